/*
 * Covers pulling a live copy out of a list cell, a start button that runs another sequencer, and
 * the listener counts of the direction check. The pull goes through DragBtnCreater, which takes
 * its template from the cell's child and listens only across the list's scroll direction. The
 * resulting copy is found through the static DragBtn.ActiveDragBtns.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.TraceAndLists;

public class DragOutTests
{
    [Fact]
    public void ACellInAVerticalListPullsOutALiveCopySidewaysOnly()
    {
        using var s = new PlayScene();
        var list = s.Node("List", Vector2.Zero, new Vector2(300, 900));
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Vertical = true;
        scroll.Horizontal = false;
        var cell = s.Node("Cell", Vector2.Zero, new Vector2(200, 200), list);
        var template = s.Node("Hat", Vector2.Zero, new Vector2(150, 150), cell);
        var creater = cell.AddComponent<DragBtnCreater>();
        s.Host.Step();
        // By the end of the first step the creater has found the template among the cell's
        // children, hidden it and chosen its direction from the list.
        Assert.False(template.ActiveSelf);
        Assert.Same(template, creater.prafeb);
        Assert.False(creater.isVerticalListener);
        Assert.True(creater.isHorizontalListener);
        var start = s.Pointer.ScreenPointOf(cell);

        s.Pointer.Down(start);
        s.Host.Step();
        s.Pointer.Move(start + new Vector2(0, 30));
        s.Host.Step();
        Assert.Empty(DragBtn.ActiveDragBtns);
        // A press is judged only once, so the finger must lift before the sideways pull can be
        // tried.
        s.Pointer.Up();
        s.Host.Step();

        s.Pointer.Down(start);
        s.Host.Step();
        s.Pointer.Move(start + new Vector2(30, 2));
        s.Host.Step(2);
        var copy = Assert.Single(DragBtn.ActiveDragBtns);
        Assert.True(copy.isActive);
        Assert.True(copy.Object.ActiveSelf);
        // The copy hangs under the canvas instead of the list, and scrolling is locked while it is
        // pulled.
        Assert.Same(s.Canvas, copy.Object.Parent);
        Assert.False(scroll.Vertical);
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void AStartButtonOutsideListsPlaysItsSequencerAndShowsOnlyWhileThatIsIdle()
    {
        UIInteractiveManager? other = null;
        using var r = new StepRig<DragBtnSwitch>((step, rig) =>
        {
            var seq = rig.S.Node("Other", Vector2.Zero, new Vector2(10, 10), image: false);
            other = seq.AddComponent<UIInteractiveManager>();
            other.AutoPlayFirst = false;
            other.ShakeWhenDisable2 = false;
            // The sequencer's only item. It keeps the sequencer playing until PlayNext moves past
            // it, which gives the test time to see the button hidden.
            SceneObject.CreateUi("hold", seq).AddComponent<UIInteractiveTriggerItem>();
            step.manager = other;
        });
        r.M.Play();
        r.S.Host.Step();
        Assert.True(r.Step.isPointCheck);
        var group = r.Target.GetOrAddComponent<CanvasGroup>();
        Assert.Equal(1f, group.Alpha);

        r.S.Tap(r.Target);
        Assert.True(other!.isPlaying);
        r.S.Host.Step();
        Assert.Equal(0f, group.Alpha);
        // The tap starts the other sequencer but does not complete the step itself.
        Assert.False(r.Advanced);
        Assert.False(r.Step.isClicked);

        other.PlayNext();
        r.S.Host.Step();
        Assert.False(other.isPlaying);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void RemovingAListenerThatWasNeverAddedKeepsTheCount()
    {
        using var s = new PlayScene();
        var check = s.Node("Cell", Vector2.Zero, new Vector2(10, 10)).AddComponent<DragDirectionCheckBtn>();
        check.AddHorizontalListener(() => { });
        // Each lambda here is separate from the one added, so nothing matches. A count lowered
        // without a match would give 0 and -1 in place of 1 and 0.
        check.RemoveVerticalListener(() => { });
        check.RemoveHorizontalListener(() => { });
        Assert.Equal((1, 0), (check.HorizontalEventCount, check.VerticalEventCount));
    }
}
