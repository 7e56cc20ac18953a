/*
 * Checks how a click step reacts to taps before, during and after its turn, when it shows its
 * hint, and how it hides its target for another sequencer. StepRig builds the scene and hands the
 * step to a callback for its settings; the test then plays the sequencer, taps the target and
 * reads currentIndex, which is -1 before Play, 0 on the first step and 1 once that step has ended.
 * Taps and tweens need frames to run, so results are read after stepping.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class ClickStepTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClickStepThatOnlyReportsSendsItsMessageOnEveryTapAndNeverAdvances(bool pointerDown)
    {
        using var r = new StepRig<ClickOneTime>((c, rig) =>
        {
            c.IsPointerDown = pointerDown;
            c.oneTimeFinish = false;
            var counter = rig.S.Canvas.AddComponent<CallCounter>();
            c.clickEvent = new MyMessage(rig.S.Canvas, "Count", "", null);
        });
        r.M.Play();
        for (var i = 0; i < 3; i++) r.S.Tap(r.Target);
        Assert.Equal(3, r.S.Canvas.GetComponent<CallCounter>()!.Calls);
        // Index 0 means the first step is still current: with oneTimeFinish off, three taps send
        // three messages and end nothing.
        Assert.Equal(0, r.M.currentIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClickStepAdvancesOnItsTapAndThenIgnoresTaps(bool pointerDown)
    {
        using var r = new StepRig<ClickOneTime>((c, _) => c.IsPointerDown = pointerDown);
        r.S.Tap(r.Target);
        Assert.Equal(-1, r.M.currentIndex);              // not current yet
        r.M.Play();
        r.S.Tap(r.Target);
        Assert.Equal(1, r.M.currentIndex);
        r.S.Tap(r.Target);
        Assert.Equal(1, r.M.currentIndex);
    }

    [Fact]
    public void AClickTargetWithoutAPictureCatchesTapsThroughAnAddedTransparentOne()
    {
        using var r = new StepRig<ClickOneTime>((c, _) => c.IsPointerDown = true, targetImage: false);
        // The rig was told to leave the picture out, so the image found here was added during
        // setup, before the sequencer plays.
        var image = r.Target.GetComponent<Image>()!;
        Assert.Equal(0f, image.Color.A);
        r.M.Play();
        r.S.Tap(r.Target);
        Assert.True(r.Advanced);
    }

    [Fact]
    public void AClickHintPlaysAfter5SWithoutTapsThenEvery5SAndAHeldFingerHoldsItBack()
    {
        using var r = new StepRig<ClickOneTime>((c, rig) =>
        {
            c.IsPointerDown = true;
            c.oneTimeFinish = false;
            c.guideInfo = new GuideInfo { guideType = GuideType.Shake, shakeTran = rig.Target.Transform };
        });
        var shakes = new List<float>();
        void Watch(float until)
        {
            while (r.S.Now < until)
            {
                var before = Tween.IsTweening(r.Target.Transform);
                r.S.Host.Step();
                // Notes a shake only on the frame where tweening goes from off to on, so one shake
                // counts once however many frames it lasts.
                if (!before && Tween.IsTweening(r.Target.Transform)) shakes.Add(r.S.Now);
            }
        }
        Watch(6f);
        Assert.Empty(shakes);                           // not the current step yet: no hint
        r.M.Play();
        var start = r.S.Now;
        Watch(start + 11f);
        Assert.Equal(2, shakes.Count);
        Assert.InRange(shakes[0] - start, 5f, 5.1f);
        Assert.InRange(shakes[1] - start, 10f, 10.1f);

        // Press and hold for 8 s: no hint while held; it comes 5 s after the release.
        r.S.Pointer.DownOn(r.Target);
        // Drops the two earlier shakes, so the list holds just what follows the press. Holding for
        // 8 s outlasts the 5 s wait, so a timer that ignored the finger would show up here.
        shakes.Clear();
        var pressed = r.S.Now;
        Watch(pressed + 8f);
        Assert.Empty(shakes);
        r.S.Pointer.Up();
        var released = r.S.Now;
        Watch(released + 5.5f);
        Assert.Single(shakes);
        Assert.InRange(shakes[0] - released, 4.9f, 5.1f);
    }

    [Fact]
    public void AClickStepBoundToASequencerHidesItsTargetWhileThatSequencerPlays()
    {
        using var r = new StepRig<ClickOneTime>((c, rig) =>
        {
            c.isActivationManager = true;
            c.oneTimeFinish = false;
        });
        var other = r.S.Node("Other", Vector2.Zero, new Vector2(10, 10), image: false).AddComponent<UIInteractiveManager>();
        other.AutoPlayFirst = false;
        // Nothing in the test ends this step, so the other sequencer keeps playing, and the target
        // stays hidden, until Finish is called.
        SceneObject.CreateUi("wait", other.Object).AddComponent<UIInteractiveTriggerItem>();
        r.Step.manager = other;
        r.S.Host.Step();
        r.M.Play();
        other.Play();
        r.S.StepSeconds(0.1f);
        var alpha = r.Target.GetComponent<CanvasGroup>()!.Alpha;
        Assert.InRange(alpha, 0.1f, 0.9f);             // a real fade, not a jump
        r.S.StepSeconds(0.2f);
        Assert.Equal(0f, r.Target.GetComponent<CanvasGroup>()!.Alpha);
        other.Finish();
        r.S.StepSeconds(0.3f);
        Assert.Equal(1f, r.Target.GetComponent<CanvasGroup>()!.Alpha);
    }
}
