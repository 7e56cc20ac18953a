using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv4PinTuCtrl (拼图, put together; see docs/glossary.md).
/// Plating, the last part of levels 1, 3 and 4: the child picks a plate from the list, the plate grows in,
/// then the decoration stages play one after the other, 2 s apart; a light comes on at the end.
/// </summary>
public class Lv4PinTuCtrl : LevelStep
{
    public const float StartScale = 0.5f;
    public const float GrowDelay = 0.8f;
    public const float GrowTime = 1f;
    public const float StageGap = 2f;

    public ScrollViewWithDressUpBtn? panZiView;
    public Transform? panZiDisplay;
    public RepeatedlyDragItemToChange?[] lieBiaoArray = [];
    public int index;
    public SceneObject? guang;

    private bool _plated;
    private bool _finished;

    protected override void OnStart()
    {
        if (panZiDisplay.IsAlive()) panZiDisplay.LocalScale = new Vector3(StartScale);
    }

    public override void Play()
    {
        if (!panZiView.IsAlive())
        {
            Log.Error($"Lv4PinTuCtrl on {Object.Path}: panZiView is not set");
            return;
        }
        panZiView.Play();
        panZiView.finEvent.AddListener(PanZiEnd);
    }

    /// <summary>The plate is chosen: it grows in, and the first stage follows.</summary>
    public void PanZiEnd()
    {
        if (_plated) return;
        _plated = true;
        this.After(GrowDelay, () =>
        {
            if (panZiDisplay.IsAlive()) panZiDisplay.ScaleTo(1f, GrowTime);
            this.After(GrowTime, ShowNext);
        });
    }

    public void ShowNext()
    {
        if (index >= lieBiaoArray.Length)
        {
            Finish();
            return;
        }
        var stage = lieBiaoArray[index++];
        if (!stage.IsAlive())
        {
            Log.Error($"Lv4PinTuCtrl on {Object.Path}: stage {index - 1} is not set");
            return;
        }
        var done = false;
        stage.Play();
        stage.GetFinEvent().AddListener(() =>
        {
            // A stage reporting twice must not skip the next one.
            if (done) return;
            done = true;
            this.After(StageGap, ShowNext);
        });
    }

    public void ShuLinEnd() => Finish();

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        if (guang.IsAlive()) guang.SetActive(true);
        finEvent.Invoke();
    }
}
