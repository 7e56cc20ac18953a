/*
 * Checks when the end of a carrying job is reported, once through the watcher on the mouth and
 * once through a plain check that is sent FinishCheck. Both look for pieces left under the plate,
 * and on success they move the start button's sequencer from index 0 to 1 and play "hecai" once.
 * The timing matters: a delivered piece counts only after it has entered the mouth, not when the
 * hand lets go of it.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Carry;

public class CarryFinishTests
{
    [Fact]
    public void TheMouthWatcherFinishesOnceAfterTheLastPieceHasEntered()
    {
        using var r = new CarryRig();
        r.StartSeq.Play();
        r.S.Host.Step();
        r.Begin();
        r.Deliver(CarryRig.First);
        r.S.StepSeconds(1f);
        Assert.Equal(1, r.Entered);
        Assert.Equal(0, r.Finished);

        r.Deliver(CarryRig.Second, new Vector2(40, -40), wait: 1f);
        // The second piece is still entering at this point, so neither the event nor the sequencer
        // may have moved yet.
        Assert.Equal(0, r.Finished);
        Assert.Equal(0, r.StartSeq.currentIndex);
        r.S.StepSeconds(1f);
        Assert.True(r.Finished == 1, $"entered {r.Entered} step {r.Carry.currentStep} food2 {r.Food2.Path} {r.Food2.IsDestroyed} carrying {r.Carry.goods?.Object.Name} left {r.Plate.GetComponentInChildren<TriggerActivation>()?.Object.Path}");
        Assert.Equal(1, r.StartSeq.currentIndex);
        Assert.Equal(1, r.S.Plays("hecai"));

        // More frames with an empty plate must not raise the event a second time.
        r.S.StepSeconds(0.5f);
        Assert.Equal(1, r.Finished);
    }

    [Fact]
    public void TheWatcherWaitsWhileTheLastPieceIsStillInTheHand()
    {
        using var r = new CarryRig();
        r.Begin();
        r.Deliver(CarryRig.First);
        r.S.StepSeconds(0.125f);
        // The second piece is picked before the first one's removal raises the mouth's event.
        Assert.Equal(0, r.Entered);
        // Setting the stage and calling InTrigger directly puts the second piece in the hand at
        // once, without waiting for the cycle to come round. The plate then holds no waiting
        // piece, yet the job isn't done.
        r.Carry.currentStep = 1;
        r.Carry.InTrigger(Vector3.Zero, r.Food2);
        r.S.StepSeconds(1f);
        Assert.Equal(1, r.Entered);
        Assert.Equal(0, r.Finished);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APlainCheckMovesTheSequencersOnOnlyWhenNoPieceIsLeft(bool pieceLeft, bool advanced)
    {
        // Without a mouth the rig builds no watcher, so only the check made here can advance the
        // sequencer.
        using var r = new CarryRig(mouth: false);
        r.StartSeq.Play();
        var check = r.S.Node("Check", Vector2.Zero, Vector2.One, image: false).AddComponent<ItemDrag2Nothing>();
        check.StartBtn = r.StartSeq.Transform;
        check.Hand = r.M.Transform;
        check.GoodsParent = r.Plate.Transform;
        var receiver = r.S.Node("Receiver", Vector2.Zero, Vector2.One, image: false).AddComponent<Core.CallCounter>();
        check.finMsg = new MyMessage(receiver.Object, "Count", "", null);
        r.S.Host.Step();
        if (!pieceLeft)
        {
            // The pieces go immediately, so the plate is already empty when FinishCheck arrives.
            r.Food1.DestroyImmediate();
            r.Food2.DestroyImmediate();
        }

        check.Object.SendMessage(nameof(ItemDrag2Nothing.FinishCheck));
        r.S.Host.Step();
        Assert.Equal(advanced ? 1 : 0, r.StartSeq.currentIndex);
        Assert.Equal(advanced ? 1 : 0, receiver.Calls);
        Assert.Equal(advanced ? 1 : 0, r.S.Plays("hecai"));
    }
}
