namespace Sprinkle.Engine.Tweening;

// Kill, Complete and Then chains.
public abstract partial class Tween
{
    /// <summary>Stops here, without callbacks; the rest of a Then chain is cancelled too.</summary>
    public void Kill()
    {
        if (_done || _killed) return;
        _killed = true;
        var next = _next;
        _next = null;
        next?.Kill();
        OnKilled();
    }

    internal virtual void OnKilled() { }

    /// <summary>Jumps to the end value (the end of the current cycle when endless), fires OnStart if it has not,
    /// then OnComplete once, and ends. A Then chain goes on from here.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            if (!TargetAlive) Drop();
            return;
        }
        Waiting = false;
        if (!_begun)
        {
            Begin();
            if (!IsActive) return;
        }
        if (Duration < 0f) Guard(ApplyEndlessEnd, "end");
        else SafeApply(Loops < 0 ? _cycle : Math.Max(Loops, 1) - 1, 1f);
        if (!IsActive) return;
        FireStartAndUpdate();
        if (IsActive) Finish();
    }

    /// <summary>Starts <paramref name="next"/> when this tween completes; until then it waits. Killing any link
    /// cancels the links after it. Returns <paramref name="next"/> so chains read left to right.</summary>
    public T Then<T>(T next) where T : Tween
    {
        if (ReferenceEquals(next, this)) throw new ArgumentException("A tween cannot follow itself.", nameof(next));
        if (_next is not null)
        {
            _next.Then(next);
            return next;
        }
        next.Waiting = true;
        next.Rewind(hard: true);
        if (_done) next.Activate();
        else if (_killed || !TargetAlive) next.Kill();
        else _next = next;
        return next;
    }

    /// <summary>Ends silently: the target is gone.</summary>
    internal void Drop()
    {
        if (_killed) return;
        _killed = true;
        var next = _next;
        _next = null;
        next?.Drop();
        OnKilled();
    }
}
