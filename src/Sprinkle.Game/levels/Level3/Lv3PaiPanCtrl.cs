using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv3PaiPanCtrl (拍盘, pricking the pie base; see docs/glossary.md).
/// The child rubs the fork over the pie base; the hole marks appear in order as the rubbing fills, and the
/// step ends a second after the rubbing is done.
/// </summary>
public class Lv3PaiPanCtrl : LevelStep
{
    public const float MarkFade = 0.5f;
    public const float FinishDelay = 1f;

    public DragWithFloatValue2? dragItem;
    public Transform? particlePos;
    public Transform?[] dongArray = [];
    public int dongCountMax;
    public int dongCountCurrent;

    [NonSerialized] private bool _finishing;

    protected override void OnStart()
    {
        foreach (var mark in dongArray) MyUGUI.FadeImmediate(mark, 0f);
    }

    public override void Play()
    {
        if (!dragItem.IsAlive())
        {
            Log.Error($"{nameof(Lv3PaiPanCtrl)} on {Object.Path}: {nameof(dragItem)} is not set; the pricking cannot start");
            return;
        }
        dragItem!.Play();
        dragItem.finEvent.AddListener(Finish);
        dragItem.valueChangeEvent.AddListener(ValueChange);
        dongCountMax = dongArray.Length;
        dongCountCurrent = 0;
    }

    /// <summary>Shows the marks up to the share the rubbing has reached; marks once shown stay.</summary>
    public void ValueChange(float value)
    {
        var target = (int)MathF.Round(dongCountMax * value, MidpointRounding.ToEven);
        target = Math.Clamp(target, 0, dongCountMax);
        for (var i = dongCountCurrent; i < target; i++) MyUGUI.Fade(dongArray[i], 1f, MarkFade);
        if (target > dongCountCurrent) dongCountCurrent = target;
    }

    public void Finish()
    {
        if (_finishing) return;
        _finishing = true;
        ParticleManager.SmallSuccess(particlePos, true, true);
        this.After(FinishDelay, () => finEvent.Invoke());
    }
}
