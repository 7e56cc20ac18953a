/*
 * Turns the parent table when this page's own scroll content is pulled far enough sideways. Each
 * change of the scroll value runs SaveValue and then DragCheck, which picks the direction. A turn
 * sets isMoving, and MoveEnd clears it after TurnLock seconds.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>One page of a <see cref="ScrollRectTable"/>, beside its own scroll view: pulling the page sideways
/// past a threshold turns the table, at most one page per second.</summary>
public sealed class ScrollRectTableItem : Behaviour
{
    public const float TurnLock = 1f;

    public ScrollRectTable? scrollRectTable;
    public bool isMoving;
    public Vector2 lastValue;

    private ScrollRect? _scroll;

    protected override void OnStart()
    {
        scrollRectTable = Object.GetComponentInParent<ScrollRectTable>();
        _scroll = Object.GetComponent<ScrollRect>();
        _scroll?.OnValueChanged.AddListener(SaveValue);
    }

    public void SaveValue(Vector2 value)
    {
        lastValue = value;
        DragCheck();
    }

    public void DragCheck()
    {
        if (!scrollRectTable.IsAlive() || !scrollRectTable!.canDragMove) return;
        if (_scroll?.Content is not { } content) return;
        // A screen 1000 wide gives 40: an X offset of 41 asks for the previous page and -41 for
        // the next. Vertical pulls are only logged.
        var threshold = Host.Backend.Screen.Width / 25;
        var offset = content.OffsetMin;
        if (offset.Y > threshold) Log.Debug("Up");
        else if (offset.Y < -threshold) Log.Debug("Down");
        if (offset.X > threshold) MoveRight();
        else if (offset.X < -threshold) MoveLeft();
    }

    public void MoveRight() => Turn("Right", t => t.MoveRight());

    public void MoveLeft() => Turn("Left", t => t.MoveLeft());

    public void MoveStart() => isMoving = true;

    public void MoveEnd() => isMoving = false;

    private void Turn(string direction, Action<ScrollRectTable> turn)
    {
        // DragCheck runs on every value change, so without this lock one long pull would turn
        // several pages.
        if (isMoving || !scrollRectTable.IsAlive()) return;
        Log.Debug(direction);
        turn(scrollRectTable!);
        // The lock is taken even when the table is already at its end and does not move.
        MoveStart();
        Invoke(nameof(MoveEnd), TurnLock);
    }
}
