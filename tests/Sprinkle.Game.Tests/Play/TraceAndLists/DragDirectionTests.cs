/*
 * Checks how DragDirectionCheckBtn tells a sideways pull from a scroll when its cell lies in a
 * vertical list. Rig builds the list and the cell, adds the listeners a test asks for and counts
 * their calls in H and V. A test calls Press once and then MoveBy, each of which steps one frame
 * so that the check sees it.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.TraceAndLists;

public class DragDirectionTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly ScrollRect List;
        public readonly DragDirectionCheckBtn Check;
        public readonly SceneObject Cell;
        public int H, V;
        public Vector2 Start;

        public Rig(bool horizontalListener, bool verticalListener)
        {
            var list = S.Node("List", Vector2.Zero, new Vector2(300, 900));
            List = list.AddComponent<ScrollRect>();
            List.Vertical = true;
            List.Horizontal = false;
            Cell = S.Node("Cell", Vector2.Zero, new Vector2(200, 200), list);
            Check = Cell.AddComponent<DragDirectionCheckBtn>();
            if (horizontalListener) Check.AddHorizontalListener(() => H++);
            if (verticalListener) Check.AddVerticalListener(() => V++);
            S.Host.Step();
            Start = S.Pointer.ScreenPointOf(Cell);
        }

        public void Press()
        {
            S.Pointer.Down(Start);
            S.Host.Step();
        }

        /// <summary>
        /// The offset is measured from the press point, not from the last position, so MoveBy(150,
        /// 0) followed by MoveBy(60, 0) leaves the finger 60 pixels out.
        /// </summary>
        public void MoveBy(float dx, float dy)
        {
            S.Pointer.Move(Start + new Vector2(dx, dy));
            S.Host.Step();
        }

        public void Dispose() => S.Dispose();
    }

    /// <summary>
    /// With one listener the move must lean clearly its way: 12:5 (2.4) fails and 16:5 (3.2)
    /// passes. With both, 6:5 is enough and only the even 5:5 raises nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 12, 5, 0, 0)]
    [InlineData(true, false, 16, 5, 1, 0)]
    [InlineData(true, true, 5, 5, 0, 0)]
    [InlineData(true, true, 6, 5, 1, 0)]
    [InlineData(false, true, 3, 10, 0, 1)]
    [InlineData(false, true, 4, 10, 0, 0)]
    [InlineData(false, false, 5, 8, 0, 0)]
    public void TheFirstMoveDecidesOnce(bool h, bool v, float dx, float dy, int hEvents, int vEvents)
    {
        using var r = new Rig(h, v);
        r.Press();
        Assert.True(r.Check.mouseMoveCheck);
        r.MoveBy(dx, dy);
        Assert.Equal((hEvents, vEvents), (r.H, r.V));
        Assert.False(r.Check.mouseMoveCheck);
        // Plainly sideways, but the press has already been judged, so even a move that raised
        // nothing gets no second chance.
        r.MoveBy(60, 0);
        Assert.Equal((hEvents, vEvents), (r.H, r.V));
    }

    [Fact]
    public void APullOutLocksVerticalScrollingUntilRelease()
    {
        using var r = new Rig(true, false);
        Assert.True(r.Check.checkVertical);
        r.Press();
        r.MoveBy(16, 5);
        Assert.False(r.List.Vertical);
        r.MoveBy(40, 5);
        Assert.False(r.List.Vertical);
        r.S.Pointer.Up();
        r.S.Host.Step(2);
        // The release gives back what was locked and nothing more: horizontal scrolling was off
        // before and stays off.
        Assert.True(r.List.Vertical);
        Assert.False(r.List.Horizontal);
    }

    [Fact]
    public void AMoveBeyondAHundredPixelsWaitsUntilItComesBack()
    {
        using var r = new Rig(true, false);
        r.Press();
        // Too far out to be judged, so the check stays armed and the list keeps scrolling.
        r.MoveBy(150, 0);
        Assert.Equal(0, r.H);
        Assert.True(r.Check.mouseMoveCheck);
        Assert.True(r.List.Vertical);
        r.MoveBy(60, 0);
        Assert.Equal(1, r.H);
        Assert.False(r.Check.mouseMoveCheck);
    }

    [Fact]
    public void ListenerCountsFollowAddsAndRemoves()
    {
        using var r = new Rig(false, false);
        // Kept in a variable because removal needs the same delegate that was added.
        Action a = () => r.H++;
        r.Check.AddHorizontalListener(a);
        Assert.Equal(1, r.Check.HorizontalEventCount);
        r.Check.RemoveHorizontalListener(a);
        Assert.Equal(0, r.Check.HorizontalEventCount);
        r.Press();
        r.MoveBy(20, 0);
        Assert.Equal(0, r.H);
    }
}
