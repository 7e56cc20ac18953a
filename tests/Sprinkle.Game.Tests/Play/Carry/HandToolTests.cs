/*
 * Drives a knife step with a scripted pointer across three targets and checks what each use does
 * to the target, the progress bar and the sequencers. The tool reports a completed use by sending
 * FinishCheck to the check object, which passes on the share done and, after the last target,
 * calls the receiver and advances the start button's sequencer. Tests call Begin before MoveTo or
 * Release, because Begin puts the finger down and starts the step. The last test skips the knife
 * and finishes a brush on the same two sequencers.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Carry;

public class HandToolTests
{
    private static readonly Vector2 Home = new(-700, -300);
    private static readonly Vector2[] At = [new(-200, 200), new(200, 200), new(500, -100)];

    /// <summary>A knife step in a sequencer (a holding step after it), three targets, a counting check with a
    /// progress bar, and a start button's sequencer.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly UIInteractiveManager M;
        public readonly UIInteractiveManager StartSeq;
        public readonly ItemTrigger Tool;
        public readonly AnimProbe HandProbe;
        public readonly SceneObject[] Targets = new SceneObject[3];
        public readonly ItemDrag2Trigger Check;
        public readonly ProgressBar Bar;
        public readonly Slider Slider;
        public readonly List<float> Shares = new();
        public readonly CallCounter Receiver;
        /// <summary>
        /// Where the finger was last sent, in canvas units; MoveTo starts its path here, so Begin
        /// has to set it first.
        /// </summary>
        private Vector2 _at;

        /// <summary>
        /// The callback runs inside the build scope, after the default wiring, so a test can
        /// override any tool setting before that scope closes.
        /// </summary>
        public Rig(Action<ItemTrigger>? set = null)
        {
            for (var i = 0; i < 3; i++)
            {
                Targets[i] = S.Node("T" + i, At[i], new Vector2(120, 120));
                Targets[i].AddComponent<AnimProbe>();
            }
            var barObj = S.Node("ProgressBar", new Vector2(0, 450), new Vector2(600, 60), image: false);
            Slider = barObj.AddComponent<Slider>();
            using (S.Host.BeginBuild())
            {
                Bar = barObj.AddComponent<ProgressBar>();
                Bar.slider = Slider;
                Bar.IsInstance = true;
            }

            var start = S.Node("StartBtn", new Vector2(800, -400), new Vector2(100, 100));
            StartSeq = start.AddComponent<UIInteractiveManager>();
            StartSeq.AutoPlayFirst = false;
            StartSeq.ShakeWhenDisable2 = false;
            SceneObject.CreateUi("hold1", start).AddComponent<UIInteractiveTriggerItem>();
            SceneObject.CreateUi("hold2", start).AddComponent<UIInteractiveTriggerItem>();

            var seq = S.Node("Seq", Vector2.Zero, new Vector2(100, 100), image: false);
            M = seq.AddComponent<UIInteractiveManager>();
            M.AutoPlayFirst = false;
            M.ShakeWhenDisable2 = false;
            var hand = S.Node("Knife", Home, new Vector2(100, 100), seq, image: false);
            HandProbe = hand.AddComponent<AnimProbe>();
            var checkObj = S.Node("Check", Vector2.Zero, Vector2.One, image: false);
            Check = checkObj.AddComponent<ItemDrag2Trigger>();
            Check.GoodsArray = [.. Targets];
            Check.StartBtn = start.Transform;
            Check.CompletionChangeEvent.AddListener(Shares.Add);
            Receiver = S.Node("Receiver", Vector2.Zero, Vector2.One, image: false).AddComponent<CallCounter>();
            Check.finMsg = new MyMessage(Receiver.Object, "Count", "", null);
            using (S.Host.BeginBuild())
            {
                Tool = hand.AddComponent<ItemTrigger>();
                Tool.InteractiveItem = hand;
                Tool.Hand = hand;
                Tool.myTriggerCheck.targetTriggers = [.. Targets];
                // This message links the tool to the check; without it a used target would change
                // neither the bar nor the start sequencer.
                Tool.finishCheckMsg = new MyMessage(checkObj, nameof(ItemDrag2Trigger.FinishCheck), "", null);
                set?.Invoke(Tool);
            }
            // Gives the hand's sequencer a second step to rest on, so leaving the knife step shows
            // as currentIndex 1.
            SceneObject.CreateUi("hold", seq).AddComponent<UIInteractiveTriggerItem>();
            GuideBuilder.Build(S.Canvas);
            S.Host.Step();
            // Played before any tool is used, so the start sequencer stands at index 0 and a
            // finished job can move it to 1.
            StartSeq.Play();
            S.Host.Step();
        }

        public void Begin()
        {
            S.Pointer.DownAtUi(Home);
            _at = Home;
            S.Host.Step();
            M.Play();
            S.Host.Step();
        }

        /// <summary>
        /// Splits the path into equal moves, then runs one frame more than there are moves. From
        /// Home (-700, -300) to (-200, 200) in 6 steps, the third point is (-450, -50). With steps
        /// at 1 the finger jumps straight to the end.
        /// </summary>
        public void MoveTo(Vector2 p, int steps = 6)
        {
            var from = _at;
            for (var i = 1; i <= steps; i++) S.Pointer.MoveToUi(Vector2.Lerp(from, p, i / (float)steps));
            _at = p;
            S.Host.Step(steps + 1);
        }

        public void Release()
        {
            S.Pointer.Up();
            S.Host.Step();
        }

        /// <summary>
        /// A target counts as used up once its box collider is gone, which is also what keeps a
        /// whole target distinguishable after an interrupted use.
        /// </summary>
        public bool Used(int i) => Targets[i].GetComponent<BoxCollider2D>() is null;

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void ThreeTargetsFillTheBarInThirdsAndFinishOnce()
    {
        using var r = new Rig();
        r.Begin();
        float[] thirds = [1f / 3f, 2f / 3f, 1f];
        for (var i = 0; i < 3; i++)
        {
            r.MoveTo(At[i]);
            r.S.StepSeconds(0.5f);
            Assert.True(r.Used(i), "target " + i + " is used up");
            // The target gets its animation message without a value, which the probe records as
            // "(none)".
            Assert.Equal(["(none)"], r.Targets[i].GetComponent<AnimProbe>()!.Played);
            Assert.Equal(thirds[i], r.Shares[^1], 4);
            // The bar is checked only after the first two targets, at about 0.333 and 0.667,
            // because it hides once the third is done.
            if (i < 2)
            {
                Assert.True(r.Bar.isShowing);
                Assert.InRange(r.Slider.Value, thirds[i] - 0.001f, thirds[i] + 0.001f);
            }
        }
        Assert.Equal(3, r.Shares.Count);
        Assert.False(r.Bar.isShowing, "the bar hides after the last target");
        Assert.Equal(1, r.Receiver.Calls);
        Assert.Equal(1, r.StartSeq.currentIndex);
        Assert.Equal(3, r.HandProbe.Played.Count);
    }

    [Fact]
    public void LiftingTheFingerWithinTheUseTimeLeavesTheTargetWhole()
    {
        // The half-second use outlasts the few frames MoveTo runs, so the finger lifts while the
        // tool is still in stage 2.
        using var r = new Rig(t => t.animTime = 0.5f);
        r.Begin();
        r.MoveTo(At[0]);
        Assert.Equal(2, r.Tool.currentStep);
        r.Release();
        r.S.StepSeconds(1f);
        Assert.False(r.Used(0), "the target keeps its collider");
        Assert.Empty(r.Shares);
        Assert.Equal(0, r.Receiver.Calls);
        // Lifting ends the knife step even though nothing was used, leaving the sequencer on its
        // holding step.
        Assert.Equal(1, r.M.currentIndex);
    }

    [Fact]
    public void ASnappingToolJumpsOntoTheTargetAndFollowsTheFingerAfterTheUse()
    {
        using var r = new Rig(t =>
        {
            t.autoCloseToTrigger = true;
            t.triggerPosOffset = new Vector3(30, -20, 0);
            t.sendTrigger2Hand = true;
        });
        r.Begin();
        // A single jump puts the finger at (240, 240), off the target's centre but within its
        // 120-unit box. The tool must then sit at the centre plus the offset, (230, 180), not
        // under the finger.
        r.MoveTo(At[1] + new Vector2(40, 40), steps: 1);
        Assert.Equal(2, r.Tool.currentStep);
        Assert.True(Vector2.Distance(PlayScene.Ui(r.Tool.Object), At[1] + new Vector2(30, -20)) < 1f, "snapped onto the target");
        // With sendTrigger2Hand set, the hand's animation message carries the touched target, so
        // its name is recorded.
        Assert.Equal(["T1"], r.HandProbe.Played);

        r.MoveTo(new Vector2(0, -400));
        Assert.True(Vector2.Distance(PlayScene.Ui(r.Tool.Object), At[1] + new Vector2(30, -20)) < 1f, "held during the use");
        r.S.StepSeconds(0.25f);
        // A new move is needed after the use has ended, to show that the tool answers the finger
        // again.
        r.MoveTo(new Vector2(-100, -400));
        Assert.True(Vector2.Distance(PlayScene.Ui(r.Tool.Object), new Vector2(-100, -400)) < 1f, "follows the finger again");
    }

    [Fact]
    public void ABrushFinishMovesBothSequencersOn()
    {
        using var r = new Rig();
        var brush = r.S.Node("Brush", Vector2.Zero, Vector2.One, image: false).AddComponent<BrushChangeImage>();
        brush.StartBtn = r.StartSeq.Transform;
        brush.BrushDragItem = r.M.Transform;
        brush.finMsg = new MyMessage(r.Receiver.Object, "Count", "", null);
        r.M.Play();
        r.S.Host.Step();
        // The index is read after Play and compared relatively, so the test depends only on Finish
        // moving it by one.
        var brushIndex = r.M.currentIndex;
        brush.Finish();
        Assert.Equal(brushIndex + 1, r.M.currentIndex);
        Assert.Equal(1, r.StartSeq.currentIndex);
        Assert.Equal(1, r.Receiver.Calls);
    }
}
