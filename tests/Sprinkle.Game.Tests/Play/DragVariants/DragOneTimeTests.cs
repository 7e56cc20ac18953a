/*
 * Checks a drag step that succeeds once, when its target is brought close enough to a spot. The
 * tests play the sequence through StepRig, let the target pop in, then press, drag and release
 * with the pointer, stepping frames after each action. Results are read from the target's UI
 * position, the step's CanUsed flag and whether the sequence has advanced.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.DragVariants;

public class DragOneTimeTests
{
    private static readonly Vector2 Start = new(200, 100);
    private static readonly Vector2 Spot = new(-400, 100);

    private static StepRig<DragOneTime> Rig()
    {
        var r = new StepRig<DragOneTime>((step, rig) =>
            step.targetPosGO = rig.S.Node("Spot", Spot, new Vector2(200, 100), image: false));
        r.M.Play();
        // The pop-in needs this half second before a test presses the target. The caller owns the
        // returned rig and disposes it.
        r.S.StepSeconds(0.5f);
        return r;
    }

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void TheTargetPopsInAndADerivedReachIsTheSpotWidth()
    {
        using var r = new StepRig<DragOneTime>((step, rig) =>
            step.targetPosGO = rig.S.Node("Spot", Spot, new Vector2(200, 100), image: false));
        r.M.Play();
        // The spot is 200 by 100 UI units and 100 units make one world unit, so a reach taken from
        // the width is 2, where the height would give 1.
        Assert.Equal(2f, r.Step.targetDistance, 4);
        // No frame has run since Play, so the zero scale must be set within that call.
        Assert.Equal(Vector3.Zero, r.Target.Transform.LocalScale);
        r.S.StepSeconds(0.52f);
        Assert.Equal(Vector3.One, r.Target.Transform.LocalScale);
    }

    /// <summary>
    /// The reach is 200 units around the spot, so a release 250 away misses and one 150 away hits.
    /// </summary>
    [Theory]
    [InlineData(250f, false)]
    [InlineData(150f, true)]
    public void ReleasedShortOfTheReachItSnapsBackWithinItItGlidesOntoTheSpot(float away, bool done)
    {
        using var r = Rig();
        r.S.Pointer.DownOn(r.Target);
        r.S.Host.Step();
        r.S.Pointer.DragToUi(Spot + new Vector2(away, 0), 12);
        r.S.Host.Step(12);
        r.S.Pointer.Up();
        r.S.Host.Step();
        Assert.Equal(!done, r.Step.CanUsed);
        if (!done)
        {
            Near(Start, PlayScene.Ui(r.Target));
            r.S.StepSeconds(1f);
            Assert.False(r.Advanced);
            return;
        }
        // Lifting the finger after the hit does not snap it back; it glides on and the sequence moves on.
        Assert.True(Vector2.Distance(Start, PlayScene.Ui(r.Target)) > 100f);
        // The hit is already counted, but the sequence waits: it has moved on only at the check
        // half a second later, when the target is on the spot.
        Assert.False(r.Advanced);
        r.S.StepSeconds(0.5f);
        Near(Spot, PlayScene.Ui(r.Target));
        Assert.True(r.Advanced);
        Assert.True(r.S.Log.Contains("InArea", LogLevel.Debug));
    }

    [Fact]
    public void CompletedItNoLongerDragsEvenWhenPlayedAgain()
    {
        using var r = Rig();
        r.S.Pointer.DownOn(r.Target);
        r.S.Host.Step();
        r.S.Pointer.DragToUi(Spot, 12);
        r.S.Host.Step(12);
        r.S.Pointer.Up();
        r.S.StepSeconds(0.6f);
        // Playing again must not make the target draggable: the second drag pulls 600 units
        // towards Start, yet it stays on the spot.
        r.M.Play();
        r.S.StepSeconds(0.6f);
        r.S.Pointer.DownOn(r.Target);
        r.S.Host.Step();
        r.S.Pointer.DragToUi(Start, 12);
        r.S.Host.Step(12);
        Near(Spot, PlayScene.Ui(r.Target));
    }

    [Fact]
    public void WithoutASpotItSaysSoAndNeverCompletes()
    {
        using var r = new StepRig<DragOneTime>();
        r.M.Play();
        r.S.StepSeconds(0.5f);
        Assert.True(r.S.Log.Contains("trigger is null"));
        r.S.Pointer.DownOn(r.Target);
        r.S.Host.Step();
        // The drag ends far from Start, so finding the target back there afterwards shows that the
        // release counts as a miss when there is no spot to measure against.
        r.S.Pointer.DragToUi(new Vector2(-400, -200), 12);
        r.S.Host.Step(12);
        r.S.Pointer.Up();
        r.S.StepSeconds(1f);
        Assert.False(r.Advanced);
        Near(Start, PlayScene.Ui(r.Target));
    }
}
