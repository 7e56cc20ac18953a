/*
 * Checks how a sequence lays child tweens, intervals and callbacks on one timeline, and what
 * completing, looping and killing do to them. Build makes a shared timeline whose callbacks write
 * to a log, so tests can compare both the values and the order of events. Other tests build
 * smaller sequences for one rule each. Playback needs a live host, which is why it is created
 * before the tweens.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// A class, so the tween closures and the returned tuple refer to the same fields.
    /// </summary>
    private sealed class Values
    {
        public float A, B, C;
    }

    // A: 0→1 over [0,1], B: 0→1 over [0,0.5] (joined), A again: →2 over [1,2], C: 0→1 over [0.25,0.75]
    // (inserted), then an interval to 2.5 and a callback there.
    private static (Sequence Seq, Values V, List<string> Log) Build(SceneObject owner)
    {
        // A's second tween must read its start value when its turn comes: at 1.5 s the test
        // expects 1.5, halfway from 1 to 2, while a start of 0 captured here would give 1.
        var v = new Values();
        var log = new List<string>();
        var seq = Tween.Sequence(owner)
            .Append(Tween.To(owner, () => v.A, x => v.A = x, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a1")))
            .Join(Tween.To(owner, () => v.B, x => v.B = x, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("b")))
            .Append(Tween.To(owner, () => v.A, x => v.A = x, 2f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a2")))
            .Insert(0.25f, Tween.To(owner, () => v.C, x => v.C = x, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("c")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("callback"));
        seq.OnComplete(() => log.Add("seq"));
        return (seq, v, log);
    }

    /// <summary>
    /// Events come in order of finishing, not of adding: b at 0.5, c at 0.75, a1 at 1. C begins at
    /// 0.25, so at 0.5 it is (0.5 - 0.25) / 0.5 = 0.5. At 2.25 the interval is still running, so
    /// the callback has not fired.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 0.5f, "b")]
    [InlineData(1.5f, 1.5f, 1f, 1f, "b c a1")]
    [InlineData(2.25f, 2f, 1f, 1f, "b c a1 a2")]
    [InlineData(2.5f, 2f, 1f, 1f, "b c a1 a2 callback seq")]
    public void AppendJoinInsertIntervalAndCallback(float seconds, float a, float b, float c, string log)
    {
        using var host = new HeadlessHost(step: 0.05f);
        var (seq, v, events) = Build(new SceneObject("owner"));
        Assert.Equal(2.5f, seq.Duration);
        host.StepSeconds(seconds);
        Assert.Equal(a, v.A, 1e-4);
        Assert.Equal(b, v.B, 1e-4);
        Assert.Equal(c, v.C, 1e-4);
        Assert.Equal(log, string.Join(" ", events));
    }

    [Fact]
    public void CompleteRunsTheRestOfTheTimelineOnce()
    {
        using var host = new HeadlessHost(step: 0.05f);
        var (seq, v, events) = Build(new SceneObject("owner"));
        host.StepSeconds(0.5f);
        // "b" fired before the jump and must not fire again; the remaining five events run in
        // timeline order, making six.
        seq.Complete();
        Assert.Equal((2f, 1f, 1f), (v.A, v.B, v.C));
        Assert.Equal("b c a1 a2 callback seq", string.Join(" ", events));
        host.StepSeconds(3f);
        Assert.Equal(6, events.Count);
    }

    [Fact]
    public void RestartLoopsPutChildrenBackToTheirStart()
    {
        using var host = new HeadlessHost(step: 0.05f);
        var owner = new SceneObject("owner");
        var v = 5f;
        var count = 0;
        Tween.Sequence(owner)
            .Append(Tween.To(owner, () => v, x => v = x, 10f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => count++)
            .SetLoops(2);
        host.StepSeconds(1.5f);
        // Half of the second loop: 5 + (10 - 5) × 0.5 = 7.5. Without the reset to 5 the value
        // would stay at 10.
        Assert.Equal(7.5f, v, 1e-4);
        Assert.Equal(1, count);
        host.StepSeconds(1f);
        Assert.Equal(10f, v);
        Assert.Equal(2, count);
    }

    [Fact]
    public void ChildDelayCountsInItsSpan()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var seq = Tween.Sequence()
            .Append(Tween.To(owner, () => 0f, _ => { }, 1f, 0.5f).SetDelay(0.25f).SetLoops(2))
            .AppendInterval(0.25f);
        // The delay counts once, not per loop: 0.25 + 2 × 0.5 + 0.25 = 1.5.
        Assert.Equal(1.5f, seq.Duration);
    }

    [Fact]
    public void ChildWhoseTargetDiesIsSkippedAndTheRestRuns()
    {
        using var host = new HeadlessHost();
        var dying = new SceneObject("dying");
        var keeper = new SceneObject("keeper");
        var log = new List<string>();
        // The sequence has no owner of its own, so losing one child's target does not end the
        // whole timeline.
        var seq = Tween.Sequence()
            .Append(Tween.To(dying, () => 0f, _ => { }, 1f, 0.5f).OnComplete(() => log.Add("dying")))
            .Append(Tween.To(keeper, () => 0f, _ => { }, 1f, 0.5f).OnComplete(() => log.Add("keeper")));
        // Lets the first child begin, so its target dies in the middle of the tween.
        host.Step(1);
        dying.DestroyImmediate();
        host.StepSeconds(1.1f);
        Assert.Equal(new[] { "keeper" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void KillingTheSequenceTargetDropsItSilently()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var fired = false;
        var child = Tween.To(owner, () => 0f, _ => { }, 1f, 0.5f);
        var seq = Tween.Sequence(owner).Append(child).AppendCallback(() => fired = true);
        host.Step(2);
        // The child targets the same owner but now belongs to the sequence, so the count is 1, not
        // 2, and both become inactive.
        Assert.Equal(1, Tween.KillAll(owner));
        host.StepSeconds(1f);
        Assert.False(fired);
        Assert.False(seq.IsActive);
        Assert.False(child.IsActive);
    }
}
