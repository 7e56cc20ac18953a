/*
 * Checks the tomato cutting step: the starting look, the knife's arrival, two cutting strokes and
 * the hand-over to the blender. A shared rig builds the step with its manager, both zooms and a
 * blender controller, then runs one frame. Tests enter the step at the stage they need by calling
 * its methods or by finishing a stroke directly, so no stage depends on playing the earlier ones.
 * Each delay is checked on both sides.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

public class TomatoPartTests
{
    /// <summary>
    /// Everything the step touches, built in dependency order: the view before the zooms, the zooms
    /// before the manager, the blender before the step. A test has to dispose S itself.
    /// </summary>
    private sealed class Rig
    {
        public readonly StepScene S = new();
        public readonly Lv1QieFanQieCtrl Part;
        public readonly ScaleController Left;
        public readonly ScaleController Right;
        public readonly Transform View;
        /// <summary>
        /// Counts the ends of the whole step; the listener is added before the first frame, so no
        /// end is missed.
        /// </summary>
        public int Finishes;

        public Rig()
        {
            View = S.Pic("View");
            Left = S.Add<ScaleController>("LeftZoom", z => { z.targetRect = (RectTransform)View; z.zoomScale = new Vector3(1.3f); });
            // Both zooms act on the same View but with different target scales, 1.3 for the left
            // and 1.5 for the right.
            Right = S.Add<ScaleController>("RightZoom", z => { z.targetRect = (RectTransform)View; z.zoomScale = new Vector3(1.5f); });
            var manager = S.Add<Lv1GameManager>("Manager");
            manager.leftScaleCtrl = Left;
            manager.rightScaleCtrl = Right;
            var blender = S.Add<Lv1FanQieJiaoBanCtrl>("Blender");
            var knife = S.Pic("Knife", new Vector2(-500, 0));
            Part = S.Add<Lv1QieFanQieCtrl>("Tomato", p =>
            {
                p.fanQieDrag = S.Add<DragItemTrigger1Time>("TomatoDrop");
                p.daoDrag = S.Add<DragItemTrigger1Time>("KnifeDrop");
                p.dao = knife;
                // The two knife pictures are children of the knife, so they travel with it when it
                // is moved to another slot.
                p.dao1 = S.Pic("Knife1", parent: knife.Object).Object;
                p.dao2 = S.Pic("Knife2", parent: knife.Object).Object;
                p.fanQie1 = S.Pic("Whole");
                p.fanQie2 = S.Pic("Halves");
                p.fanQie3 = S.Pic("Dice");
                p.arrowOrbitBtn1 = S.Add<ArrowOrbitBtn>("Stroke1");
                p.arrowOrbitBtn2 = S.Add<ArrowOrbitBtn>("Stroke2");
                p.daoSlot1 = S.Pic("Slot1", new Vector2(0, 200));
                p.daoSlot2 = S.Pic("Slot2", new Vector2(200, 200));
                p.outScreenPos = S.Pic("Away", new Vector2(1500, 0));
                p.slot1 = S.Pic("Half", new Vector2(0, 0));
                p.slot1EndPos = S.Pic("HalfEnd", new Vector2(60, 0));
                p.slot2 = S.Pic("Quarter", new Vector2(0, -50));
                p.slot2EndPos = S.Pic("QuarterEnd", new Vector2(0, -110));
                p.jiaoBanCtrl = blender;
            });
            Part.finEvent.AddListener(() => Finishes++);
            S.Host.Step();
        }

        /// <summary>
        /// Takes an overriding canvas on the button as the sign that its prompt has started.
        /// Without a canvas the comparison is null == true, which gives false.
        /// </summary>
        public static bool Played(ArrowOrbitBtn? b) => b!.Object.GetComponent<Canvas>()?.OverrideSorting == true;
    }

    [Fact]
    public void TheStartingLookShowsTheWholeTomatoAndTheFirstKnife()
    {
        var r = new Rig();
        using var _ = r.S;
        var p = r.Part;
        // Only the whole tomato and the first knife picture may be visible, and both drop targets
        // must be inactive until the step needs them.
        Assert.Equal((1f, 0f, 0f), (StepScene.Alpha(p.fanQie1), StepScene.Alpha(p.fanQie2), StepScene.Alpha(p.fanQie3)));
        Assert.Equal((1f, 0f), (StepScene.Alpha(p.dao1!.Transform), StepScene.Alpha(p.dao2!.Transform)));
        Assert.False(p.fanQieDrag!.Object.ActiveSelf);
        Assert.False(p.daoDrag!.Object.ActiveSelf);
    }

    [Fact]
    public void TheFirstPromptComesThreeSecondsAfterTheKnifeDropAndTheBoardZoomsAtTwo()
    {
        var r = new Rig();
        using var _ = r.S;
        r.Part.DaoShow();
        r.S.Host.StepSeconds(1.95f);
        // At 1.95 s the board has its plain scale; at 2.15 s it has begun to grow and the knife
        // sits in the first slot.
        Assert.Equal(Vector3.One, r.View.LocalScale);
        r.S.Host.StepSeconds(0.2f);
        Assert.True(r.View.LocalScale.X > 1.01f);
        Assert.Same(r.Part.daoSlot1!.Object, r.Part.dao!.Object.Parent);
        // Brings the total to 2.9 s, just short of the prompt, which must have started by 3 s.
        r.S.Host.StepSeconds(0.75f);
        Assert.False(Rig.Played(r.Part.arrowOrbitBtn1));
        r.S.Host.StepSeconds(0.1f);
        Assert.True(Rig.Played(r.Part.arrowOrbitBtn1));
    }

    // A stroke: 3 s of cutting, 1 s to the next knife, 1 s to the next prompt.
    [Fact]
    public void EachStrokeCutsForThreeSecondsThenThePartMovesOn()
    {
        var r = new Rig();
        using var _ = r.S;
        var p = r.Part;
        // Finishing the stroke directly stands for tracing the arrow, so the first prompt need not
        // have played.
        p.arrowOrbitBtn1!.Finish();
        Assert.Equal(1, r.S.Plays("切东西Loop"));
        r.S.Host.StepSeconds(2.95f);
        Assert.Equal(0, r.S.Stops("切东西Loop"));
        // Now 3.55 s in: the cutting sound has stopped, the halves have replaced the whole tomato
        // and the piece has slid to its end position.
        r.S.Host.StepSeconds(0.6f);
        Assert.Equal(1, r.S.Stops("切东西Loop"));
        Assert.Equal((0f, 1f), (StepScene.Alpha(p.fanQie1), StepScene.Alpha(p.fanQie2)));
        Assert.True(Vector3.Distance(p.slot1!.Position, p.slot1EndPos!.Position) < 0.001f);
        // The total is 4.95 s, just before the second prompt; the next slice takes it to 5.05 s,
        // past the 3 + 1 + 1 s.
        r.S.Host.StepSeconds(1.4f);
        Assert.False(Rig.Played(p.arrowOrbitBtn2));
        r.S.Host.StepSeconds(0.1f);
        Assert.True(Rig.Played(p.arrowOrbitBtn2));
        Assert.Equal((0f, 1f), (StepScene.Alpha(p.dao1!.Transform), StepScene.Alpha(p.dao2!.Transform)));

        p.arrowOrbitBtn2!.Finish();
        // The dice need a later look than the end of the cut: at 3.8 s their cross-fade with the
        // halves is complete.
        r.S.Host.StepSeconds(3.8f);
        Assert.Equal(0f, StepScene.Alpha(p.fanQie2), 2);
        Assert.Equal(1f, StepScene.Alpha(p.fanQie3), 2);
        r.S.Host.StepSeconds(0.8f);
        Assert.Same(p.outScreenPos!.Object, p.dao!.Object.Parent);
        // At 4.6 s the knife is already away, but the step does not yet listen to the blender; two
        // seconds later it does, exactly once.
        Assert.Equal(0, p.jiaoBanCtrl!.finEvent.ListenerCount);
        r.S.Host.StepSeconds(2f);
        Assert.Equal(1, p.jiaoBanCtrl.finEvent.ListenerCount);
    }

    [Fact]
    public void ThePartEndsOnceTwoAndAHalfSecondsAfterTheBlender()
    {
        var r = new Rig();
        using var _ = r.S;
        r.Part.JiaoBanStart();
        // Gives the step time to start listening to the blender before the blender finishes.
        r.S.Host.StepSeconds(1.1f);
        r.Part.jiaoBanCtrl!.Finish();
        // A second request to end, made directly, must be swallowed; the one end comes between 2.4
        // s and 2.6 s.
        r.Part.Finish();
        r.S.Host.StepSeconds(2.4f);
        Assert.Equal(0, r.Finishes);
        r.S.Host.StepSeconds(0.2f);
        Assert.Equal(1, r.Finishes);
    }
}
