namespace Sprinkle.Engine.Hosting;

/// <summary>The wall clock service: the system's local time, or a given source in tests.</summary>
public sealed class LocalWallClock : IWallClock
{
    private readonly Func<DateTime> _now;

    public LocalWallClock(Func<DateTime>? now = null) => _now = now ?? (() => DateTime.Now);

    public DateTime LocalNow => _now();

    /// <summary>The host's wall clock: the one set with SetService&lt;IWallClock&gt;, else the local clock.</summary>
    public static IWallClock Of(GameHost host)
    {
        if (host.GetService<IWallClock>() is { } set) return set;
        IWallClock made = new LocalWallClock();
        host.SetService(made);
        return made;
    }
}
