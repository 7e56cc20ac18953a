using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An idle hint on a tool: a small spring every 3 s while nobody holds the pointer.</summary>
public class DragItemGuide : Behaviour
{
    public const float Interval = 3f;

    public bool isActive = true;
    public GameEvent finEvent = new();

    protected override void OnUpdate()
    {
        if (isActive && LimitExec.Instance.IsUsable("Guide", Interval, this)) Play();
    }

    public void Play()
    {
        if (Input.PointerHeld) return;
        MyUGUI.Spring(Transform, 0.2f);
        MyDelayInvoke.Run(0.5f, () =>
        {
            if (this.IsAlive() && !Input.PointerHeld) MyUGUI.Spring(Transform, 0.2f);
        });
    }

    public void Finish() => finEvent.Invoke();
}
