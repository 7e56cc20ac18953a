using System.Net;
using System.Net.Sockets;
using Sprinkle.FakeServices;

namespace Sprinkle.Engine.Tests.Net;

/// <summary>One fake server per test class; tests that read requests back use paths of their own.</summary>
public sealed class FakeServerFixture : IAsyncLifetime
{
    public FakeServer Server { get; } = new();

    public Task InitializeAsync() => Server.StartAsync();

    public Task DisposeAsync() => Server.DisposeAsync().AsTask();

    /// <summary>A path no other test uses.</summary>
    public static string UniquePath(string name) => $"/t/{name}/{Guid.NewGuid():N}";

    /// <summary>An address on 127.0.0.1 where nothing listens.</summary>
    public static string ClosedAddress()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/v1/api/appList";
    }
}
