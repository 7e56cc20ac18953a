using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A recipe step that is one tool fly-in: it flies the tool in, points the hint hand at it, and
/// finishes a moment after the tool has flown out.</summary>
public class KitchenPourStep : LevelStep
{
    public const float HintDelay = 0.7f;
    public const float FinishDelay = 0.5f;

    public ItemFlyInOut? fly;

    private bool _finished;

    public override void Play()
    {
        if (!fly.IsAlive()) return;
        fly.finEvent.AddListener(() => this.After(FinishDelay, Finish));
        fly.Play();
        this.After(HintDelay, fly.GuideShow);
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        finEvent.Invoke();
    }
}
