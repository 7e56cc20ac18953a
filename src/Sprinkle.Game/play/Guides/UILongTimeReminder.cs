using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shakes a button that has gone unpressed for 5 s of game time, and again every 5 s after.</summary>
public class UILongTimeReminder : Behaviour
{
    public float lastReminderTime;

    protected override void OnStart() => Invoke(nameof(InitInvoke), 0.1f);

    public void InitInvoke()
    {
        Object.GetComponent<Button>()?.OnClick.AddListener(UpdateReminderTime);
        Object.GetComponent<PointerDown>()?.trigger.AddListener(UpdateReminderTime);
    }

    public void UpdateReminderTime() => lastReminderTime = Time.time;

    public void ActionOneTime() => UpdateReminderTime();

    protected override void OnUpdate()
    {
        var now = Time.time;
        if (now <= lastReminderTime + 5f) return;
        MyUGUI.PunchRotation(Transform);
        lastReminderTime = now;
    }
}
