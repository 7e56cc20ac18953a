/*
 * Covers a dragged copy that follows the pointer and sends a message on release, and the static
 * registry that keeps such copies by group. The first test receives the message in a
 * ChangeDisplayManager to see which value was sent; the second compares the registry's contents
 * after one group is cleared.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.DressUp.Lists;

public class ScrollViewDragItemTests
{
    [Fact]
    public void ACopyFollowsTheFingerAndReportsItsReleaseWithItselfAsValue()
    {
        using var s = new PlayScene();
        var plate = s.Node("Plate", Vector2.Zero, new Vector2(200, 200), image: false);
        s.Node("Kiwi", Vector2.Zero, new Vector2(50, 50), plate);
        s.Node("Pear", Vector2.Zero, new Vector2(50, 50), plate);
        var target = plate.AddComponent<ChangeDisplayManager>();
        var changes = 0;
        target.changeDisplayEvent.AddListener(() => changes++);
        var copy = s.Node("Copy", new Vector2(-300, 0), new Vector2(50, 50));
        copy.AddComponent<SceneObjectInfo>().valueName = "Pear";
        var item = copy.AddComponent<ScrollViewDragItem>();
        // The message carries no value. The item has to put itself in, so that its valueName Pear
        // selects the picture; without a source, Kiwi would not fade to 0.
        item.dragEndMsg = new MyMessage(plate, "ChangeDisplay", "", null);
        s.Host.Step();
        Assert.Contains(item, ScrollViewDragItem.ActiveScrollViewDragItems);

        var at = s.Pointer.ScreenPointOf(copy);
        s.Pointer.Down(at);
        // The copy is activated while the pointer is already down, and follows it from then on.
        item.SetActive();
        s.Host.Step();
        s.Pointer.Move(at + new Vector2(120, 40));
        s.Host.Step();
        var moved = copy.Transform.Position;
        Assert.NotEqual(item.defPos, moved);
        // Following the pointer must leave the copy in the canvas plane, at depth 0.
        Assert.Equal(0f, copy.Transform.LocalPosition.Z);
        Assert.Equal(0, changes);

        s.Pointer.Up();
        s.Host.Step(2);
        Assert.False(item.isActive);
        Assert.Equal(1, changes);
        Assert.Equal(0f, plate.Find("Kiwi")!.GetComponent<CanvasGroup>()!.Alpha);
        // After the release the copy stays where it was dropped and does not return to defPos.
        Assert.Equal(moved, copy.Transform.Position);
    }

    [Fact]
    public void ClearGroupDestroysThatGroupAndDropsDeadEntries()
    {
        using var s = new PlayScene();
        ScrollViewDragItem Make(string group)
        {
            var i = s.Node("Copy" + group, Vector2.Zero, new Vector2(5, 5)).AddComponent<ScrollViewDragItem>();
            i.groupId = group;
            return i;
        }
        var a = Make("a");
        var b = Make("b");
        var gone = Make("b");
        s.Host.Step();
        // This item belongs to group b and is destroyed directly. Clearing group a must still
        // leave no trace of it, so only the living b remains listed.
        gone.Object.DestroyImmediate();
        ScrollViewDragItem.ClearGroup("a");
        // The step lets the destruction of a take effect before its state is read.
        s.Host.Step();
        Assert.False(a.IsAlive());
        Assert.True(b.IsAlive());
        Assert.Equal(new[] { b }, ScrollViewDragItem.ActiveScrollViewDragItems);
    }
}
