using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A distance trigger whose targets stay: the same target can be hit after every hand-back, and arming
/// asks every target to show its own hint ("ShowGuide") instead of the arrow.</summary>
public class ItemActionTrigger2 : ItemActionTrigger
{
    protected override void DistanceCheck()
    {
        var i = FindHit(out var d);
        if (i < 0) return;
        Log.Debug("distance:" + d);
        ActionStart(i);
    }

    public override void SetActive()
    {
        isActive = true;
        foreach (var t in targetTrans)
            if (t.IsAlive()) MyMessage.SendMessageOneTime(t!.Object, "ShowGuide", "", null);
    }
}
