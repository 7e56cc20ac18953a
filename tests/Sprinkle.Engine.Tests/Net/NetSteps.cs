namespace Sprinkle.Engine.Tests.Net;

/// <summary>Steps a headless host until a condition holds, waiting real time for the network in between.</summary>
internal static class NetSteps
{
    public static void StepUntil(HeadlessHost host, Func<bool> condition, double seconds = 10)
    {
        var limit = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > limit) throw new TimeoutException("The condition did not hold in time.");
            host.Step();
            if (!condition()) Thread.Sleep(2);
        }
    }
}
