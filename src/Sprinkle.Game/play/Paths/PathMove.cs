using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Restarts the target's path tween and advances after <see cref="duration"/> (the path's own with -1).
/// The step gives the path a fresh completion event, but the path keeps raising the one it was built with,
/// so the delayed call is what advances.
/// </summary>
public class PathMove : UIInteractiveItem
{
    public float duration = -1f;

    [NonSerialized] private WaypointTween? _path;

    public override void Init()
    {
        _path = This.GetComponent<WaypointTween>();
        if (_path is null) return;
        var finished = new GameEvent();
        finished.AddListener(() =>
        {
            Log.Debug("dopath finish");
            NextStep();
        });
        _path.onComplete = finished;
        if (duration < 0f) duration = _path.duration;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        _path?.Restart();
        Invoke(nameof(NextStep), duration);
    }
}
