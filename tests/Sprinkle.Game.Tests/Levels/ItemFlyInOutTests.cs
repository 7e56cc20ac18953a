/*
 * Runs ItemFlyInOut on a FlyInRig that each test builds and disposes for itself. Fly.Play starts
 * the flight, stepping the host moves time on, and after 0.6 s the item is waiting to be dragged.
 * DragToStandBy then brings it to the stand-by point and returns that moment, from which later
 * times are measured. Where a PayloadProbe sits on the item, its Plays list holds the times at
 * which the payload was played, so delays can be checked as differences.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

public class ItemFlyInOutTests
{
    /// <summary>
    /// The slot is moved frame by frame, so its place is checked to within one unit instead of
    /// exactly.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1f, $"expected {expected}, got {actual}");

    [Fact]
    public void TheItemFliesInWaitsForTheDragMovesToUsePlaysAndFliesOut()
    {
        using var r = new FlyInRig();
        var payload = r.Item.AddComponent<PayloadProbe>();
        Assert.Equal(0f, r.Alpha);
        r.Fly.Play();
        r.S.Host.Step();
        Assert.Equal(1f, r.Alpha);
        Assert.Equal(1, r.S.Plays(ItemFlyInOut.EnterSound));
        r.S.StepSeconds(0.6f);
        Near(new Vector2(-500, 0), r.SlotUi);
        Assert.Equal(FlyInState.WaitingForDrag, r.Fly.State);

        r.S.StepSeconds(3f);
        Assert.Empty(payload.Plays);                         // nothing happens until the child drags
        var standBy = r.DragToStandBy();
        // FollowMouse is gone once stand-by is reached, so that component no longer ties the item
        // to the finger; a new round brings it back.
        Assert.Null(r.Item.GetComponent<FollowMouse>());
        // Until takes a moment on the clock, not a length, so these checks stay tied to standBy
        // however long the drag took.
        r.S.Until(standBy + 0.5f);
        Near(Vector2.Zero, r.SlotUi);
        r.S.Until(standBy + 1.1f);
        Assert.Equal(FlyInState.InUse, r.Fly.State);
        Near(new Vector2(150, 200), r.SlotUi);
        Assert.Equal(30f, r.Slot.Transform.EulerAngles.Z, 1);
        var played = Assert.Single(payload.Plays);
        Assert.InRange(played - standBy, 0.98f, 1.04f);     // 0.5 s to stand by, 0.5 s to the use point

        // Brackets the end of the playing time: 4.95 s after the payload there is no leave sound
        // yet, at about 5.05 s there is exactly one.
        r.S.Until(played + 5f - 0.05f);
        Assert.Equal(0, r.S.Plays(ItemFlyInOut.LeaveSound));
        r.S.StepSeconds(0.1f);
        Assert.Equal(1, r.S.Plays(ItemFlyInOut.LeaveSound));
        Assert.Equal(1, r.S.Plays("小成功"));
        // The finish comes after the flight out, not at its start: still 0 here, and 1 after a
        // further 0.55 s.
        Assert.Equal(0, r.Finishes);
        r.S.StepSeconds(0.55f);
        Assert.Equal(1, r.Finishes);
        Assert.Equal(0f, r.Alpha);
        Near(new Vector2(1200, 300), r.SlotUi);
        Assert.Equal(FlyInState.Hidden, r.Fly.State);
    }

    [Fact]
    public void WithoutAutoPlayTheItemWaitsAtStandByUntilPressed()
    {
        using var r = new FlyInRig(set: f => f.Fly.ItemAutoPlay = false);
        var payload = r.Item.AddComponent<PayloadProbe>();
        r.Fly.Play();
        r.S.StepSeconds(0.6f);
        r.DragToStandBy();
        r.S.StepSeconds(5f);
        Assert.Equal(FlyInState.WaitingForTap, r.Fly.State);
        Assert.Empty(payload.Plays);
        r.S.Tap(r.Item);
        r.S.StepSeconds(0.6f);
        Assert.Single(payload.Plays);
        // The press takes PointerDown off the item again, so that component cannot start the
        // payload a second time.
        Assert.Null(r.Item.GetComponent<PointerDown>());
    }

    [Fact]
    public void ANegativePlayingTimeKeepsTheItemInUseForGood()
    {
        // A negative time switches the leaving off: after 30 s the slot is still at the use point
        // and no finish has been raised.
        using var r = new FlyInRig(set: f => f.Fly.PlayingTime = -1f);
        r.Item.AddComponent<PayloadProbe>();
        r.Fly.Play();
        r.S.StepSeconds(0.6f);
        r.DragToStandBy();
        r.S.StepSeconds(30f);
        Assert.Equal(FlyInState.InUse, r.Fly.State);
        Assert.Equal(0, r.Finishes);
        Near(new Vector2(150, 200), r.SlotUi);
    }

    [Fact]
    public void WithoutUseAndExitPointsThePayloadPlaysAtStandByAndTheFlyInEndsInPlace()
    {
        using var r = new FlyInRig(withUse: false, withOut: false, set: f => f.Fly.PlayingTime = 1f);
        var payload = r.Item.AddComponent<PayloadProbe>();
        r.Fly.Play();
        r.S.StepSeconds(0.6f);
        var standBy = r.DragToStandBy();
        r.S.StepSeconds(0.6f);
        // With no use point the second half-second flight falls away, so the payload plays about
        // 0.5 s after stand-by instead of 1 s.
        Assert.InRange(Assert.Single(payload.Plays) - standBy, 0.48f, 0.54f);
        // The payload plays at 0.5 s and lasts 1 s, so the finish is due near 1.5 s; this step
        // reaches 1.6 s.
        r.S.StepSeconds(1f);
        Assert.Equal(1, r.Finishes);
        Assert.Equal(0, r.S.Plays(ItemFlyInOut.LeaveSound));
        Near(Vector2.Zero, r.SlotUi);
    }

    [Fact]
    public void AFlyInPlaysAgainAfterItHasFinishedAndAMissingPayloadIsLogged()
    {
        // No PayloadProbe is added here, which is what brings the logged error; the round must
        // finish all the same.
        using var r = new FlyInRig(set: f => f.Fly.PlayingTime = 0.5f);
        for (var round = 1; round <= 2; round++)
        {
            r.Fly.Play();
            r.S.StepSeconds(0.6f);
            Assert.NotNull(r.Item.GetComponent<FollowMouse>());
            r.DragToStandBy();
            // Covers a whole round: 0.5 s to stand by, 0.5 s to the use point, 0.5 s of playing
            // and 0.5 s out make 2 s.
            r.S.StepSeconds(2.5f);
            Assert.Equal(round, r.Finishes);
        }
        Assert.Contains(r.S.Log.At(LogLevel.Error), l => l.Contains("no receiver for Play"));
    }

    [Fact]
    public void TheHintArrowPointsAtTheItemThenAtTheStandByPointOncePressed()
    {
        using var r = new FlyInRig();
        var guide = GuideBuilder.Build(r.S.Canvas);
        r.Fly.Play();
        r.S.StepSeconds(0.6f);
        r.Fly.GuideShow();
        r.S.StepSeconds(0.5f);
        Assert.True(MyUGUI.IsDisplay(guide.arrow));
        var atItem = PlayScene.Ui(guide.arrow!.Object);
        r.S.Pointer.DownAtUi(PlayScene.Ui(r.Item));
        r.S.StepSeconds(0.5f);
        var atStandBy = PlayScene.Ui(guide.arrow.Object);
        Assert.True(MyUGUI.IsDisplay(guide.arrow));
        // The slot waits about 500 units from its stand-by place, so a gain of more than 300 shows
        // that the arrow changed its target and did not merely bob.
        Assert.True(Vector2.Distance(atStandBy, FlyInRig.StandBy) < Vector2.Distance(atItem, FlyInRig.StandBy) - 300f);
    }
}
