/*
 * Follows the carrying hand through its stages: 1 while it seeks a piece, 2 once one is touched, 3
 * after the delivery, then back to 1. The rig supplies the pointer, the plate with two pieces and,
 * unless told otherwise, the mouth. The tests step through short waits because each stage change
 * has its own delay, and they also cover a lifted finger, an empty plate, a missing mouth and a
 * sequence that moves on mid-cycle.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Carry;

public class ItemCarryTests
{
    /// <summary>
    /// Positions are compared in canvas units with a tolerance that callers widen where an arrow or
    /// a carried piece need not sit exactly on the point.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b, float within = 2f) => Vector2.Distance(a, b) <= within;

    [Fact]
    public void ACyclePicksTheTouchedPieceCarriesItIntoTheMouthAndPointsAtTheNext()
    {
        using var r = new CarryRig();
        r.Begin();
        Assert.Equal(1, r.Carry.currentStep);
        Assert.True(r.Guide.arrow!.Object.ActiveSelf, "the arrow shows in the first stage");
        Assert.True(Near(r.Ui(r.Guide.arrow.Object), CarryRig.First, 5f), "the arrow is on the nearest piece");

        r.MoveTo(CarryRig.First);
        Assert.Equal(2, r.Carry.currentStep);
        Assert.Same(r.Carry.Object, r.Food1.Parent);
        Assert.Equal(1, r.Food1.GetComponent<PieceProbe>()!.PickedUp);
        Assert.Equal(1, r.S.Plays(ItemCarry.PickSound));
        Assert.True(r.Carry.isAction, "the hand pauses after the pick-up");
        r.S.StepSeconds(0.125f);
        Assert.False(r.Carry.isAction);

        r.MoveTo(CarryRig.MouthAt);
        Assert.Equal(3, r.Carry.currentStep);
        Assert.Null(r.Carry.goods);
        // The delivered piece's slot is set to null rather than removed, so the list keeps its
        // length and code reading it must accept null entries.
        Assert.Equal([null, r.Food2], r.Carry.myTriggerCheck.targetTriggers);
        // The piece may hang directly under the mouth or under one of its child points, depending
        // on how far the entry has got.
        Assert.True(r.Food1.Parent == r.Mouth || r.Food1.Parent?.Parent == r.Mouth, "the piece is entering the mouth");

        r.S.StepSeconds(0.5f);
        Assert.Equal(1, r.Carry.currentStep);
        Assert.True(Near(r.Ui(r.Guide.arrow.Object), CarryRig.Second, 5f), "the next arrow is on the piece left ");
        r.S.StepSeconds(0.5f);
        Assert.True(r.Food1.IsDestroyed, "the delivered piece vanished after its entry ");
        Assert.Equal(1, r.Entered);
        Assert.Equal(1, r.S.Plays("shua"));
    }

    [Fact]
    public void LiftingTheFingerWhileCarryingPutsThePieceBackAndEndsTheStep()
    {
        using var r = new CarryRig();
        r.Begin();
        r.MoveTo(CarryRig.First);
        Assert.Same(r.Carry.Object, r.Food1.Parent);
        r.S.StepSeconds(0.125f);
        r.MoveTo(new Vector2(0, -300));
        Assert.True(Near(r.Ui(r.Food1), new Vector2(0, -300), 30f), "the piece moves with the hand");

        r.Release();
        Assert.Same(r.Plate, r.Food1.Parent);
        Assert.Equal(1, r.Food1.GetComponent<PieceProbe>()!.PutDown);
        // The same sound plays for picking up and for putting back, hence two plays in all.
        Assert.Equal(2, r.S.Plays(ItemCarry.PickSound));
        Assert.Equal(1, r.M.currentIndex);
        Assert.False(r.Carry.isActive);

        // The glide home is still under way after 0.25 s and must be over by 0.55 s.
        r.S.StepSeconds(0.25f);
        Assert.False(Near(r.Ui(r.Food1), CarryRig.First), "the piece is still gliding back");
        r.S.StepSeconds(0.3f);
        Assert.True(Near(r.Ui(r.Food1), CarryRig.First), "the piece is back where it was");
    }

    [Theory]
    [InlineData(FollowStartType.AutoStart, false)]
    [InlineData(FollowStartType.ClickStart, true)]
    public void LiftingTheFingerParksTheHandOnlyInClickStartMode(FollowStartType type, bool parked)
    {
        using var r = new CarryRig(set: c => c.followStartType = type);
        r.Begin();
        r.MoveTo(new Vector2(0, -200));
        r.Release();
        // Parked means local zero under the sequencer object. The hand starts at (-700, -300) and
        // is lifted at (0, -200), so it can't be at zero by chance.
        Assert.Equal(parked, r.Carry.Object.Transform.LocalPosition == Vector3.Zero);
        Assert.Equal(1, r.M.currentIndex);
    }

    [Fact]
    public void WithEveryPieceDeliveredNoArrowShowsAndTheHandOnlyFollows()
    {
        using var r = new CarryRig();
        r.Begin();
        r.Deliver(CarryRig.First);
        r.S.StepSeconds(1f);
        r.Deliver(CarryRig.Second, new Vector2(40, -40), wait: 1f);
        r.S.StepSeconds(0.5f);
        // Ends any hint still showing, then waits 3 s so that an arrow wrongly brought back would
        // have time to appear.
        r.Guide.End();
        r.S.StepSeconds(3f);
        Assert.Equal(1, r.Carry.currentStep);
        Assert.False(r.Guide.arrow!.Object.ActiveSelf, "no piece is left to point at");

        r.MoveTo(new Vector2(300, -300));
        Assert.True(Near(r.Ui(r.Carry.Object), new Vector2(300, -300)));
        Assert.Equal(1, r.Carry.currentStep);
    }

    [Fact]
    public void WithoutAMouthThePieceVanishesInTheHandAndTheNextCycleStarts()
    {
        using var r = new CarryRig(mouth: false);
        r.Begin();
        r.MoveTo(CarryRig.First);
        // With no mouth to carry to, touching the piece destroys it at once, and the stages then
        // run on by time alone: 3 after 0.125 s, 1 after another 0.5 s.
        Assert.True(r.Food1.IsDestroyed);
        Assert.Null(r.Carry.goods);
        Assert.Equal(2, r.Carry.currentStep);
        r.S.StepSeconds(0.125f);
        Assert.Equal(3, r.Carry.currentStep);
        r.S.StepSeconds(0.5f);
        Assert.Equal(1, r.Carry.currentStep);
    }

    [Fact]
    public void AMouthlessStageChangePendingWhenTheSequenceMovesOnDoesNotRestartTheCycle()
    {
        using var r = new CarryRig(mouth: false);
        r.Begin();
        // One step keeps the move to two frames, so the change to stage 3 is still pending when
        // PlayNext switches this step off.
        r.MoveTo(CarryRig.First, steps: 1);
        Assert.Equal(2, r.Carry.currentStep);
        r.M.PlayNext();
        r.S.StepSeconds(1f);
        // Staying at 2 for a whole second shows that the pending change was dropped, since it
        // would otherwise have reached 3 and then 1.
        Assert.Equal(2, r.Carry.currentStep);
        Assert.False(r.Guide.arrow!.Object.ActiveSelf, "a step switched off shows no arrow");
    }
}
