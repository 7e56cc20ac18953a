/*
 * Checks Replay, which gives an existing tween a new end, duration and optional delay and runs it
 * again with the callbacks it already has. Two tests run a replayed tween beside newly made ones
 * and compare them step by step. The others replay from each state a tween can be in, and measure
 * that replaying in a loop allocates no memory.
 */
namespace Sprinkle.Engine.Tests.Tweening;

/// <summary>A replayed tween behaves as a new tween made at the same moment would, on the same instance.</summary>
public class TweenReplayTests
{
    [Fact]
    public void ReplayingFromOnCompleteRunsLegsBackAndForthLikeNewTweens()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var owner = new SceneObject("owner");
        float replayed = 0f, fresh = 0f;
        var legs = 0;
        // Declared before it is assigned because the tween's own callback captures it. That
        // callback runs only in a later step, when t is already set.
        Tweener<float>? t = null;
        t = Tween.To(owner, () => replayed, x => replayed = x, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => t!.Replay(++legs % 2 == 1 ? 0f : 1f, 1f));
        // The comparison partner builds a new tween for each leg, turning round at the same ends
        // as the replayed one.
        void Fresh(float end) => Tween.To(owner, () => fresh, x => fresh = x, end, 1f).SetEase(Ease.Linear)
            .OnComplete(() => Fresh(end == 1f ? 0f : 1f));
        Fresh(1f);

        var seen = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            host.Step();
            // Comparing in each step, not only at the ends, also catches a leg that begins a frame
            // early or late.
            Assert.Equal(fresh, replayed, 1e-5);
            seen.Add(replayed);
        }
        Assert.True(legs >= 3);
        Assert.Contains(0f, seen);
        Assert.Contains(1f, seen);
        Assert.True(t.IsActive);
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("completed")]
    [InlineData("running")]
    public void AReplayStartsOverFromTheCurrentValueWithItsCallbacks(string state)
    {
        using var host = new HeadlessHost(step: 0.1f);
        var owner = new SceneObject("owner");
        var v = 0f;
        int starts = 0, completes = 0;
        var t = Tween.To(owner, () => v, x => v = x, 4f, 1f).SetEase(Ease.Linear).OnStart(() => starts++).OnComplete(() => completes++);
        host.StepSeconds(0.5f);
        if (state == "killed") t.Kill();
        if (state == "completed") t.Complete();
        // Halfway through 0 to 4 this is 2 when killed or still running, and 4 when completed.
        var from = v;

        t.Replay(from - 2f, 2f, delay: 0.5f);
        host.StepSeconds(0.45f);
        Assert.Equal(from, v, 1e-4); // still waiting out the delay
        host.StepSeconds(1f);
        // The replay covers 2 units in 2 s, so one 0.1 s step moves v by 0.1. The tolerance allows
        // for being one step off.
        Assert.Equal(from - 1f, v, 0.11);
        host.StepSeconds(2f);

        Assert.Equal(from - 2f, v, 1e-4);
        // OnStart fires once in the first run and once in the replay. OnComplete fires twice only
        // if the first run was completed by hand, since replaying a running tween drops its old
        // run without completing it.
        Assert.Equal(2, starts);
        Assert.Equal(state == "completed" ? 2 : 1, completes);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void AReplayedPunchShakesLikeANewOneAndEndsWhereItStarted()
    {
        using var host = new HeadlessHost(step: 0.05f);
        var replayedObj = new SceneObject("replayed");
        var freshObj = new SceneObject("fresh");
        var strength = new System.Numerics.Vector3(0.2f, 0.2f, 0.2f);
        var punch = replayedObj.Transform.PunchScale(strength, 0.5f, 4, 5f);
        host.StepSeconds(1f);

        // Replayed after it ended, beside a new punch made at the same moment.
        freshObj.Transform.PunchScale(strength, 0.5f, 4, 5f);
        punch.Replay(0.5f);
        for (var i = 0; i < 6; i++)
        {
            host.Step();
            Assert.Equal(freshObj.Transform.LocalScale.X, replayedObj.Transform.LocalScale.X, 1e-5);
        }
        Assert.NotEqual(1f, replayedObj.Transform.LocalScale.X);
        // The punch belongs to the Transform, so that is the target to complete. Finishing it
        // midway brings the scale back to rest before the next replay, which reads its start from
        // there.
        Tween.CompleteAll(replayedObj.Transform);
        punch.Replay(0.5f);
        host.StepSeconds(1f);

        Assert.Equal(1f, replayedObj.Transform.LocalScale.X, 1e-5);
        Assert.False(punch.IsActive);
    }

    [Fact]
    public void LoopingOnOneTweenAllocatesNothingPerLeg()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var owner = new SceneObject("owner");
        var v = 0f;
        Tweener<float>? t = null;
        // The delegate is created once and reused, so a leg has no closure of its own to allocate.
        Action flip = () => t!.Replay(v > 0.5f ? 0f : 1f, 0.3f);
        t = Tween.To(owner, () => v, x => v = x, 1f, 0.3f).OnComplete(flip);
        // These steps let one-time allocations happen before the measurement. The 100 steps after
        // it span 10 s, about thirty legs of 0.3 s.
        host.Step(50);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
