using Sprinkle.Engine;
using Sprinkle.FakeServices;

namespace Sprinkle.Game.Tests.Foundation;

/// <summary>One fake web server per test class, and stepping a host while the network works.</summary>
public sealed class FakeServerFixture : IAsyncLifetime
{
    public FakeServer Server { get; } = new();

    public Task InitializeAsync() => Server.StartAsync();

    public Task DisposeAsync() => Server.DisposeAsync().AsTask();

    /// <summary>A path no other test uses, serving the reply.</summary>
    public string Serve(FakeReply reply)
    {
        var path = $"/t/{Guid.NewGuid():N}.png";
        Server.Script(path, reply);
        return Server.Url(path);
    }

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
