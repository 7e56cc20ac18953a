/*
 * Follows one entry of a horizontal list from preparation to drag: InitItem equips the entry with
 * a creater and a template, a mostly vertical drag spawns a copy, and the release ends it. The
 * list's start message is aimed at a ChangeDisplayManager, whose event count shows when the
 * message arrives.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.DressUp.Lists;

public class ScrollViewDragItemCreaterTests
{
    [Fact]
    public void AnEntryOfAHorizontalListSpawnsAFollowingCopyOnAVerticalDragAndSharesTheListMessages()
    {
        using var s = new PlayScene();
        var plate = s.Node("Plate", new Vector2(400, 0), new Vector2(200, 200), image: false);
        s.Node("Kiwi", Vector2.Zero, new Vector2(50, 50), plate);
        var target = plate.AddComponent<ChangeDisplayManager>();
        var changes = 0;
        target.changeDisplayEvent.AddListener(() => changes++);
        ScrollViewWithDragCreateBtn2 prep;
        SceneObject entry;
        using (s.Host.BeginBuild())
        {
            var list = s.Node("List", Vector2.Zero, new Vector2(900, 300));
            var scroll = list.AddComponent<ScrollRect>();
            scroll.Horizontal = true;
            scroll.Vertical = false;
            var content = s.Node("Content", Vector2.Zero, new Vector2(900, 300), list, image: false);
            scroll.Content = (RectTransform)content.Transform;
            entry = s.Node("Kiwi", Vector2.Zero, new Vector2(200, 200), content);
            prep = list.AddComponent<ScrollViewWithDragCreateBtn2>();
            // Set before InitItem, because the template has to end up with this very message
            // object and not an equal one.
            prep.dragStartMsg = new MyMessage(plate, "ChangeDisplay", "", null);
            prep.InitItem(entry);
        }
        s.Host.Step();
        var creater = entry.GetComponent<ScrollViewDragItemCreater>()!;
        // A horizontal list uses sideways movement for scrolling, so its entries listen for
        // vertical movement to be dragged out.
        Assert.True(creater.isVerticalListener);
        Assert.False(creater.isHorizontalListener);
        Assert.Same(prep.dragStartMsg, creater.prafeb!.GetComponent<ScrollViewDragItem>()!.dragStartMsg);
        Assert.Null(creater.prafeb.GetComponent<DragBtn>());

        var start = s.Pointer.ScreenPointOf(entry);
        s.Pointer.Down(start);
        s.Host.Step();
        // Moves 40 up against 2 sideways, which makes the drag clearly vertical.
        s.Pointer.Move(start + new Vector2(2, 40));
        s.Host.Step(2);
        // The template is filtered out because it carries the same component and may be registered
        // too. Single also fails if the drag spawned more than one copy.
        var copy = ScrollViewDragItem.ActiveScrollViewDragItems.Single(i => i.Object != creater.prafeb);
        Assert.True(copy.isActive);
        Assert.Same(s.Canvas, copy.Object.Parent);
        // The pointer is still down, so this one change comes from the start message and not from
        // the release.
        Assert.Equal(1, changes);
        s.Pointer.Up();
        s.Host.Step(2);
        Assert.False(copy.isActive);
    }
}
