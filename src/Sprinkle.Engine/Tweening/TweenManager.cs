using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// The host's tweens, stepped at the tween phase of each frame in creation order (so the newer of two tweens
/// writing one property wins). A tween made during a frame before this step gets a zero first step, so its
/// clock starts at that frame's time; one made or started during this step waits for the next frame.
/// Tweens whose target was destroyed are dropped silently.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private static readonly Predicate<Tween> Gone = static t =>
    {
        if (!t.Finished && t.Parent is null) return false;
        t.Listed = false;
        return true;
    };

    // Snapshot lists for CompleteAll, reused (a hint that restarts itself every few seconds completes its last
    // run each time); a stack, since a completion callback may complete another target's tweens.
    private readonly Stack<List<Tween>> _snapshots = new();
    private readonly GameHost _host;
    private readonly List<Tween> _tweens = new();
    private bool _stepping;
    private long _pass;

    private TweenManager(GameHost host) => _host = host;

    public static TweenManager Of(GameHost host) => host.GetOrAddService(static h => new TweenManager(h), FramePhase.Tweens);

    /// <summary>Tweens that are running or waiting in a chain.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (t.Parent is null && t.IsActive) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.Manager = this;
        if (tween.Target is not (Component or SceneObject)) tween.OwnerScene = _host.Scenes.ActiveScene;
        _tweens.Add(tween);
        tween.Listed = true;
        MarkActivated(tween);
    }

    /// <summary>A replayed tween runs again: listed once, its clock started as a new tween's.</summary>
    internal void Relist(Tween tween)
    {
        if (!tween.Listed)
        {
            _tweens.Add(tween);
            tween.Listed = true;
        }
        MarkActivated(tween);
    }

    internal void MarkActivated(Tween tween)
    {
        tween.ActivatedFrame = _host.Time.FrameCount;
        tween.SkipPass = _stepping ? _pass : -1;
    }

    void IFrameSystem.Step() => Step();

    internal void Step()
    {
        var frame = _host.Time.FrameCount;
        var scaled = _host.Time.DeltaTime;
        var unscaled = _host.Time.UnscaledDeltaTime;
        _pass++;
        _stepping = true;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (t.Finished || t.Waiting || t.Parent is not null || t.SkipPass == _pass) continue;
                if (!t.TargetAlive)
                {
                    t.Drop();
                    continue;
                }
                var dt = t.ActivatedFrame == frame ? 0f : (t.Unscaled ? unscaled : scaled) * t.TimeScale;
                try
                {
                    t.Advance(dt);
                }
                catch (Exception e)
                {
                    Log.Error($"Tween failed on {t.DescribeTarget()}: {e}");
                    t.Kill();
                }
            }
        }
        finally
        {
            _stepping = false;
            _tweens.RemoveAll(Gone);
        }
    }

    /// <summary>Kills every tween of this target (waiting chain links included), without callbacks.</summary>
    public int KillAll(object target)
    {
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Parent is null && !t.Finished && ReferenceEquals(t.Target, target))
            {
                t.Kill();
                n++;
            }
        }
        return n;
    }

    /// <summary>Kills every tween of this host.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Parent is null) _tweens[i].Kill();
    }

    /// <summary>Completes the running tweens of this target, over a snapshot taken now: a tween that a completion
    /// starts keeps running, and none completes twice. Chain links still waiting are not in the snapshot.</summary>
    public int CompleteAll(object target)
    {
        List<Tween>? snapshot = null;
        foreach (var t in _tweens)
            if (t.Parent is null && !t.Waiting && t.IsActive && ReferenceEquals(t.Target, target))
                (snapshot ??= _snapshots.Count > 0 ? _snapshots.Pop() : new List<Tween>()).Add(t);
        if (snapshot is null) return 0;
        var n = 0;
        try
        {
            foreach (var t in snapshot)
            {
                if (!t.IsActive) continue;
                t.Complete();
                n++;
            }
        }
        finally
        {
            snapshot.Clear();
            _snapshots.Push(snapshot);
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.Parent is null && t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>The live tweens of a target, in creation order.</summary>
    public List<Tween> TweensOf(object target)
    {
        var list = new List<Tween>();
        foreach (var t in _tweens)
            if (t.Parent is null && t.IsActive && ReferenceEquals(t.Target, target)) list.Add(t);
        return list;
    }
}
