/*
 * Checks a sequence step whose object follows the finger until it comes within reach of a spot,
 * then glides there and advances the sequence. Rig presses the finger, plays the step and hands
 * back the running scene; each test then moves or lifts the pointer and steps frames. Spot creates
 * the places to reach, and To builds messages whose arrivals a CallCounter counts. Between them
 * the tests cover the choice of spot, timing, cancelling, resetting on release and being skipped
 * in mid-glide.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.FollowAndPlate;

public class FollowMouseTests
{
    // The finger is pressed before the step starts, as it is when a tool was just picked up.
    private static StepRig<FollowMouse> Rig(Action<FollowMouse, StepRig<FollowMouse>> set)
    {
        var r = new StepRig<FollowMouse>(set);
        // The press is well away from the spots used below, so starting the step does not complete
        // it.
        r.S.Pointer.DownAtUi(new Vector2(-400, -300));
        r.S.Host.Step();
        r.M.Play();
        r.S.Host.Step();
        return r;
    }

    private static MyMessage To(CallCounter counter) => new(counter.Object, nameof(CallCounter.Count), "", null);

    /// <summary>
    /// The size also sets the reach: a spot 100 units wide is reached from up to 100 units away.
    /// </summary>
    private static SceneObject Spot(StepRig<FollowMouse> r, string name, float x, float y = 0f, float size = 100f)
        => r.S.Node(name, new Vector2(x, y), new Vector2(size, size), image: false);

    [Theory]
    [InlineData("A B", "300,0", "A")]          // both in reach at the same point: array order wins
    [InlineData("B A", "300,0", "B")]
    [InlineData("A B", "-300,0 300,0", "A")]
    public void SeveralSpotsTheFirstWithinReachInArrayOrderWins(string order, string path, string expected)
    {
        SceneObject? a = null, b = null;
        using var r = Rig((f, rig) =>
        {
            // The finger ends at 300, 20 units from each centre and well within both 200-unit
            // reaches, so distance cannot decide and only the array order can.
            a = Spot(rig, "A", 280f, 0f, 200f);
            b = Spot(rig, "B", 320f, 0f, 200f);
            f.targetPosGOArray = order.Split(' ').Select(n => (n == "A" ? a : b)!.Transform).ToArray();
        });
        // In the third case the stop at -300 is 580 units from A and 620 from B, so nothing is
        // reached until the second point.
        foreach (var p in path.Split(' '))
        {
            var xy = p.Split(',').Select(float.Parse).ToArray();
            r.S.Pointer.MoveToUi(new Vector2(xy[0], xy[1]));
            r.S.Host.Step(2);
        }
        Assert.True(r.Step.inAction);
        Assert.Equal(expected, r.Step.targetPosGO!.Name);
        // The glide has ended by now, so the object sits on the chosen spot and not at the finger,
        // which is 20 units to the side.
        r.S.StepSeconds(0.6f);
        Assert.True(Vector3.Distance(r.Step.targetPosGO.Transform.Position, r.Target.Transform.Position) < 1e-4f);
    }

    /// <summary>
    /// The cases are a plain glide, a glide followed by a half-second wait, and removal at once,
    /// which skips both.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void ReachingTheSpotSendsTheMessageAndAdvancesAfterTheGlideAndWait(bool destroyAtOnce, float wait)
    {
        CallCounter? counter = null;
        using var r = Rig((f, rig) =>
        {
            f.targetPosGO = Spot(rig, "Spot", 300f);
            counter = new SceneObject("counter").AddComponent<CallCounter>();
            f.actionMessage = To(counter);
            f.actionWaitTime = wait;
            f.actionOneTimeDestory = destroyAtOnce;
        });
        r.S.Pointer.MoveToUi(new Vector2(300, 0));
        r.S.Host.Step(2);
        // The message goes out on reaching the spot, before the glide, and the count must still be
        // 1 once the sequence has advanced.
        Assert.Equal(1, counter!.Calls);
        if (destroyAtOnce)
        {
            Assert.True(r.Advanced);
            Assert.Equal(0f, r.Target.GetComponent<CanvasGroup>()!.Alpha);
            return;
        }
        // The two samples bracket the glide: with no wait the sequence has not advanced after a
        // further 0.45 s but has after 0.55 s. A wait of 0.5 s moves both samples later by the
        // same amount.
        r.S.StepSeconds(0.45f + wait);
        Assert.False(r.Advanced);
        r.S.StepSeconds(0.1f);
        Assert.True(r.Advanced);
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void ASpotIsOnlyTestedAfterTheFingerMovedMoreThanTwentyUnits()
    {
        using var r = Rig((f, rig) => f.targetPosGO = Spot(rig, "Spot", 100f, 0f, 10f));
        // Reach is a tenth of a world unit; start next to the spot and creep onto it in small moves.
        r.S.Pointer.MoveToUi(new Vector2(80, 0));
        r.S.Host.Step(2);
        Assert.False(r.Step.inAction);                 // tested at 80: out of reach
        r.S.Pointer.MoveToUi(new Vector2(99, 0));
        r.S.Host.Step(2);
        Assert.False(r.Step.inAction);                 // moved 19 units: not tested, though on the spot
        // The untested move to 99 must not become the new reference. Measured from 99 this move
        // would be only 2 units and would be ignored; measured from 80 it is 21.
        r.S.Pointer.MoveToUi(new Vector2(101, 0));
        r.S.Host.Step(2);
        Assert.True(r.Step.inAction);                  // 21 units from the last test
    }

    [Theory]
    [InlineData(false, FollowStartType.AutoStart)]
    [InlineData(false, FollowStartType.ClickStart)]
    [InlineData(true, FollowStartType.AutoStart)]
    public void LiftingTheFingerCancelsUnlessToldOtherwise(bool notCancel, FollowStartType start)
    {
        CallCounter? counter = null;
        using var r = Rig((f, rig) =>
        {
            // The target stands at (200, 100), about 224 units from this spot and outside its
            // reach of 100, so pressing the target in the click case cannot complete the step.
            f.targetPosGO = Spot(rig, "Spot", 400f);
            f.NotCancel = notCancel;
            f.followStartType = start;
            counter = new SceneObject("counter").AddComponent<CallCounter>();
            f.cancelMessage = To(counter);
        });
        // The press made by Rig must not start a click-started step; it takes a new press on the
        // target itself.
        if (start == FollowStartType.ClickStart)
        {
            r.S.Pointer.Up();
            r.S.Host.Step();
            Assert.False(r.Step.isDraging);
            r.S.Pointer.DownOn(r.Target);
            r.S.Host.Step(2);
            Assert.True(r.Step.isDraging);
        }
        r.S.Pointer.Up();
        r.S.Host.Step(3);
        // A cancel sends one message, disables the step and ends the drag. With NotCancel no
        // message is sent and the step goes on dragging without a finger.
        Assert.Equal(notCancel ? 0 : 1, counter!.Calls);
        Assert.Equal(notCancel, r.Step.Enabled);
        Assert.Equal(notCancel, r.Step.isDraging);
        if (start != FollowStartType.ClickStart) return;
        // Switched off: a press does nothing until the step is played again.
        r.S.Pointer.DownOn(r.Target);
        r.S.Host.Step(2);
        Assert.False(r.Step.isDraging);
        r.S.Pointer.Up();
        r.S.Host.Step();
        // Playing the step again makes it usable after the cancel, and the next press on the
        // target starts a drag.
        r.M.Play();
        r.S.Host.Step();
        r.S.Pointer.DownOn(r.Target);
        r.S.Host.Step(2);
        Assert.True(r.Step.isDraging);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void OnReleaseTheObjectJumpsHomeAndStopsSortingItselfLaterUnlessTheFingerReturns(bool wait, bool comeBack)
    {
        using var r = Rig((f, rig) =>
        {
            f.NotCancel = true;
            f.positionResetWhenUntouch = true;
            f.targetPosGO = Spot(rig, "Spot", 400f);
            // The Canvas is added while the rig is being built, so it is there before the step is
            // played and its sorting can be taken over.
            rig.Target.AddComponent<Canvas>();
        });
        var canvas = r.Target.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(80, canvas.SortingOrder);
        r.S.Pointer.Up();
        r.S.Host.Step(2);
        // Home is the parent's local origin, not the (200, 100) at which the rig placed the
        // target.
        Assert.Equal(Vector3.Zero, r.Target.Transform.LocalPosition);
        if (comeBack)
        {
            r.S.Pointer.DownAtUi(new Vector2(-100, 0));
            r.S.Host.Step(2);
        }
        if (wait) r.S.StepSeconds(0.25f);
        // Sorting is still overridden two frames after the release and is given up within the next
        // 0.25 s. A finger that returns before then keeps it, so only the case of waiting without
        // a return expects false.
        Assert.Equal(!wait || comeBack, canvas.OverrideSorting);
    }

    [Fact]
    public void AStepMovedPastDuringItsGlideDoesNotAdvanceTheSequenceAgain()
    {
        using var r = Rig((f, rig) => f.targetPosGO = Spot(rig, "Spot", 300f));
        r.S.Pointer.MoveToUi(new Vector2(300, 0));
        r.S.Host.Step(2);
        Assert.True(r.Step.inAction);
        // The sequence is moved on by hand while the glide is still running, which takes the index
        // to 1.
        r.M.PlayNext();
        r.S.StepSeconds(1f);
        // The exact index is compared because Advanced is true for any value from 1 up and would
        // not show a second advance when the glide ends.
        Assert.Equal(1, r.M.currentIndex);
    }
}
