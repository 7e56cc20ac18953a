/*
 * Takes the draggable knife through its whole cycle: armed by Play, picked up, frozen by a hit,
 * handed back by the target's animation, and sent home, finished or not. DragToolRig supplies the
 * scene and the finger moves, and a test reads the flags on the knife, the trigger's target list
 * and the rig's Hits and Finishes. The order matters: without Play a touch only shakes the knife,
 * and a hit needs the 1 s animation to pass before the knife moves again. Waits of 1.05 s cover
 * that animation, and 0.25 s or more covers the glide home.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class DragToolTests
{
    /// <summary>
    /// The default tolerance is one canvas unit of straight-line distance, not one unit per axis.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void AKnifeDraggedOntoTwoTomatoesCutsBothGoesHomeAndEndsItsStep()
    {
        using var r = new DragToolRig();
        // The knife is the step "use the knife": the step calls it into play and waits for its answer.
        var seq = r.S.Node("Seq", Vector2.Zero, new Vector2(10, 10), image: false);
        var m = seq.AddComponent<UIInteractiveManager>();
        m.AutoPlayFirst = false;
        var step = SceneObject.CreateUi("use knife", seq).AddComponent<CallExternalMethod>();
        step.messageInfo = new MyMessage(r.Knife.Object, "Play", "", null);
        // A second step gives the sequencer somewhere to go, so currentIndex 1 shows that the
        // knife's finish message ended the first one.
        SceneObject.CreateUi("after", seq).AddComponent<UIInteractiveTriggerItem>();
        r.Knife.finMsg = new MyMessage(step.Object, "GoOn", "", null);
        r.S.Host.Step();
        m.Play();
        Assert.True(r.Knife.isActive);

        // Picked up: above everything, and following the finger.
        r.PickUp();
        Assert.True(r.Knife.isPickUp);
        Assert.Same(r.S.Canvas, r.Knife.Object.Parent);
        Assert.True(r.KnifeCanvas.OverrideSorting);
        // The overlay canvas sits at order 50, so 88 puts the held knife above it.
        Assert.Equal(88, r.KnifeCanvas.RenderOrder);
        Assert.False(r.Knife.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        r.DragTo(new Vector2(-200, 100));
        Near(new Vector2(-200, 100), r.KnifeUi);

        // Within reach of the first tomato the knife freezes, however far the finger goes on.
        r.DragTo(DragToolRig.First, 20);
        Assert.Equal(new[] { "Tomato1" }, r.Hits);
        Assert.True(r.Knife.isInAction);
        var frozen = r.KnifeUi;
        Assert.True(Vector2.Distance(frozen, DragToolRig.First) < 50f);
        r.DragTo(DragToolRig.First + new Vector2(150, 0), 6);
        // The finger has moved 150 units on, yet the position is compared exactly: a frozen knife
        // must not drift at all.
        Assert.Equal(frozen, r.KnifeUi);
        Assert.Equal(new Transform?[] { r.Tomato2.Transform }, r.Trigger.targetTrans);

        // The tomato's animation hands the knife back after 1 s; the held finger carries it on.
        r.S.StepSeconds(1.05f);
        Assert.False(r.Knife.isInAction);
        Assert.True(r.Trigger.isActive);
        r.DragTo(DragToolRig.Second, 20);
        Assert.Equal(new[] { "Tomato1", "Tomato2" }, r.Hits);
        // The target list is already empty here, but finishing waits for the hand-back of the
        // second animation, not for the hit.
        Assert.Equal(0, r.Finishes);

        // No target left: after the last animation the knife glides home finished, and the step is over.
        r.S.StepSeconds(1.05f);
        Assert.Equal(1, r.Finishes);
        Assert.True(r.Knife.isFinish && !r.Knife.isActive);
        Assert.Equal(1, m.currentIndex);
        r.S.StepSeconds(0.25f);
        Assert.Same(r.Table, r.Knife.Object.Parent);
        Assert.Equal(DragToolRig.Home, UiBuild.Rect(r.Knife.Object).AnchoredPosition);
        Assert.False(r.KnifeCanvas.OverrideSorting);
        Assert.True(r.Knife.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // The finger has been down since the pick-up. Lifting it after the finish must not count
        // as a second finish.
        r.Release();
        Assert.Equal(1, r.Finishes);

        // Finished: a touch shakes it with the error cue.
        r.S.Tap(r.Knife.Object);
        Assert.Equal(1, r.S.Plays("错误音"));
        Assert.False(r.Knife.isPickUp);
    }

    [Fact]
    public void ReleasedFarFromAnyTargetTheKnifeGoesHomeWithoutEffect()
    {
        using var r = new DragToolRig();
        r.Knife.Play();
        r.PickUp();
        r.DragTo(new Vector2(-100, 400));
        r.Release();
        Assert.False(r.Knife.isPickUp);
        Assert.True(r.Knife.isBackHomeAniming);
        r.S.StepSeconds(0.25f);
        Assert.Equal(DragToolRig.Home, UiBuild.Rect(r.Knife.Object).AnchoredPosition);
        Assert.False(r.Knife.isBackHomeAniming);
        Assert.Empty(r.Hits);
        Assert.Equal(2, r.Trigger.targetTrans.Count);
        Assert.Equal(0, r.Finishes);
        Assert.True(r.Knife.isActive);
        // Letting go turns the trigger off while the knife stays active, so it can be picked up
        // for another try but cannot hit anything on its way home.
        Assert.False(r.Trigger.isActive);
    }

    [Fact]
    public void WithoutGoingHomeOnReleaseTheKnifeStaysWhereItWasDropped()
    {
        using var r = new DragToolRig((k, _) => k.AutoBackWhenCancel = false);
        r.Knife.Play();
        r.PickUp();
        r.DragTo(new Vector2(-100, 400));
        r.Release();
        // Longer than a glide home would take, so a knife that wrongly went back would be there by
        // now.
        r.S.StepSeconds(0.3f);
        Near(new Vector2(-100, 400), r.KnifeUi);
        Assert.Same(r.Table, r.Knife.Object.Parent);
    }

    [Theory]
    [InlineData(0f, false)]        // exactly the reach: not hit
    [InlineData(-0.001f, true)]    // just inside: hit
    [InlineData(0.01f, false)]
    public void TheTriggerHitsOnlyStrictlyWithinItsReach(float beyond, bool hit)
    {
        using var r = new DragToolRig();
        var point = SceneObject.CreateUi("point", r.Knife.Object);
        // Hits are measured from this point, so the knife itself can stay at home while the point
        // is placed at an exact distance from the tomato.
        r.Trigger.checkPoint = point.Transform;
        var reach = r.Trigger.distance * CoordinateConversion.UIDistance2World;
        var target = r.Tomato1.Transform.Position;
        // The distance is in world units: the reach is converted first, and beyond is added to it,
        // so 0 lands on the limit itself and -0.001 just inside it.
        point.Transform.Position = target + new Vector3(reach + beyond, 0, 0);
        // Switched on directly, without a pick-up, so no dragging shifts the point before the
        // frame that checks it.
        r.Trigger.isActive = true;
        r.S.Host.Step();
        Assert.Equal(hit, r.Hits.Count == 1);
    }

    [Fact]
    public void InOrderTheKnifePassesOverTheSecondTomatoUntilTheFirstIsCut()
    {
        using var r = new DragToolRig((_, t) => t.IsTriggerInOrder = true);
        r.Knife.Play();
        r.PickUp();
        // The straight line from Home to Second runs about 58 units from First at its closest. A
        // tomato placed nearer to that line could be cut on the way and break the empty check
        // below.
        r.DragTo(DragToolRig.Second, 20);
        r.DragTo(DragToolRig.Second + new Vector2(0, 100), 4);
        Assert.Empty(r.Hits);
        r.DragTo(DragToolRig.First, 20);
        Assert.Equal(new[] { "Tomato1" }, r.Hits);
    }

    [Theory]
    [InlineData(2, false)]   // a target left: home, not finished
    [InlineData(1, true)]    // none left: home and finished
    public void AFingerLiftedDuringTheTargetAnimationSendsTheKnifeHomeAfterTheHandBack(int targets, bool finished)
    {
        using var r = new DragToolRig((_, t) =>
        {
            // Leaves Tomato1 alone in the list, so the hit on it is also the last one.
            if (targets == 1) t.targetTrans.RemoveAt(1);
        });
        r.Knife.Play();
        r.PickUp();
        r.DragTo(DragToolRig.First, 20);
        Assert.Single(r.Hits);
        r.Release();
        // Lifting the finger does not cut the target's animation short. The knife goes home only
        // after the hand-back, hence the two waits below.
        Assert.True(r.Knife.isInAction);
        r.S.StepSeconds(1.05f);
        r.S.StepSeconds(0.25f);
        Assert.Equal(DragToolRig.Home, UiBuild.Rect(r.Knife.Object).AnchoredPosition);
        Assert.False(r.Knife.isPickUp);
        Assert.Equal(finished, r.Knife.isFinish);
        Assert.Equal(finished ? 1 : 0, r.Finishes);
    }

    [Fact]
    public void AnInactiveKnifeShakesWithTheErrorCueAndATouchDuringTheGlideHomeDoesNothing()
    {
        using var r = new DragToolRig();
        r.S.Tap(r.Knife.Object);
        Assert.Equal(1, r.S.Plays("错误音"));
        Assert.False(r.Knife.isPickUp);

        r.Knife.Play();
        r.PickUp();
        r.DragTo(new Vector2(0, 400), 6);
        r.Release();
        r.S.Pointer.DownOn(r.Knife.Object);
        r.S.Host.Step();
        Assert.False(r.Knife.isPickUp);
        // Still the one cue from the first tap: a press during the glide is ignored, neither
        // picking the knife up nor shaking it.
        Assert.Equal(1, r.S.Plays("错误音"));
        r.S.Pointer.Up();
        r.S.StepSeconds(0.3f);
        r.PickUp();
        Assert.True(r.Knife.isPickUp);
    }

    [Fact]
    public void GoingHomeAtOncePutsTheKnifeHomeUnturnedAndTouchesReturnWithTheNextSchedulerPass()
    {
        using var r = new DragToolRig();
        r.Knife.Play();
        r.PickUp();
        r.DragTo(new Vector2(0, 400), 6);
        // A turn of 40 degrees makes the rotation check mean something, since the knife would
        // otherwise be unturned anyway.
        r.Knife.Transform.LocalEulerAngles = new Vector3(0, 0, 40);
        r.Knife.BackHomeImmediate();
        Assert.Equal(DragToolRig.Home, UiBuild.Rect(r.Knife.Object).AnchoredPosition);
        Assert.Equal(Quaternion.Identity, r.Knife.Transform.LocalRotation);
        // The position is home at once, but the flag stays set until a frame has run, so code that
        // calls this must not expect a touch to work in the same frame.
        Assert.True(r.Knife.isBackHomeAniming);
        r.S.Host.Step();
        Assert.False(r.Knife.isBackHomeAniming);
    }
}
