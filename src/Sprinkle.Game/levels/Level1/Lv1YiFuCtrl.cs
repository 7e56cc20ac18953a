using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1YiFuCtrl (衣服, clothes; see docs/glossary.md).
/// Level 1, part 7: one rub-to-fill; the part ends the moment it is full.
/// </summary>
public class Lv1YiFuCtrl : LevelStep
{
    public DragWithFloatValue2? dragItem;

    [NonSerialized] private bool _finished;

    public override void Play()
    {
        if (!dragItem.IsAlive())
        {
            Log.Error($"{nameof(Lv1YiFuCtrl)}: {nameof(dragItem)} is not set; part 7 cannot start");
            return;
        }
        dragItem!.finEvent.AddListener(Finish);
        dragItem.Play();
    }

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        finEvent.Invoke();
    }
}
