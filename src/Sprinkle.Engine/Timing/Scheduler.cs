using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Timing;

/// <summary>
/// Delayed calls on game time (or unscaled time when asked). A pass runs every call that is due, in due-time
/// order with ties in the order they were made; a call made during a pass never runs in that pass.
/// Game calls belong to the scene active when they were made; owned calls die with their owner;
/// by-name timers belong to their component and are untouched by <see cref="KillAll"/>.
/// Exceptions are caught and logged, and the other calls still run.
/// </summary>
public sealed class Scheduler
{
    private readonly GameHost _host;
    private readonly List<ScheduledCall> _calls = new();
    private readonly List<ScheduledCall> _due = new();
    private long _seq;
    private long _pass;
    private static readonly Comparison<ScheduledCall> ByDue = (a, b) =>
    {
        var c = a.Due.CompareTo(b.Due);
        return c != 0 ? c : a.Seq.CompareTo(b.Seq);
    };

    internal Scheduler(GameHost host) => _host = host;

    /// <summary>Prefix for logged failures of game calls; the game names its own.</summary>
    public string FailurePrefix { get; set; } = "Delayed call failed: ";

    public int PendingCount => _calls.Count(c => c.IsPending);

    /// <summary>Runs once after <paramref name="delay"/> seconds of game time, under an optional tag.</summary>
    public ScheduledCall Run(float delay, Action action, string? tag = null)
        => Add(new ScheduledCall { CallKind = ScheduledCall.Kind.Game, Action = action, Tag = tag, Scene = _host.Scenes.ActiveScene }, delay, false);

    /// <summary>Runs in the next frame's pass. <see cref="KillAll"/> leaves it alone.</summary>
    public ScheduledCall SkipFrame(Action action)
    {
        var call = new ScheduledCall { CallKind = ScheduledCall.Kind.SkipFrame, Action = action, Scene = _host.Scenes.ActiveScene };
        call.Seq = ++_seq;
        call.MadeInPass = _pass;
        call.AfterFrame = _host.Time.FrameCount;
        call.Due = float.NegativeInfinity;
        _calls.Add(call);
        return call;
    }

    /// <summary>An engine call that dies with its owner object rather than with the scene; with no owner it runs
    /// whatever happens to scenes (fire-and-forget sounds).</summary>
    public ScheduledCall RunOwned(SceneObject? owner, float delay, Action action, bool unscaled = false)
        => Add(new ScheduledCall { CallKind = ScheduledCall.Kind.Owned, Action = action, OwnerObject = owner }, delay, unscaled);

    internal void InvokeByName(Component c, string method, float delay, float interval)
        => Add(new ScheduledCall
        {
            CallKind = ScheduledCall.Kind.ByName, OwnerComponent = c, MethodName = method, Interval = interval
        }, delay, false);

    internal void CancelByName(Component c, string? method)
    {
        foreach (var call in _calls)
            if (call.CallKind == ScheduledCall.Kind.ByName && ReferenceEquals(call.OwnerComponent, c)
                && (method is null || call.MethodName == method))
                call.Cancel();
    }

    internal bool IsInvoking(Component c, string method)
    {
        foreach (var call in _calls)
            if (call.IsPending && call.CallKind == ScheduledCall.Kind.ByName && ReferenceEquals(call.OwnerComponent, c)
                && call.MethodName == method)
                return true;
        return false;
    }

    /// <summary>Cancels every pending game call under any of these tags.</summary>
    public void Kill(params string[] tags)
    {
        foreach (var call in _calls)
            if (call.CallKind == ScheduledCall.Kind.Game && call.Tag is not null && Array.IndexOf(tags, call.Tag) >= 0)
                call.Cancel();
    }

    /// <summary>Cancels every pending game call, tagged or not; skip-frame calls, owned calls and timers stay.</summary>
    public void KillAll()
    {
        foreach (var call in _calls)
            if (call.CallKind == ScheduledCall.Kind.Game) call.Cancel();
    }

    internal void CancelScene(Scene scene)
    {
        foreach (var call in _calls)
            if (ReferenceEquals(call.Scene, scene)) call.Cancel();
    }

    private bool _inPass;

    private ScheduledCall Add(ScheduledCall call, float delay, bool unscaled)
    {
        call.Seq = ++_seq;
        call.Unscaled = unscaled;
        call.MadeInPass = _inPass ? _pass : _pass - 1;
        var now = unscaled ? _host.Time.UnscaledTime : _host.Time.Time;
        call.Due = now + MathF.Max(0f, float.IsNaN(delay) ? 0f : delay);
        _calls.Add(call);
        return call;
    }

    /// <summary>The scheduler step of the frame.</summary>
    internal void Pass()
    {
        _pass++;
        _inPass = true;
        try
        {
            var game = _host.Time.Time;
            var real = _host.Time.UnscaledTime;
            _due.Clear();
            for (var i = 0; i < _calls.Count; i++)
            {
                var c = _calls[i];
                if (!c.IsPending || c.MadeInPass >= _pass) continue;
                if (c.CallKind == ScheduledCall.Kind.SkipFrame && _host.Time.FrameCount <= c.AfterFrame) continue;
                if (c.Due <= (c.Unscaled ? real : game)) _due.Add(c);
            }
            if (_due.Count > 1) _due.Sort(ByDue);
            for (var i = 0; i < _due.Count; i++) RunOne(_due[i]);
            _due.Clear();
            _calls.RemoveAll(static c => !c.IsPending);
        }
        finally
        {
            _inPass = false;
        }
    }

    private void RunOne(ScheduledCall c)
    {
        if (!c.IsPending) return;
        if (c.OwnerGone) { c.Cancel(); return; }
        if (c.CallKind == ScheduledCall.Kind.ByName)
        {
            if (c.Interval >= 0f)
            {
                c.Due += MathF.Max(c.Interval, 0.0001f);
                c.MadeInPass = _pass;
            }
            else
            {
                c.IsDone = true;
            }
            if (!MessageDispatcher.SendTo(c.OwnerComponent!, c.MethodName!, null))
                Log.Warning($"Invoke: {c.OwnerComponent} has no method \"{c.MethodName}\"");
            return;
        }
        c.IsDone = true;
        try
        {
            c.Action!();
        }
        catch (Exception e)
        {
            Log.Error(c.CallKind == ScheduledCall.Kind.Owned ? $"Delayed call failed on {c.OwnerObject}: {e}" : FailurePrefix + e);
        }
    }
}
