using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A path tween placed on an object: waypoints and a duration set by the scene, restarted from wherever the
/// object stands, with a completion event. The event raised is the one the component held when its object was
/// created; replacing <see cref="onComplete"/> later does not change what the tween raises.
/// </summary>
public class WaypointTween : Behaviour
{
    public Vector3[] waypoints = [];
    public float duration = 1f;
    public bool isLocal;
    public Ease ease = Ease.Linear;
    public bool autoPlay;
    public GameEvent onComplete = new();

    [NonSerialized] private GameEvent? _builtComplete;
    [NonSerialized] private Tween? _tween;

    protected override void OnCreate() => _builtComplete = onComplete;

    protected override void OnStart()
    {
        if (autoPlay) Restart();
    }

    public bool IsPlaying => _tween is { IsActive: true };

    /// <summary>Starts the path again from the object's current position.</summary>
    public void Restart()
    {
        _tween?.Kill();
        var done = _builtComplete ?? onComplete;
        _tween = Transform.PathTo(waypoints, duration, isLocal).SetEase(ease).OnComplete(done.Invoke);
    }

    public void Kill(bool complete = false)
    {
        if (_tween is null) return;
        if (complete) _tween.Complete();
        else _tween.Kill();
        _tween = null;
    }
}
