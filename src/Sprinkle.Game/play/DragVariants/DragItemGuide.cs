using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An idle hint on a tool: a small spring every 3 s while nobody holds the pointer.</summary>
public class DragItemGuide : Behaviour
{
    public const float Interval = 3f;

    public bool isActive = true;
    public GameEvent finEvent = new();

    // The hint repeats for as long as the tool waits: one spring tween, and the second spring timed here.
    [NonSerialized] private PunchTween? _spring;
    [NonSerialized] private float _secondSpringAt = -1f;

    protected override void OnUpdate()
    {
        if (_secondSpringAt >= 0f && Time.time >= _secondSpringAt)
        {
            _secondSpringAt = -1f;
            if (!Input.PointerHeld) MyUGUI.Spring(Transform, 0.2f, ref _spring);
        }
        if (isActive && LimitExec.Instance.IsUsable("Guide", Interval, this)) Play();
    }

    public void Play()
    {
        if (Input.PointerHeld) return;
        MyUGUI.Spring(Transform, 0.2f, ref _spring);
        _secondSpringAt = Time.time + 0.5f;
    }

    public void Finish() => finEvent.Invoke();
}
