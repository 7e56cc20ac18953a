using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Turns the sibling <see cref="UIMovePath"/> into an endless loop: each finished walk sends "Restart" here.
/// A walk that ends in the frame it began (an empty path, or one that ends at once) restarts in the next frame,
/// so a loop with nothing to walk neither hangs the frame nor recurses.
/// </summary>
public class UIMovePathAutoLoop : Behaviour
{
    private UIMovePath? _path;
    private int _lastStartFrame = -1;
    private bool _restartQueued;

    protected override void OnStart()
    {
        _path = Object.GetComponent<UIMovePath>();
        if (_path is null) return;
        _path.finMsg = new MyMessage(Object, "Restart", "", null);
        Restart();
    }

    public void Restart()
    {
        if (_path is null || !_path.IsAlive()) return;
        var frame = Time.frameCount;
        if (frame == _lastStartFrame)
        {
            if (_restartQueued) return;
            _restartQueued = true;
            Host.Scheduler.RunOwned(Object, 0f, () =>
            {
                _restartQueued = false;
                Restart();
            });
            return;
        }
        _lastStartFrame = frame;
        _path.Move();
    }
}
