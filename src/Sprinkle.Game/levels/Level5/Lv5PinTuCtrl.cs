using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv5PinTuCtrl (拼图, put together; see docs/glossary.md).
/// Level 5's plating: the child picks a plate, it grows in, the decorations are laid on one set after another,
/// and a last rub finishes the dish; a light comes on.
/// </summary>
public class Lv5PinTuCtrl : LevelStep
{
    public const float StartScale = 0.6f;
    public const float StageGap = 1.5f;

    public ScrollViewWithDressUpBtn? panZiView;
    public Transform? panZiDisplay;
    public RepeatedlyDragItemToChange?[] lieBiaoArray = [];
    public DragWithFloatValue2? dragItem;
    public int index_;
    public SceneObject? guang;

    [NonSerialized] private bool _plated;
    [NonSerialized] private bool _rubbing;
    [NonSerialized] private bool _finished;

    protected override void OnStart()
    {
        if (panZiDisplay.IsAlive()) panZiDisplay!.LocalScale = new Vector3(StartScale);
    }

    public override void Play()
    {
        if (!panZiView.IsAlive())
        {
            Log.Error($"{nameof(Lv5PinTuCtrl)} on {Object.Path}: {nameof(panZiView)} is not set");
            return;
        }
        panZiView!.Play();
        panZiView.finEvent.AddListener(PanZiEnd);
    }

    public void PanZiEnd()
    {
        if (_plated) return;
        _plated = true;
        this.After(1f, () =>
        {
            panZiDisplay?.ScaleTo(1f, 1f);
            ShowNext();
        });
    }

    public void ShowNext()
    {
        if (index_ >= lieBiaoArray.Length)
        {
            DragStart();
            return;
        }
        var stage = lieBiaoArray[index_++];
        if (!stage.IsAlive())
        {
            Log.Error($"{nameof(Lv5PinTuCtrl)} on {Object.Path}: decoration {index_ - 1} is not set");
            return;
        }
        var done = false;
        stage!.Play();
        stage.GetFinEvent().AddListener(() =>
        {
            // A set reporting twice must not skip the next one.
            if (done) return;
            done = true;
            this.After(StageGap, ShowNext);
        });
    }

    /// <summary>The last touch: the child rubs over the dish; then its tool goes and the dish shines.</summary>
    public void DragStart()
    {
        if (_rubbing) return;
        _rubbing = true;
        if (!dragItem.IsAlive())
        {
            Log.Error($"{nameof(Lv5PinTuCtrl)} on {Object.Path}: {nameof(dragItem)} is not set");
            return;
        }
        dragItem!.Play();
        dragItem.finEvent.AddListener(() =>
        {
            dragItem.Object.GetComponent<ViewItemDisplay>()?.Hide();
            Finish();
        });
    }

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        SceneObjectTools.SetActive(guang, true);
        finEvent.Invoke();
    }
}
