/*
 * Checks when tweens start, advance and finish: delays, zero durations, tweens made inside
 * OnUpdate, time scales and the default ease. The expected frame numbers rest on the default
 * HeadlessHost step of 1/60 s, so 0.25 s is 15 frames. Callbacks record the host's frame count,
 * which lets the tests pin events to an exact frame instead of a rough time.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void DelayThenStartThenCompleteOnTheRightFrames()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var log = new List<string>();
        var v = 0f;
        Tween.To(owner, () => v, x => v = x, 10f, 0.5f).SetDelay(0.25f)
            .OnStart(() => log.Add($"start {host.Time.FrameCount}"))
            .OnComplete(() => log.Add($"complete {host.Time.FrameCount}"));

        // Fourteen frames fall just short of the 0.25 s delay, and the fifteenth starts the tween.
        // Its 0.5 s are 30 more frames, so it completes on frame 45; the extra steps at the end
        // show that nothing fires again.
        host.Step(14);
        Assert.Empty(log);
        host.Step(1);
        Assert.Equal(new[] { "start 15" }, log);
        host.Step(29);
        Assert.Single(log);
        host.Step(1);
        Assert.Equal(new[] { "start 15", "complete 45" }, log);
        Assert.Equal(10f, v);
        host.Step(5);
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// A delay of 0.1 s is 6 frames. Without a delay the tween still waits for the first step
    /// instead of firing while it is being built.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    public void ZeroSecondTweenAppliesEndAndFiresBothAtTheFirstStepAfterItsDelay(float delay, int frame)
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var log = new List<string>();
        var v = 0f;
        var t = Tween.To(owner, () => v, x => v = x, 3f, 0f).SetDelay(delay)
            .OnStart(() => log.Add($"start {host.Time.FrameCount} v={v}"))
            .OnComplete(() => log.Add($"complete {host.Time.FrameCount}"));
        Assert.Empty(log);
        Assert.Equal(0f, v);
        host.Step(frame);
        Assert.Equal(new[] { $"start {frame} v=3", $"complete {frame}" }, log);
        Assert.False(t.IsActive);
    }

    /// <summary>
    /// Makes one tween from inside OnUpdate and records whether its callback ran before the
    /// creating call returned. CompletedFrame stays at −1 until the tween completes.
    /// </summary>
    private sealed class MakesTweenInUpdate : Behaviour
    {
        public float Value;
        public bool FiredInsideCall;
        public int CompletedFrame = -1;
        public float Duration;

        protected override void OnUpdate()
        {
            // Without this guard a new tween would be made in each frame and CompletedFrame would
            // be overwritten by later ones.
            if (Object.Host.Time.FrameCount != 1) return;
            var done = false;
            Tween.To(this, () => Value, v => Value = v, 1f, Duration).SetEase(Ease.Linear)
                .OnComplete(() => { done = true; CompletedFrame = Object.Host.Time.FrameCount; });
            FiredInsideCall = done;
        }
    }

    /// <summary>
    /// The tween is made in frame 1 and counts from there. A zero duration completes in that same
    /// frame, and 0.5 s takes 30 more, giving 31.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 31)]
    public void TweenMadeInUpdateCountsFromThatFrameAndNeverFiresInsideTheCall(float duration, int completedFrame)
    {
        using var host = new HeadlessHost();
        var maker = new SceneObject("maker").AddComponent<MakesTweenInUpdate>();
        maker.Duration = duration;
        host.Step(completedFrame - 1);
        Assert.False(maker.FiredInsideCall);
        if (completedFrame > 1) Assert.Equal(-1, maker.CompletedFrame);
        host.Step(1);
        Assert.Equal(completedFrame, maker.CompletedFrame);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var v = 0f;
        Tween.To(owner, () => v, x => v = x, 10f, 0.5f).SetEase(Ease.Linear);
        // When this delay ends at 0.5 s the first tween has just brought v to 10, so that is the
        // start read. At 0.75 s it is halfway from 10 to 20, at 15, whereas a start read at
        // creation would have been 0.
        var second = Tween.To(owner, () => v, x => v = x, 20f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.StepSeconds(0.75f);
        Assert.Equal(10f, second.StartValue);
        Assert.Equal(15f, v, 1e-3);
    }

    [Theory]
    // global scale, unscaled, tween scale, seconds stepped, expected progress
    [InlineData(1f, false, 2f, 0.25f, 0.5f)]
    [InlineData(0.5f, false, 1f, 0.5f, 0.25f)]
    [InlineData(0.001f, true, 1f, 0.5f, 0.5f)]
    [InlineData(0.001f, false, 1f, 0.5f, 0.0005f)]
    [InlineData(0.001f, false, 1000f, 0.5f, 0.5f)]
    [InlineData(0f, true, 0.5f, 0.5f, 0.25f)]
    public void TimeScaleAndUnscaledTime(float global, bool unscaled, float tweenScale, float seconds, float expected)
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var v = 0f;
        // Progress is the seconds stepped times the tween's scale, and times the global scale
        // unless unscaled. In the fifth row 0.5 × 1000 × 0.001 = 0.5; in the last the global 0 is
        // ignored and 0.5 × 0.5 = 0.25.
        Tween.To(owner, () => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetUnscaled(unscaled).SetTimeScale(tweenScale);
        // Set after the tween exists, so the scale has to be read while stepping and not captured
        // at creation.
        host.Time.TimeScale = global;
        host.StepSeconds(seconds);
        Assert.Equal(expected, v, 1e-4);
    }

    [Fact]
    public void ReadableDelayAndDuration()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("o").Transform.MoveTo(new(1, 2, 3), 0.7f).SetDelay(0.2f);
        Assert.Equal(0.2f, t.Delay);
        Assert.Equal(0.7f, t.Duration);
        Assert.Equal(Ease.OutQuad, t.Ease);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var v = 0f;
        Tween.To(owner, () => v, x => v = x, 1f, 1f);
        host.StepSeconds(0.5f);
        // OutQuad at half time is 1 − (1 − 0.5)² = 0.75, where a linear ease would give 0.5.
        Assert.Equal(0.75f, v, 1e-4);
    }
}
