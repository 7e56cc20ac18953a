using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Decides on a list cell, from the first few pixels of a press's move, whether the finger scrolls the list or
/// pulls the item out across it; a pull-out locks the list's scrolling until the finger is lifted.
/// </summary>
public class DragDirectionCheckBtn : Behaviour, IPointerDownHandler
{
    /// <summary>Pixels along either axis before anything is decided.</summary>
    public const float StartMove = 5f;

    /// <summary>A move longer than this (pixels) is a jump, such as a second finger, and decides nothing.</summary>
    public const float MaxMove = 100f;

    /// <summary>Bias toward scrolling when only one kind of listener is present.</summary>
    public const float Bias = 3f;

    public GameEvent HorizontalEvent = new();
    public GameEvent VerticalEvent = new();
    public int HorizontalEventCount;
    public int VerticalEventCount;
    public bool mouseMoveCheck;
    public Vector3 mouseStartPos;
    public ScrollRect? scrollRect;
    public bool checkVertical;
    public bool checkHorizontal;
    public bool isPointerDown;

    protected override void OnStart()
    {
        scrollRect = Object.Parent?.GetComponentInParent<ScrollRect>(includeInactive: true);
        if (scrollRect is null) return;
        checkVertical = scrollRect.Vertical;
        checkHorizontal = scrollRect.Horizontal;
    }

    public void AddHorizontalListener(Action action)
    {
        HorizontalEvent.AddListener(action);
        HorizontalEventCount++;
    }

    public void AddVerticalListener(Action action)
    {
        VerticalEvent.AddListener(action);
        VerticalEventCount++;
    }

    /// <summary>Only a listener that was there lowers the count, so a stray remove cannot tip the weights.</summary>
    public void RemoveHorizontalListener(Action action)
    {
        if (Removed(HorizontalEvent, action)) HorizontalEventCount--;
    }

    public void RemoveVerticalListener(Action action)
    {
        if (Removed(VerticalEvent, action)) VerticalEventCount--;
    }

    private static bool Removed(GameEvent e, Action action)
    {
        var before = e.ListenerCount;
        e.RemoveListener(action);
        return e.ListenerCount < before;
    }

    public void ScrollRectVerticalEnable(bool value)
    {
        if (checkVertical && scrollRect.IsAlive()) scrollRect!.Vertical = value;
    }

    public void ScrollRectHorizontalEnable(bool value)
    {
        if (checkHorizontal && scrollRect.IsAlive()) scrollRect!.Horizontal = value;
    }

    public void CheckEnd() => mouseMoveCheck = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        mouseMoveCheck = true;
        mouseStartPos = new Vector3(Input.PointerPosition, 0f);
        isPointerDown = true;
    }

    protected override void OnUpdate()
    {
        if (isPointerDown && !Input.PointerHeld)
        {
            isPointerDown = false;
            ScrollRectVerticalEnable(true);
            ScrollRectHorizontalEnable(true);
        }
        if (mouseMoveCheck && isPointerDown) Decide();
    }

    private void Decide()
    {
        var d = new Vector3(Input.PointerPosition, 0f) - mouseStartPos;
        var dx = MathF.Abs(d.X);
        var dy = MathF.Abs(d.Y);
        if (dx < StartMove && dy < StartMove) return;
        if (new Vector2(d.X, d.Y).Length() > MaxMove) return;
        bool horizontal;
        if (HorizontalEventCount > 0 && VerticalEventCount == 0) horizontal = dx > Bias * dy;
        else if (VerticalEventCount > 0 && HorizontalEventCount == 0) horizontal = Bias * dx > dy;
        else horizontal = dx > dy;
        if (horizontal)
        {
            Log.Debug("左右");
            HorizontalEvent.Invoke();
            ScrollRectVerticalEnable(false);
        }
        else if (dx < dy)
        {
            Log.Debug("上下");
            VerticalEvent.Invoke();
            ScrollRectHorizontalEnable(false);
        }
        mouseMoveCheck = false;
    }
}
