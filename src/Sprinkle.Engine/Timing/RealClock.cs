/*
 * Returns the stopwatch time between successive NextDelta calls; the first counts from
 * construction.
 */
using System.Diagnostics;

namespace Sprinkle.Engine.Timing;

/// <summary>Frame deltas measured with a monotonic stopwatch.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    public float NextDelta()
    {
        var now = _watch.Elapsed.TotalSeconds;
        var d = now - _last;
        _last = now;
        // Only the difference is narrowed to float, so a long uptime costs no precision.
        return (float)d;
    }
}
