using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// A running tween and its handle. It waits out its delay, reads its start value, fires OnStart, then moves
/// its value over its duration (loops included) and fires OnComplete once. A tween belongs to its target:
/// when the target (a scene object or component) is destroyed, the tween is dropped with no callback.
/// Kill stops it where it is without callbacks; Complete jumps to the end value and runs OnComplete.
/// Tweens are stepped by the host's <see cref="TweenManager"/> in creation order, never inside the call
/// that made them. A tween whose target is not a scene object or component (or is null) belongs to the scene active
/// when it was made and is dropped, silently, when that scene is left.
/// Factories and target-wide control are the static members (Tween.To, Tween.KillAll...).
/// </summary>
public abstract partial class Tween
{
    // Float time accumulates rounding; an end this close counts as reached.
    internal const float Epsilon = 1e-5f;

    internal TweenManager? Manager;
    internal Sequence? Parent;
    internal int ActivatedFrame;
    internal long SkipPass = -1;
    internal bool Waiting;
    internal object? Kind;
    internal Scene? OwnerScene;

    private Tween? _next;
    private float _time;
    private float _timeScale = 1f;
    private bool _begun, _startFired, _done, _killed;
    private int _cycle;
    private Action? _onStart, _onComplete, _onUpdate;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = float.IsNaN(duration) ? 0f : duration;
    }

    /// <summary>The owner: the tween dies with it, and KillAll/CompleteAll find the tween through it.</summary>
    public object? Target { get; }

    public float Delay { get; internal set; }

    /// <summary>Seconds per cycle; −1 for a tween that runs until killed (an endless shake).</summary>
    public float Duration { get; internal set; }

    /// <summary>Cycle count; −1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public AnimationCurve? Curve { get; internal set; }
    public float Overshoot { get; internal set; } = Eases.DefaultOvershoot;

    /// <summary>Runs on unscaled time instead of game time.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>Multiplies the clock's delta for this tween only.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Neither finished, killed, nor orphaned by its target's destruction.</summary>
    public bool IsActive => !_done && !_killed && TargetAlive;

    public bool IsComplete => _done;

    /// <summary>True once the delay has elapsed and OnStart fired.</summary>
    public bool HasStarted => _startFired;

    /// <summary>Seconds run since the delay ended (tween time, after scaling).</summary>
    public float Elapsed => MathF.Max(0f, _time - Delay);

    public int CompletedLoops => _cycle;

    // A tween on something that is not a scene object lives as long as the scene it was made in.
    internal bool TargetAlive => Target switch
    {
        Component c => !c.IsDestroyed,
        SceneObject o => !o.IsDestroyed,
        _ => OwnerScene?.IsLoaded ?? true,
    };

    internal bool Finished => _done || _killed;

    // What a concrete tween does.

    /// <summary>Reads the start value; called once, when the delay ends.</summary>
    protected abstract void CaptureStart();

    /// <summary>Applies the value at an eased fraction of a cycle; <paramref name="cycle"/> counts
    /// completed cycles for incremental loops and is 0 otherwise.</summary>
    protected abstract void Apply(float eased, int cycle);

    /// <summary>For endless tweens (Duration −1): the value after that many seconds.</summary>
    protected virtual void ApplyEndless(float seconds) { }

    /// <summary>For endless tweens: the value they rest on when completed.</summary>
    protected virtual void ApplyEndlessEnd() { }

    internal virtual LoopType EffectiveLoopType => LoopType;

    // Callbacks

    internal void AddOnStart(Action a) => _onStart += a;
    internal void AddOnComplete(Action a) => _onComplete += a;
    internal void AddOnUpdate(Action a) => _onUpdate += a;

    // Stepping

    internal void Advance(float dt)
    {
        _time += dt;
        Evaluate(_time);
    }

    /// <summary>Brings the tween to a time since its activation (delay included), firing what it reaches.</summary>
    internal void Evaluate(float time)
    {
        _time = time;
        if (time + Epsilon < Delay) return;
        if (!_begun)
        {
            Begin();
            if (!IsActive) return;
        }
        var t = MathF.Max(0f, time - Delay);
        if (Duration < 0f)
        {
            try
            {
                ApplyEndless(t);
            }
            catch (Exception e)
            {
                Fail("update", e);
                return;
            }
            if (IsActive) FireStartAndUpdate();
            return;
        }
        bool finished;
        int cycle;
        float u;
        if (Duration <= 0f)
        {
            finished = true;
            cycle = Math.Max(Loops, 1) - 1;
            u = 1f;
        }
        else if (Loops >= 0 && t + Epsilon >= Duration * Math.Max(Loops, 1))
        {
            finished = true;
            cycle = Math.Max(Loops, 1) - 1;
            u = 1f;
        }
        else
        {
            finished = false;
            cycle = (int)(t / Duration);
            u = MathF.Min(1f, (t - cycle * Duration) / Duration);
        }
        SafeApply(cycle, u);
        if (!IsActive) return;
        FireStartAndUpdate();
        if (finished && IsActive) Finish();
    }

    private void SafeApply(int cycle, float u)
    {
        try
        {
            ApplyCycle(cycle, u);
        }
        catch (Exception e)
        {
            Fail("update", e);
        }
    }

    private void ApplyCycle(int cycle, float u)
    {
        _cycle = cycle;
        var loop = EffectiveLoopType;
        var x = loop == LoopType.Yoyo && (cycle & 1) == 1 ? 1f - u : u;
        var eased = Curve is { } curve ? curve.Evaluate(x) : Eases.Evaluate(Ease, x, Overshoot);
        Apply(eased, loop == LoopType.Incremental ? cycle : 0);
    }

    // No delegate here: a replayed tween begins every leg, and a method group would allocate each time.
    private void Begin()
    {
        _begun = true;
        try
        {
            CaptureStart();
        }
        catch (Exception e)
        {
            Fail("start value", e);
        }
    }

    private void FireStartAndUpdate()
    {
        if (!_startFired)
        {
            _startFired = true;
            Fire(_onStart, "OnStart");
        }
        if (_onUpdate is not null && IsActive) Fire(_onUpdate, "OnUpdate");
    }

    private void Finish()
    {
        _done = true;
        Fire(_onComplete, "OnComplete");
        var next = _next;
        _next = null;
        if (next is { Waiting: true, _killed: false }) next.Activate();
    }

    internal void Activate()
    {
        Waiting = false;
        _time = 0f;
        Manager?.MarkActivated(this);
    }

    /// <summary>Back to before its delay. A soft rewind (sequence loops) keeps the captured start value
    /// and puts the target back on it; a hard one forgets it.</summary>
    internal void Rewind(bool hard)
    {
        if (!hard && _begun) SafeApply(0, 0f);
        _time = 0f;
        _cycle = 0;
        _done = false;
        _startFired = false;
        if (hard) _begun = false;
    }

    private void Fire(Action? action, string what)
    {
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Tween {what} failed on {DescribeTarget()}: {e}");
        }
    }

    private void Guard(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Fail(what, e);
        }
    }

    // A tween whose own value code throws is logged and ends; the other tweens go on.
    private void Fail(string what, Exception e)
    {
        Log.Error($"Tween {what} failed on {DescribeTarget()}: {e}");
        Kill();
    }

    internal string DescribeTarget() => Target switch
    {
        Component c => c.ToString(),
        SceneObject o => o.Path,
        null => "(no target)",
        _ => Target.GetType().Name,
    };

    public override string ToString() => $"{GetType().Name} on {DescribeTarget()}";
}
