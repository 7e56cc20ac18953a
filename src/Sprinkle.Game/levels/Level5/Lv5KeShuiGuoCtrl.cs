using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv5KeShuiGuoCtrl (刻水果, carve fruit; see docs/glossary.md).
/// Level 5, part 3: the child takes the carving knife to the spots on two fruits, three strokes each; every
/// stroke carves a third of the fruit away, and the step ends 2 s after the sixth.
/// </summary>
public class Lv5KeShuiGuoCtrl : LevelStep
{
    public const int StrokesPerFruit = 3;
    public const float EndDelay = 2f;

    public DragItem? keDao;
    public Image? shuiGuo1;
    public Image? shuiGuo2;
    public int index_;

    [NonSerialized] private bool _finished;

    public override void Play()
    {
        if (!keDao.IsAlive())
        {
            Log.Error($"{nameof(Lv5KeShuiGuoCtrl)} on {Object.Path}: {nameof(keDao)} is not set");
            return;
        }
        keDao!.Play();
    }

    /// <summary>One stroke done: the fruit being carved loses another third.</summary>
    public void AddScore()
    {
        var k = index_++;
        if (k < StrokesPerFruit)
        {
            if (shuiGuo1.IsAlive()) shuiGuo1!.FillAmount = (2 - k) / 3f;
        }
        else if (k < 2 * StrokesPerFruit)
        {
            if (shuiGuo2.IsAlive()) shuiGuo2!.FillAmount = (5 - k) / 3f;
        }
        if (index_ > 2 * StrokesPerFruit - 1) Finish();
    }

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        if (keDao.IsAlive() && keDao!.Object.GetComponent<DragItemGuide>() is { } hint) hint.isActive = false;
        this.After(EndDelay, finEvent.Invoke);
    }
}
