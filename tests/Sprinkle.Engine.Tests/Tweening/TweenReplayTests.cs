using System.Numerics;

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
        Tweener<float>? t = null;
        t = Tween.To(owner, () => replayed, x => replayed = x, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => t!.Replay(++legs % 2 == 1 ? 0f : 1f, 1f));
        void Fresh(float end) => Tween.To(owner, () => fresh, x => fresh = x, end, 1f).SetEase(Ease.Linear)
            .OnComplete(() => Fresh(end == 1f ? 0f : 1f));
        Fresh(1f);

        var seen = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            host.Step();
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
        var from = v;

        t.Replay(from - 2f, 2f, delay: 0.5f);
        host.StepSeconds(0.45f);
        Assert.Equal(from, v, 1e-4); // still waiting out the delay
        host.StepSeconds(1f);
        Assert.Equal(from - 1f, v, 0.11);
        host.StepSeconds(2f);

        Assert.Equal(from - 2f, v, 1e-4);
        Assert.Equal(2, starts);
        Assert.Equal(state == "completed" ? 2 : 1, completes);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void LoopingOnOneTweenAllocatesNothingPerLeg()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var owner = new SceneObject("owner");
        var v = 0f;
        Tweener<float>? t = null;
        Action flip = () => t!.Replay(v > 0.5f ? 0f : 1f, 0.3f);
        t = Tween.To(owner, () => v, x => v = x, 1f, 0.3f).OnComplete(flip);
        host.Step(50);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AReplayedPunchShakesLikeANewOneAndEndsOnItsStart()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var replayed = new SceneObject("replayed").Transform;
        var fresh = new SceneObject("fresh").Transform;
        replayed.LocalEulerAngles = fresh.LocalEulerAngles = new Vector3(0, 0, 20f);
        var punch = replayed.PunchRotation(new Vector3(0, 0, 50), 1f, 4, 1f).SetEase(Ease.Linear);
        host.StepSeconds(1.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        punch.Replay(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        fresh.PunchRotation(new Vector3(0, 0, 50), 1f, 4, 1f).SetEase(Ease.Linear);
        for (var i = 0; i < 12; i++)
        {
            host.Step();
            Assert.Equal(fresh.LocalEulerAngles.Z, replayed.LocalEulerAngles.Z, 1e-3);
        }
        Assert.Equal(20f, replayed.LocalEulerAngles.Z, 1e-3);
    }
}
