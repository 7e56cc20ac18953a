/*
 * Checks the timing helpers: rate limits, delayed calls, repeating calls, messages and the
 * full-screen next button. Time moves only when a test steps its host, so each test registers its
 * work, steps a known span and then counts what ran. Most tests use frames of 1/16 s, which add up
 * without rounding. The helpers are reached through static members, yet their state belongs to the
 * current host, so the host is created first.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

public class TimingToolsTests
{
    /// <summary>
    /// Empty on purpose: the limiters need a component to tell one owner from another.
    /// </summary>
    public class Owner : Behaviour
    {
    }

    [Fact]
    public void LimitExecPassesOnlyAfterTheIntervalStrictly()
    {
        // Quarter-second frames keep the game times exact.
        using var host = new HeadlessHost(step: 0.0625f);
        var owner = new SceneObject("o").AddComponent<Owner>();
        var other = new SceneObject("o2").AddComponent<Owner>();
        var results = new List<bool>();
        // The call at 0 passes and starts the interval. At 2 it is refused, at 3 as well because 3
        // - 0 is not more than 3, and at 3.0625 it passes.
        foreach (var t in new[] { 0f, 2f, 3f, 3.0625f })
        {
            host.StepUntil(() => host.Time.Time >= t);
            results.Add(LimitExec.Instance.IsUsable("Guide", 3f, owner));
        }
        Assert.Equal(new[] { true, false, false, true }, results);
        // The same key with another owner has its own clock, so this passes although the first
        // owner has just used it.
        Assert.True(LimitExec.Instance.IsUsable("Guide", 3f, other));
        // A negative interval means once per key and owner, the same rule LimitOnceExec applies
        // without an interval.
        Assert.True(LimitExec.Instance.IsUsable("once", -1f, owner));
        Assert.False(LimitExec.Instance.IsUsable("once", -1f, owner));
        Assert.True(LimitExec.Instance.IsUsable("once", -1f, other));
        Assert.True(LimitOnceExec.Instance.IsUsable("k", owner));
        Assert.False(LimitOnceExec.Instance.IsUsable("k", owner));
        Assert.True(LimitOnceExec.Instance.IsUsable("k", other));
    }

    [Fact]
    public void AFailingDelayedCallIsLoggedUnderTheFacadesNameAndTheNextStillRuns()
    {
        using var host = new HeadlessHost();
        var ran = false;
        // Both calls are due in the same frame and the throwing one is registered first, so the
        // second runs only if the exception is caught per call.
        MyDelayInvoke.Run(0f, () => throw new InvalidOperationException("bad call"));
        MyDelayInvoke.Run(0f, () => ran = true);
        host.Step();
        Assert.True(ran);
        Assert.True(host.Recorder.Contains("MyDelayInvoke:", LogLevel.Error));
    }

    [Fact]
    public void LoopExecRunsEachEntryOnItsIntervalAndRemoveStopsIt()
    {
        using var host = new HeadlessHost(step: 0.0625f);
        var runs = new List<string>();
        LoopExec.Instance.Add(() => runs.Add("A@" + host.Time.Time), 2f, "a");
        LoopExec.Instance.Add(() => runs.Add("B@" + host.Time.Time), 5f, "b");
        void Until(float t) => host.StepUntil(() => host.Time.Time >= t);
        Until(3f);
        // Removed at 3 s, between its second run near 2 s and the third that would come near 4 s.
        LoopExec.Instance.Remove("a");
        Until(10.5f);
        var a = runs.Where(r => r.StartsWith("A")).ToList();
        var b = runs.Where(r => r.StartsWith("B")).ToList();
        Assert.Equal(2, a.Count);   // at the first frame and near 2 s
        Assert.Equal(3, b.Count);   // near 0, 5 and 10 s
    }

    [Fact]
    public void LoopExecKeepsOneEntryPerKeyAndAThrowingActionDoesNotStarveOthers()
    {
        using var host = new HeadlessHost(step: 0.0625f);
        var first = 0;
        var second = 0;
        var after = 0;
        LoopExec.Instance.Add(() => first++, 1f, "k");
        LoopExec.Instance.Add(() => throw new InvalidOperationException("loop boom"), 1f, "bad");
        // Adding under a key already in use replaces the earlier action. No frame has run yet, so
        // the first action never gets a turn.
        LoopExec.Instance.Add(() => second++, 1f, "k");
        LoopExec.Instance.Add(() => after++, 1f, "after");
        // With a 1 s interval, 2.1 s leaves room for three rounds: near 0, 1 and 2 s.
        host.StepSeconds(2.1f);
        Assert.Equal(0, first);
        Assert.Equal(3, second);
        Assert.Equal(3, after);
        Assert.Equal(2, LoopExec.Instance.actions.Count(a => a.key is "k" or "after"));
        // Logged once per round, not every frame.
        Assert.Equal(3, host.Recorder.At(LogLevel.Error).Count(l => l.Contains("loop boom")));
    }

    /// <summary>
    /// At half speed a delay of 0.5 game seconds takes 1 s of unscaled time, which is the value
    /// ranAt must hold.
    /// </summary>
    [Fact]
    public void DelayedCallsStretchWithTimeScaleAndDieWithTheScene()
    {
        using var host = new HeadlessHost(step: 0.0625f);
        host.Catalog.Add("Other", _ => { });
        var ranAt = -1f;
        host.Time.TimeScale = 0.5f;
        MyDelayInvoke.Run(0.5f, () => ranAt = host.Time.UnscaledTime);
        var stale = false;
        MyDelayInvoke.Run(3f, () => stale = true);
        host.StepSeconds(1.5f);
        Assert.Equal(1f, ranAt);
        host.Scenes.LoadScene("Other");
        // Even at half speed these 10 s add 5 game seconds, well past the 3 s delay, so the call
        // stays silent because its scene ended and not because it was not yet due.
        host.StepSeconds(10f);
        Assert.False(stale);
    }

    [Fact]
    public void MessagesNeedATargetAndOptionallyAComponent()
    {
        using var host = new HeadlessHost();
        Assert.False(new MyMessage().SendMessage());
        var target = new SceneObject("t");
        var a = target.AddComponent<PlayCounter>();
        var b = target.AddComponent<PlayCounter2>();
        // With no component named, the message reaches both counters; the name defaults to Play.
        Assert.True(new MyMessage { TargetGO = target }.SendMessage());
        Assert.Equal((1, 1), (a.Plays, b.Plays));
        // The target has no component of this name, so neither counter moves.
        new MyMessage(target, "Play", "DressUpEntityCtrl", null).SendMessage();
        Assert.Equal((1, 1), (a.Plays, b.Plays));
        var withValue = new MyMessage(target, "Show", "", target);
        // The copy constructor takes over the message name but not the value.
        var copy = new MyMessage(withValue);
        Assert.Null(copy.value);
        Assert.Equal("Show", copy.MessageName);
        target.DestroyImmediate();
        Assert.False(new MyMessage { TargetGO = target }.SendMessage());
    }

    public class PlayCounter : Behaviour
    {
        public int Plays;
        public void Play() => Plays++;
    }

    public class PlayCounter2 : Behaviour
    {
        public int Plays;
        public void Play() => Plays++;
    }

    /// <summary>
    /// Listeners are used up by the press that fires them, both wired ones and those added in code.
    /// The late listener is added during press 1, so the counts are (1, 1, 0) after it and (1, 1,
    /// 1) after presses 2 and 3.
    /// </summary>
    [Fact]
    public void FullScreenNextBtnFiresEveryListenerOnceOnTheNextPress()
    {
        using var host = new HeadlessHost();
        var pointer = SyntheticPointer.Install(host);
        var next = FullScreenNextBtn.Instance!;
        var wired = 0;
        var code = 0;
        var late = 0;
        next.clickEvent.Wire(() => wired++);
        next.clickEvent.AddListener(() =>
        {
            code++;
            next.clickEvent.AddListener(() => late++);   // added during the press: waits for the next one
        });
        host.Step();

        for (var press = 1; press <= 3; press++)
        {
            pointer.Tap(new System.Numerics.Vector2(100, 100));
            host.Step(3);
            Assert.Equal((1, 1, press == 1 ? 0 : 1), (wired, code, late));
        }
    }

    [Fact]
    public void MyGameStartSendsAfterItsDelay()
    {
        using var host = new HeadlessHost(step: 0.0625f);
        var target = new SceneObject("level").AddComponent<PlayCounter>();
        // Delay and target are filled in before the build scope closes, so the component has them
        // when it starts.
        using (host.BeginBuild())
        {
            var start = new SceneObject("start").AddComponent<MyGameStart>();
            start.delayTime = 0.5f;
            start.myMessage.TargetGO = target.Object;
        }
        // 0.4 s is short of the 0.5 s delay; the next 0.3 s bring the total to 0.7 s and past it.
        host.StepSeconds(0.4f);
        Assert.Equal(0, target.Plays);
        host.StepSeconds(0.3f);
        Assert.Equal(1, target.Plays);
    }

    [Fact]
    public void TheKeepAcrossScenesFlagBelongsToItsHost()
    {
        using var first = new HeadlessHost();
        MyDelayInvoke.Init(true);
        Assert.True(MyDelayInvoke.KeptAcrossScenes);
        // The first host is still alive here, so the flag reads false because the new host has its
        // own, not because the old one was cleaned up.
        using var second = new HeadlessHost();
        Assert.False(MyDelayInvoke.KeptAcrossScenes);
    }
}
