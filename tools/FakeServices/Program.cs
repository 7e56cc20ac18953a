namespace Sprinkle.FakeServices;

/// <summary>Runs the fake on its own, for playing the game against it: prints the address, stops on Ctrl+C.</summary>
public static class Program
{
    public static async Task Main()
    {
        await using var server = new FakeServer();
        var address = await server.StartAsync();
        Console.WriteLine($"Fake services at {address} (SPRINKLE_DOMESTIC_HOST / SPRINKLE_OVERSEAS_HOST). Ctrl+C stops.");
        var done = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            done.TrySetResult();
        };
        await done.Task;
    }
}
