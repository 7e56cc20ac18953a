using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// While pressed, raises <see cref="touchEvent"/> at most once per <see cref="checkTimeInterval"/> of game time,
/// each time the pointer has moved more than <see cref="checkDistanceInterval"/> screen pixels since the last report.
/// </summary>
public class MyTouchPad : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public GameEvent touchEvent = new();
    public float checkTimeInterval = 0.1f;
    public float checkDistanceInterval = 5f;
    public bool startCheck;
    public float lastCheckTime;
    public Vector3 lastTouchPos;

    public void OnPointerDown(PointerEventData eventData)
    {
        startCheck = true;
        // Measured from where the finger landed, so a press that has not moved reports nothing.
        lastTouchPos = new Vector3(eventData.Position, 0f);
    }

    public void OnPointerUp(PointerEventData eventData) => startCheck = false;

    protected override void OnUpdate()
    {
        if (!startCheck) return;
        var now = Time.time;
        if (now - lastCheckTime <= checkTimeInterval) return;
        var current = new Vector3(Input.PointerPosition, 0f);
        if (Vector3.Distance(current, lastTouchPos) <= checkDistanceInterval) return;
        lastTouchPos = current;
        lastCheckTime = now;
        touchEvent.Invoke();
    }
}
