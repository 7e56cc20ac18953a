using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A shake now and then: a punch rotation, then the next one 3 to 5 s after it ends.</summary>
public class UIPunchRotationAnim : Behaviour
{
    [NonSerialized] public Tween? tweener;
    public bool autoStart = true;

    private bool _stopped;

    protected override void OnStart()
    {
        if (autoStart) Punch();
    }

    public void Play() => Punch();

    public void Punch(float delay = 0f)
    {
        _stopped = false;
        var previous = tweener;
        tweener = null;
        previous?.Complete();
        var t = MyUGUI.PunchRotation(Transform);
        if (t is null) return;
        t.SetDelay(delay);
        t.OnComplete(() =>
        {
            if (!_stopped && ReferenceEquals(tweener, t)) Punch(Host.Random.Range(3f, 5f));
        });
        tweener = t;
    }

    /// <summary>Lands the running punch and schedules no other.</summary>
    public void Stop()
    {
        _stopped = true;
        tweener?.Complete();
        tweener = null;
    }
}
