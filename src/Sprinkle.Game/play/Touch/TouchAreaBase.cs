/*
 * Turns a held press into a stream of movement deltas: the press handler sets the starting point,
 * and each frame's update compares the pointer with it and sends the difference to listeners.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>While pressed, reports every frame's pointer movement (screen pixels, no threshold).</summary>
public class TouchAreaBase : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool isStartTouch;
    public Vector3 lastTouchPosition;
    public MyTouchEvent OnTouch = new();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        isStartTouch = true;
        lastTouchPosition = new Vector3(eventData.Position, 0f);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => isStartTouch = false;

    protected override void OnUpdate()
    {
        if (!isStartTouch) return;
        var current = new Vector3(Input.PointerPosition, 0f);
        if (current == lastTouchPosition) return;
        var delta = current - lastTouchPosition;
        // Moved on before listeners run, so successive deltas add up: 100, 104, 110 reports 4,
        // then 6.
        lastTouchPosition = current;
        OnTouch.Invoke(delta);
    }
}
