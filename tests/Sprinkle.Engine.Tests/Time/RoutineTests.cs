/*
 * Checks that a routine advances through its yields as frames are stepped, and that deactivating
 * its object ends it. Runner.Body writes a log entry between waits, so the log shows how far the
 * routine has come. Its frame numbers come from GameHost.Current, so a host must exist before the
 * routine starts.
 */
using System.Collections;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Timing;

public class RoutineTests
{
    public class Runner : Behaviour
    {
        public readonly List<string> Log = new();
        public bool Flag;

        public IEnumerator Body()
        {
            Log.Add("begin@" + GameHost.Current.Time.FrameCount);
            yield return null;
            Log.Add("next@" + GameHost.Current.Time.FrameCount);
            yield return new WaitSeconds(0.5f, unscaled: true);
            Log.Add("waited");
            yield return Nested();
            // Flag is read again on later polls, so the test can release the routine from outside.
            yield return new WaitUntil(() => Flag);
            Log.Add("flag");
        }

        private IEnumerator Nested()
        {
            Log.Add("nested");
            yield return null;
        }
    }

    [Fact]
    public void RoutineStepsThroughItsWaits()
    {
        using var host = new HeadlessHost(step: 0.1f);
        var r = new SceneObject("r").AddComponent<Runner>();
        var handle = r.StartRoutine(r.Body());
        Assert.Equal(new[] { "begin@0" }, r.Log);
        host.Time.TimeScale = 0f;   // unscaled waits ignore the scale
        // The 0.5 s wait starts at frame 1 (0.1 s) and ends near 0.6 s; eight steps reach 0.8 s,
        // enough for the nested frame but held at WaitUntil.
        host.Step(8);
        Assert.Equal(new[] { "begin@0", "next@1", "waited", "nested" }, r.Log);
        r.Flag = true;
        host.Step();
        Assert.Equal("flag", r.Log[^1]);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void DeactivationEndsTheRoutineForGood()
    {
        using var host = new HeadlessHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        var handle = r.StartRoutine(r.Body());
        r.Object.SetActive(false);
        r.Object.SetActive(true);
        host.Step(3);
        Assert.False(handle.IsRunning);
        // Only the entry from the immediate start remains; three frames would have logged "next"
        // had reactivation resumed the routine.
        Assert.Single(r.Log);
    }
}
