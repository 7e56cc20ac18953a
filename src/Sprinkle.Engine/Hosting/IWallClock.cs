namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The device's local date and time. Game code never reads the wall clock except through this service, and
/// only where a value must differ between installs (the client address made once).
/// </summary>
public interface IWallClock
{
    DateTime LocalNow { get; }

    /// <summary>Milliseconds from 1900-01-01 00:00 to the local time now.</summary>
    double MillisecondsSince1900 => (LocalNow - new DateTime(1900, 1, 1)).TotalMilliseconds;
}
