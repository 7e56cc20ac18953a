/*
 * Checks when delayed calls and by-name timers fire, in what order, and what cancels them. Tests
 * queue work on the host's scheduler or on a Ticker, step the headless clock, then inspect a log,
 * a flag or Ticker's counters. Time moves only through the Step calls, so the expected frames and
 * counts are fixed.
 */
using Sprinkle.Engine;
using Sprinkle.Engine.Tests.Core;

namespace Sprinkle.Engine.Tests.Timing;

public class SchedulerTests
{
    [Fact]
    public void SameTimeCallsRunInCallOrderAndDueOrderWins()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var log = new List<string>();
        // Queued first but due last, so plain call order would put "b" at the front of the log.
        host.Scheduler.Run(0.2f, () => log.Add("b"));
        host.Scheduler.Run(0.1f, () => log.Add("a1"));
        host.Scheduler.Run(0.1f, () => log.Add("a2"));
        host.Step(3);
        Assert.Equal(new[] { "a1", "a2", "b" }, log);
    }

    [Fact]
    public void CallMadeInsideACallRunsOnALaterPassButOnUpdateCallsRunTheSameFrame()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var p = new SceneObject("p").AddComponent<Probe>();
        p.OnUpdateAction = pr =>
        {
            // Queues on the first update only; otherwise later frames would add more entries.
            if (pr.Updates != 1) return;
            host.Scheduler.Run(0f, () =>
            {
                log.Add("outer@" + host.Time.FrameCount);
                // Queued while the scheduler's pass is running, so even a zero delay waits for
                // frame 2, whereas the outer call, queued from an update, still makes frame 1.
                host.Scheduler.Run(0f, () => log.Add("inner@" + host.Time.FrameCount));
            });
        };
        host.Step(3);
        Assert.Equal(new[] { "outer@1", "inner@2" }, log);
    }

    [Fact]
    public void KillByTagAndKillAllLeaveSkipFrameAndTimers()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Scheduler.Run(0.1f, () => log.Add("tagged"), "t");
        host.Scheduler.Run(0.1f, () => log.Add("other"), "u");
        host.Scheduler.Kill("t");
        host.Scheduler.SkipFrame(() => log.Add("skip"));
        var timer = new SceneObject("o").AddComponent<Ticker>();
        timer.Invoke("Tick", 0.05f);
        host.Scheduler.Run(0.2f, () => log.Add("untagged"));
        // Drops the waiting delayed calls, tagged "u" or untagged, but leaves the SkipFrame call
        // and the component's Invoke timer, which both still fire once.
        host.Scheduler.KillAll();
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { "skip" }, log);
        Assert.Equal(1, timer.Ticks);
    }

    [Fact]
    public void SkipFrameRunsInTheNextFramesPass()
    {
        using var host = new HeadlessHost();
        var ran = -1;
        host.Step();
        // Queued between frames 1 and 2, so it runs in frame 2; -1 would mean it did not run.
        host.Scheduler.SkipFrame(() => ran = host.Time.FrameCount);
        host.Step(3);
        Assert.Equal(2, ran);
    }

    [Fact]
    public void ExceptionInOneCallIsLoggedAndTheOthersRun()
    {
        using var host = new HeadlessHost();
        host.Scheduler.FailurePrefix = "MyDelayInvoke:";
        var ran = false;
        host.Scheduler.Run(0f, () => throw new InvalidOperationException("bad call"));
        // Queued after the throwing call, so it runs only if the exception is contained to that
        // one call.
        host.Scheduler.Run(0f, () => ran = true);
        host.Step();
        Assert.True(ran);
        Assert.True(host.Recorder.Contains("MyDelayInvoke:", LogLevel.Error));
    }

    [Fact]
    public void OwnedCallAndTimerDieWithTheirOwner()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o");
        var t = o.AddComponent<Ticker>();
        var ran = false;
        host.Scheduler.RunOwned(o, 0.1f, () => ran = true);
        t.Invoke("Tick", 0.1f);
        // Destroyed before either 0.1 s delay has passed; stepping 0.5 s then shows that neither
        // fires late.
        o.Destroy();
        host.StepSeconds(0.5f);
        Assert.False(ran);
        Assert.Equal(0, t.Ticks);
    }

    [Fact]
    public void GameDelayStretchesWithTimeScale()
    {
        // 1/16 s is exact in binary, so sums carry no rounding: at half scale, 0.5 s of game time
        // takes 16 steps, exactly 1 unscaled second, and the final check can be exact.
        using var host = new HeadlessHost(step: 0.0625f);
        var ranAt = -1f;
        host.Time.TimeScale = 0.5f;
        host.Scheduler.Run(0.5f, () => ranAt = host.Time.UnscaledTime);
        host.Step(20);
        Assert.Equal(1f, ranAt);
    }

    [Fact]
    public void ByNameTimersFireWhileDisabledRepeatAndCancelByName()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var t = new SceneObject("o").AddComponent<Ticker>();
        t.Enabled = false;
        t.InvokeRepeating("Tick", 0f, 0.2f);
        t.Invoke("Other", 0.3f);
        Assert.True(t.IsInvoking("Tick"));
        host.Step(5);
        t.CancelInvoke("Tick");
        Assert.False(t.IsInvoking("Tick"));
        // Tick has fired three times in the first 0.5 s and Other once; these extra frames would
        // raise the count if the cancel had failed.
        host.Step(5);
        Assert.Equal(3, t.Ticks);
        Assert.Equal(1, t.Others);
    }

    [Fact]
    public void CappedDeltaKeepsTimersFromJumping()
    {
        // A 5 s step is far above the cap, so DeltaTime must come out as MaxDelta itself.
        using var host = new HeadlessHost(step: 5f);
        host.Step();
        Assert.Equal(GameTime.MaxDelta, host.Time.DeltaTime);
    }

    /// <summary>
    /// Tick and Other are reached through the strings given to Invoke and InvokeRepeating, so
    /// renaming one means changing those strings too.
    /// </summary>
    public class Ticker : Behaviour
    {
        public int Ticks;
        public int Others;
        public void Tick() => Ticks++;
        public void Other() => Others++;
    }
}
