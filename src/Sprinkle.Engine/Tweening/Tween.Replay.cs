namespace Sprinkle.Engine.Tweening;

// Replaying a tween: a looping animation runs its legs on one tween instead of making a new one per leg.
public abstract partial class Tween
{
    /// <summary>Listed in its manager's running list (a finished tween leaves it at the end of the step).</summary>
    internal bool Listed;

    /// <summary>Runs the tween again from the target's value at the end of the new delay, keeping its ease, loops
    /// and callbacks; safe from inside its own OnComplete. A waiting Then chain is dropped.</summary>
    private protected void Rearm(float duration, float delay)
    {
        if (Parent is not null) throw new InvalidOperationException("A tween inside a sequence is replayed by its sequence.");
        var next = _next;
        _next = null;
        next?.Kill();
        Duration = float.IsNaN(duration) ? 0f : MathF.Max(0f, duration);
        Delay = float.IsNaN(delay) ? 0f : MathF.Max(0f, delay);
        Waiting = false;
        _killed = false;
        Rewind(hard: true);
        Manager?.Relist(this);
    }
}
