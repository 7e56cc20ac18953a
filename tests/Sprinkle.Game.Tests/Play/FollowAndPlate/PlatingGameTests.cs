/*
 * Checks a whole plating game through PlatingRig, from play to the hiding of the game. Most cases
 * call Play, place items by index with a real drag, and then step the clock up to and past a delay
 * to pin it between two times. Others call Finish, the idle animation methods or a target's
 * activation directly, so that one effect is seen without a drag. The rig's callback changes the
 * game's settings before the first frame, and its counters and finish times carry the results.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.FollowAndPlate;

public class PlatingGameTests
{
    [Fact]
    public void ItemsIgnoreTouchesUntilPlayAndTheLastTargetFinishesThenHidesTheGame()
    {
        using var r = new PlatingRig();
        Assert.Same(r.Finisher, r.Targets[1].stepFinish);   // targets found through the game's target parent
        // The same drag is made before and after Play; here the item must still be at its starting
        // point of (-600, -200).
        r.Place(0, 0);
        Assert.False(r.Targets[0].isFinish);
        Assert.Equal(new Vector2(-600, -200), Core.PlayScene.Ui(r.Items[0]));

        r.Game.Play();
        r.S.Host.Step();
        r.Place(0, 0);
        Assert.True(r.Targets[0].isFinish);
        Assert.Empty(r.Finishes);
        r.Place(1, 1);
        Assert.True(r.Targets[1].isFinish);
        var hitAt = r.S.Now;
        r.S.StepSeconds(1.6f);
        Assert.Single(r.Finishes);
        Assert.InRange(r.Finishes[0] - hitAt, 1.3f, 1.5f);  // the hit came during the drag, a few frames before the release
        // The finish came at most 1.5 s after the hit and 1.6 s have passed, so the hide must
        // trail the finish by a delay that the next second covers.
        Assert.Equal(0, r.Game.Hides);
        r.S.StepSeconds(1f);
        Assert.Equal(1, r.Game.Hides);
    }

    [Fact]
    public void ATargetSwitchedOffIsNotCountedAndNeverBlocksTheFinish()
    {
        ItemFinish? spare = null;
        using var r = new PlatingRig(g =>
        {
            // The callback runs after the game has been given its parents, so TargetParent is set.
            // The spare is switched off before the first frame, and the two other targets alone
            // must then be enough to finish.
            var off = UiBuild.Node(g.TargetParent!.Object, "spare", new Vector2(0.5f), new Vector2(-300, 300), new Vector2(200, 200));
            spare = off.AddComponent<ItemFinish>();
            off.SetActive(false);
        });
        Assert.DoesNotContain(spare, r.Finisher.items);

        r.Game.Play();
        r.S.Host.Step();
        r.Place(0, 0);
        r.Place(1, 1);
        r.S.StepSeconds(1.6f);
        Assert.Single(r.Finishes);
    }

    [Theory]
    [InlineData(1, true, false, false, 1)]
    [InlineData(2, true, false, false, 2)]   // each Play adds the finish listeners again
    [InlineData(1, false, true, true, 0)]
    [InlineData(1, false, true, false, 0)]
    public void TheFinishHidesAndSwitchesOffAsSet(int plays, bool close, bool unRay, bool disableTarget, int hides)
    {
        using var r = new PlatingRig(g =>
        {
            g.closeWhenFinish = close;
            g.unRayWhenFinish = unRay;
            // One flag sets both unRayWhenFinish and disableDrag, so these rows test the two
            // settings only together.
            g.disableDrag = unRay;
            g.disableTarget = disableTarget;
        });
        for (var i = 0; i < plays; i++) r.Game.Play();
        // Finish is called without placing anything; the 1.1 s that follow cover the delay before
        // the hide.
        r.Game.Finish();
        r.S.StepSeconds(1.1f);
        Assert.Equal(hides, r.Game.Hides);
        Assert.Equal(!unRay, r.ItemParent.ActiveSelf);
        Assert.Equal(!disableTarget, r.TargetParent.ActiveSelf);
    }

    [Fact]
    public void IdleAnimationsStartAndStopOncePerItem()
    {
        using var r = new PlatingRig(g => g.useAnim = false);
        var counters = r.Items.Select(i => i.GetComponent<AnimCounter>()!).ToArray();
        // A stop with nothing playing must not be counted; the doubled calls below must count
        // once.
        r.Game.AnimStop();
        Assert.All(counters, c => Assert.Equal(0, c.Stops));
        r.Game.AnimPlay();
        r.Game.AnimPlay();
        Assert.All(counters, c => Assert.Equal(1, c.Plays));
        r.Game.AnimStop();
        r.Game.AnimStop();
        Assert.All(counters, c => Assert.Equal(1, c.Stops));
        // An item with neither a sequencer nor a tool is skipped.
        new SceneObject("bare", r.ItemParent);
        r.Game.AnimPlay();
        // Going from 1 to 2 shows that a stop lets the animations be started again.
        Assert.All(counters, c => Assert.Equal(2, c.Plays));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]                           // the last item faded out: the arrow ends on the first
    public void TheHintAfterAHitSkipsFadedItems(bool fadeLast, int expected)
    {
        using var r = new PlatingRig(g => g.GuideWhen = true);
        var guide = GuideBuilder.Build(r.S.Canvas);
        r.S.Host.Step();
        r.Game.Play();
        if (fadeLast) MyUGUI.FadeImmediate(r.Items[1], 0f);
        // Activating the first target directly gives a hit without a drag, so both items are still
        // at their starting places when the arrow is compared. The hint must appear between 0.4
        // and 0.6 s later.
        r.Targets[0].GetComponent<TriggerActivation>()!.Activation(r.S.Canvas);
        r.S.StepSeconds(0.4f);
        Assert.False(guide.isPointGuide);
        r.S.StepSeconds(0.2f);
        Assert.True(guide.isPointGuide);
        var arrow = guide.arrow!.Position;
        Assert.True(Vector3.Distance(r.Items[expected].Transform.Position, arrow) < 1e-3f);
    }

    [Fact]
    public void AnItemsParticleHintPausesWhileItIsDragged()
    {
        using var r = new PlatingRig();
        var item = r.Items[0];
        var sparkle = new SceneObject("sparkle", item);
        item.AddComponent<ParticleGuide>().liZi = sparkle;
        item.AddComponent<RepeatedlyDragItem>();
        // Switched off by hand first, so finding it on after Play proves that the hint did it.
        sparkle.SetActive(false);
        r.S.Host.Step();
        r.Game.Play();
        r.S.Host.Step();
        Assert.True(sparkle.ActiveSelf);
        r.S.Pointer.DownOn(item);
        r.S.Host.Step(2);
        Assert.False(sparkle.ActiveSelf);
        r.S.Pointer.Up();
        r.S.Host.Step(2);
        Assert.True(sparkle.ActiveSelf);
    }
}
