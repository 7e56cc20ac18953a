using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv5PinTuCtrl (拼图, put together; see docs/glossary.md).
/// Level 5's plating: the child picks a plate, it grows in, the decorations are laid on one set after another,
/// and a last rub finishes the dish; a light comes on.
/// </summary>
public class Lv5PinTuCtrl : PlatingStep
{
    public const float StartScale = 0.6f;
    public const float StageGap = 1.5f;

    public RepeatedlyDragItemToChange?[] lieBiaoArray = [];
    public DragWithFloatValue2? dragItem;
    public int index_;

    [NonSerialized] private bool _rubbing;

    protected override float PlateStartScale => StartScale;

    protected override void Decorate() => ShowNext();

    public void ShowNext()
    {
        if (!PlayStage(lieBiaoArray, ref index_, StageGap, ShowNext)) DragStart();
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
}
