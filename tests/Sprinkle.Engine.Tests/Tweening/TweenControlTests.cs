/*
 * Checks the ways a tween can end early and what follows from each: Complete, Kill, the per-target
 * KillAll and CompleteAll, destroying the target, loading a scene, and the links made with Then.
 * Each test first creates a HeadlessHost, which is never passed to the objects or tweens made
 * after it, and disposes it on exit. Time moves only when the test steps the host, so the values
 * read between steps are fixed and can be worked out by hand.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// Start and Complete are properties returning a lambda over this instance, so passing c.Start
    /// hands over a callback without running it, and the totals stay readable through the same
    /// Counter.
    /// </summary>
    private sealed class Counter
    {
        public int Starts, Completes;
        public Action Start => () => Starts++;
        public Action Complete => () => Completes++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CompleteJumpsToTheEndAndRunsCallbacksKillDoesNot(bool complete)
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var c = new Counter();
        var v = 0f;
        var t = Tween.To(owner, () => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).OnStart(c.Start).OnComplete(c.Complete);
        host.StepSeconds(0.5f);
        // Linear from 0 to 10 over 1 s puts v at 5 here. Complete moves it on to 10 and fires the
        // callback; Kill leaves it at 5 in silence.
        if (complete) t.Complete();
        else t.Kill();
        host.StepSeconds(1f);

        Assert.False(t.IsActive);
        Assert.Equal(complete ? 10f : 5f, v, 1e-4);
        Assert.Equal(complete ? 1 : 0, c.Completes);
        // Complete on a tween that has already ended must do nothing, so the count stays at 1
        // after a Complete and at 0 after a Kill.
        t.Complete();
        Assert.Equal(complete ? 1 : 0, c.Completes);
    }

    [Fact]
    public void CompletingDuringTheDelayReadsTheStartAndFiresStartThenComplete()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var log = new List<string>();
        var v = 2f;
        var t = Tween.To(owner, () => v, x => v = x, 5f, 1f).SetDelay(3f).SetRelative()
            .OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete"));
        // Two steps are far short of the 3 s delay, so OnStart has not fired yet. Complete has to
        // do the skipped start first, and the relative end is then 2 + 5 = 7.
        host.Step(2);
        t.Complete();
        Assert.Equal(new[] { "start", "complete" }, log);
        Assert.Equal(7f, v);
    }

    [Fact]
    public void DestroyedTargetStopsItsTweenWithoutCallbacks()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("obj");
        var c = new Counter();
        var t = obj.Transform.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(c.Complete);
        // The chained tween has no target of its own, so only its link to t can cancel it. With a
        // zero duration it would fire OnStart as soon as it was allowed to run, which makes a
        // wrongly started link visible.
        var chained = t.Then(Tween.To(null, () => 0f, _ => { }, 1f, 0f).OnStart(c.Start));
        host.StepSeconds(0.5f);
        obj.Destroy();
        host.Step(1); // destroy is deferred to the end of this frame
        // The tween may still move the object during the frame in which the destroy is pending, so
        // the reference position is taken only after that frame.
        var x = obj.Transform.Position.X;
        host.StepSeconds(1f);

        Assert.False(t.IsActive);
        Assert.False(chained.IsActive);
        Assert.Equal(x, obj.Transform.Position.X);
        t.Complete();
        Assert.Equal(0, c.Completes);
        Assert.Equal(0, c.Starts);
    }

    [Fact]
    public void KillOnATargetTouchesOnlyThatTarget()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var fadeValue = 1f;
        var fade = Tween.Fade(a, () => fadeValue, v => fadeValue = v, 0f, 1f);
        var moveA = a.Transform.MoveTo(Vector3.One, 1f);
        var moveB = b.Transform.MoveTo(Vector3.One, 1f);

        // Fade was given the SceneObject as its target, while MoveTo belongs to the Transform.
        // KillAll(a) therefore finds one tween, and the move needs the separate KillTweens call.
        Assert.Equal(1, Tween.KillAll(a));
        Assert.False(fade.IsActive);
        Assert.True(moveA.IsActive);
        Assert.True(moveB.IsActive);
        Assert.Equal(1, a.Transform.KillTweens());
        host.StepSeconds(1f);
        // The move was killed before the host stepped at all, so a never left the origin.
        Assert.Equal(Vector3.Zero, a.Transform.Position);
        Assert.Equal(Vector3.One, b.Transform.Position);
    }

    [Fact]
    public void CompleteAllWorksOverASnapshot()
    {
        using var host = new HeadlessHost();
        var target = new SceneObject("target");
        var v = 0f;
        var counts = new int[3];
        Tween? started = null;
        // This callback adds a tween to the same target while CompleteAll is still working through
        // that target's tweens. The new one must not be completed in the same call, or a callback
        // that restarts itself could go on without end.
        Tween.To(target, () => v, x => v = x, 1f, 1f).OnComplete(() =>
        {
            counts[0]++;
            started = Tween.To(target, () => v, x => v = x, 5f, 1f).OnComplete(() => counts[2]++);
        });
        Tween.To(target, () => v, x => v = x, 2f, 1f).OnComplete(() => counts[1]++);
        host.Step(3);

        Assert.Equal(2, Tween.CompleteAll(target));
        Assert.Equal(new[] { 1, 1, 0 }, counts);
        // The first tween sets v to 1 and starts the third, then the second sets v to 2. The third
        // is left running for the next call, which takes v to 5, and the call after that finds
        // nothing.
        Assert.Equal(2f, v);
        Assert.True(started!.IsActive);

        Assert.Equal(1, Tween.CompleteAll(target));
        Assert.Equal(new[] { 1, 1, 1 }, counts);
        Assert.Equal(5f, v);
        Assert.Equal(0, Tween.CompleteAll(target));
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Incremental, 20f)]
    public void CompletingAnEndlessTweenEndsItsCurrentCycle(LoopType type, float expected)
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var v = 0f;
        var completes = 0;
        var t = Tween.To(owner, () => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, type).OnComplete(() => completes++);
        // After 1.5 s the second cycle is half done. Restart runs it from 0 to 10, Yoyo from 10
        // back to 0, and Incremental from 10 to 20, so completing lands on 10, 0 or 20.
        host.StepSeconds(1.5f);
        Assert.True(t.IsActive);
        t.Complete();
        Assert.Equal(expected, v, 1e-4);
        Assert.Equal(1, completes);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void NewerTweenWinsOnASharedProperty()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("o");
        var v = 0f;
        Tween.To(owner, () => 0f, x => v = x, 10f, 1f);
        Tween.To(owner, () => 0f, x => v = x, 20f, 0.5f).SetEase(Ease.Linear);
        // Both tweens write v in the same step and the later one has the last word: it gives 20 ×
        // 0.25 / 0.5 = 10, whereas the first, on the default OutQuad ease, would give about 4.4.
        host.StepSeconds(0.25f);
        Assert.Equal(10f, v, 1e-3);
        host.StepSeconds(0.25f);
        Assert.Equal(20f, v);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndOtherTweensGoOn()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var ran = false;
        // Both tweens end in the same step and the throwing one was made first, so the second
        // callback shows that the exception did not stop the update. The log entry has to carry
        // the message and the target's name.
        Tween.To(owner, () => 0f, _ => { }, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.To(owner, () => 0f, _ => { }, 1f, 0.1f).OnComplete(() => ran = true);
        host.StepSeconds(0.2f);
        Assert.True(ran);
        Assert.True(host.Recorder.Contains("boom", LogLevel.Error));
        Assert.True(host.Recorder.Contains("owner", LogLevel.Error));
    }

    [Fact]
    public void ThenStartsTheNextLinkFromWhereTheLastOneEnded()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("button").Transform;
        var big = t.ScaleTo(1.2f, 0.2f);
        // This tween is built while the scale is still 1. A start value of 1.2 later on proves
        // that a link reads its start when it begins, not when it is made.
        var back = big.Then(t.ScaleTo(1f, 0.2f).SetEase(Ease.Linear));
        host.StepSeconds(0.1f);
        Assert.False(back.HasStarted);
        host.StepSeconds(0.1f);
        Assert.Equal(1.2f, t.LocalScale.X, 1e-4);
        host.Step(1);
        Assert.True(back.HasStarted);
        Assert.Equal(1.2f, back.StartValue.X, 1e-4);
        host.StepSeconds(0.25f);
        Assert.Equal(1f, t.LocalScale.X, 1e-4);
        Assert.False(back.IsActive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void KillingALinkCancelsTheRestOfTheChain(int killed)
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var started = new bool[3];
        var links = new Tween[3];
        for (var i = 0; i < 3; i++)
        {
            // A for loop shares one variable between its closures, so without this copy each
            // callback would use the final i, 3, and index past the end of the array.
            var k = i;
            links[i] = Tween.To(owner, () => 0f, _ => { }, 1f, 0.1f).OnStart(() => started[k] = true);
        }
        links[0].Then(links[1]).Then(links[2]);
        links[killed].Kill();
        host.StepSeconds(1f);
        // Links before the killed one still run, and the killed one and those after it never
        // start. With killed = 1 only started[0] is true.
        for (var i = 0; i < 3; i++) Assert.Equal(i < killed, started[i]);
        Assert.All(links, l => Assert.False(l.IsActive));
    }

    [Fact]
    public void CompleteAllStartsAChainedLinkInsteadOfCompletingIt()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var v = 0f;
        var first = Tween.To(owner, () => v, x => v = x, 1f, 1f);
        var second = first.Then(Tween.To(owner, () => v, x => v = x, 3f, 1f));
        host.Step(1);
        // Completing the first link sets v to 1 and lets the second begin. The second shares the
        // target but was still waiting, so it must play its full second to reach 3 rather than
        // jump there.
        Tween.CompleteAll(owner);
        Assert.Equal(1f, v);
        Assert.True(second.IsActive);
        host.StepSeconds(1.1f);
        Assert.Equal(3f, v);
    }

    [Fact]
    public void TweenOnAPlainTargetEndsWithItsSceneAndAPersistentObjectsTweenGoesOn()
    {
        using var host = new HeadlessHost();
        host.Catalog.Add("Next", _ => { });
        var loader = new SceneObject("loader");
        loader.MarkPersistent();
        var completes = 0;
        // The two callbacks add 1 and 10, so the total tells which fired: 10 means only the
        // persistent object's tween completed, and the one without a target ended silently with
        // its scene.
        var plain = Tween.Value(null, 0f, 1f, 1f, _ => { }).OnComplete(() => completes++);
        var fade = loader.Transform.ScaleTo(2f, 1f).OnComplete(() => completes += 10);
        host.Step(2);
        host.Scenes.LoadScene("Next");
        host.StepSeconds(1.1f);
        Assert.False(plain.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(10, completes);
        Assert.Equal(2f, loader.Transform.LocalScale.X);
    }
}
