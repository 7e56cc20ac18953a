/*
 * Checks how a step's place in the hierarchy decides what it acts on and which sequencer it
 * advances, and how a panel switch hands over from one panel to the next. Each test builds its own
 * small hierarchy in a PlayScene and turns AutoPlayFirst off, so a sequencer plays only when
 * something calls it. Step lists are read after the host has been stepped once.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class SequencerPlacementTests
{
    // Where a step sits, and what it acts on.
    [Theory]
    [InlineData("child", "Seq")]          // directly under the sequencer: the sequencer's object
    [InlineData("beside", "Holder")]      // on the sequencer's own object: the sequencer's parent
    [InlineData("deep", "deep")]          // further down: its own object
    [InlineData("given", "Other")]        // an explicit target wins
    public void AStepActsOnTheObjectItsPlaceImplies(string where, string expected)
    {
        using var s = new PlayScene();
        var holder = s.Node("Holder", Vector2.Zero, new Vector2(10, 10), image: false);
        var seq = SceneObject.CreateUi("Seq", holder);
        seq.AddComponent<UIInteractiveManager>().AutoPlayFirst = false;
        var other = new SceneObject("Other");
        // "child" and "given" both take the last arm and get the same placement, so the explicit
        // target is the sole difference between those two rows.
        RecordingStep step = where switch
        {
            "beside" => seq.AddComponent<RecordingStep>(),
            "deep" => SceneObject.CreateUi("deep", SceneObject.CreateUi("mid", seq)).AddComponent<RecordingStep>(),
            _ => SceneObject.CreateUi("step", seq).AddComponent<RecordingStep>(),
        };
        if (where == "given") step.InteractiveItem = other;
        Assert.Equal(expected, step.This.Name);
        // For "beside" this makes Canvas the parent of Seq, so the answer can still be Holder only
        // if the first read was kept.
        step.Object.SetParent(s.Canvas);
        Assert.Equal(expected, step.This.Name);   // kept once resolved
    }

    [Fact]
    public void AStepUnderTwoSequencersIsInBothListsButAdvancesOnlyTheNearest()
    {
        using var s = new PlayScene();
        var outer = s.Node("Outer", Vector2.Zero, new Vector2(10, 10), image: false);
        var inner = SceneObject.CreateUi("Inner", outer);
        var o = outer.AddComponent<UIInteractiveManager>();
        var i = inner.AddComponent<UIInteractiveManager>();
        o.AutoPlayFirst = i.AutoPlayFirst = false;
        var step = SceneObject.CreateUi("step", inner).AddComponent<RecordingStep>();
        var after = SceneObject.CreateUi("after", inner).AddComponent<RecordingStep>();
        s.Host.Step();
        Assert.Equal(new UIInteractiveItem[] { step, after }, o.items);
        Assert.Equal(new UIInteractiveItem[] { step, after }, i.items);
        // Both sequencers are playing on the same step, so either could move; only the inner index
        // goes from 0 to 1.
        o.Play();
        i.Play();
        step.NextStep();
        Assert.Equal(0, o.currentIndex);
        Assert.Equal(1, i.currentIndex);
    }

    [Fact]
    public void APanelSwitchHidesTheCurrentPanelAtOnceAndShowsTheNext08SLaterPlayingItsSequencer()
    {
        using var s = new PlayScene();
        ViewItemDisplay Panel(string name, bool shown)
        {
            var o = s.Node(name, Vector2.Zero, new Vector2(400, 300), image: false);
            using (s.Host.BeginBuild())
            {
                var v = o.AddComponent<ViewItemDisplay>();
                v.displayAnimType = DisplayAnimType.Fade;
                v.HideAtStart = !shown;
                v.ShowAtStart = shown;
                var m = o.AddComponent<UIInteractiveManager>();
                m.AutoPlayFirst = false;
                // A sequencer without steps finishes as soon as it plays, so this waiting step is
                // what lets isPlaying be seen as true later.
                SceneObject.CreateUi("hold", o).AddComponent<UIInteractiveTriggerItem>();
                return v;
            }
        }
        var first = Panel("First", true);
        var second = Panel("Second", false);
        var change = s.Node("Switch", Vector2.Zero, new Vector2(10, 10), image: false).AddComponent<UIButtonChange>();
        change.viewItems = [first, second];
        s.Host.Step();
        change.Object.SendMessage("Play");
        Assert.False(first.isShowing);
        // The index moves at once, ahead of the delayed showing of the second panel.
        Assert.Equal(1, change.index);
        // The looks at 0.75 s and 0.85 s fall on either side of the 0.8 s delay.
        s.StepSeconds(0.75f);
        Assert.False(second.isShowing);
        Assert.False(second.GetComponent<UIInteractiveManager>()!.isPlaying);
        s.StepSeconds(0.1f);
        Assert.True(second.isShowing);
        Assert.True(second.GetComponent<UIInteractiveManager>()!.isPlaying);
        change.Play();                                     // past the last panel: nothing more shows
        s.StepSeconds(1f);
        // The index ends at 2, the number of panels, one past the last valid position.
        Assert.Equal(2, change.index);
    }
}
