/*
 * Drives a measured run of the game and writes its figures. FromEnvironment yields an instance
 * only when a report path is set; AfterFrame then counts presented frames, takes the CPU baseline
 * and starts the route's scene changes one at a time, and Write turns the collected state into the
 * report. AfterFrame has to be called once per frame, because its frame count drives the waiting
 * and is the divisor for the CPU average.
 */
using System.Diagnostics;
using System.Globalization;
using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game;

namespace Sprinkle.Desktop;

/// <summary>
/// Measurement runs for benchmarks/window-vs-floor, off unless SPRINKLE_REPORT names a file. SPRINKLE_BENCH_ROUTE
/// ("Map,Level1") changes scenes through the loader one after the other once the previous change has settled,
/// then quits; the report lists the figures as key=value lines, as the bare floor window writes them.
/// </summary>
internal sealed class BenchRun
{
    private const int SettleFrames = 60;

    private readonly string _reportPath;
    private readonly Queue<string> _route;
    /// <summary>
    /// Remembered separately because the queue drains: an empty queue later means the route is
    /// finished, not that none was given.
    /// </summary>
    private readonly bool _hasRoute;
    /// <summary>
    /// _waitUntil is the first frame at which the next step may happen, and _changesSeen is how
    /// many logged changes have already been handled.
    /// </summary>
    private int _frame, _waitUntil = SettleFrames, _changesSeen;
    private double _cpuAtSettle = double.NaN;
    /// <summary>
    /// Filled in the order in which changes are noticed, so that Write can pair entry i with change
    /// i.
    /// </summary>
    private readonly List<double> _rssAfterChange = new();
    private int _frameAtSettle;

    private BenchRun(string reportPath, IEnumerable<string> route)
    {
        _reportPath = reportPath;
        _route = new Queue<string>(route);
        _hasRoute = _route.Count > 0;
    }

    public static BenchRun? FromEnvironment()
    {
        var report = Environment.GetEnvironmentVariable("SPRINKLE_REPORT");
        if (string.IsNullOrWhiteSpace(report)) return null;
        // An unset variable gives an empty route, and blank entries are dropped: "Map, ,Level1"
        // yields two scenes.
        var route = (Environment.GetEnvironmentVariable("SPRINKLE_BENCH_ROUTE") ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return new BenchRun(report, route);
    }

    /// <summary>After each present: starts the next change when the last one has settled; true when the run is over.</summary>
    public bool AfterFrame(GameHost host, FrameStats stats)
    {
        _frame++;
        // CPU time up to this frame is start-up cost; storing it lets Write subtract it. It is
        // taken before the route check so that runs without a route get the figure too.
        if (_frame == SettleFrames)
        {
            _cpuAtSettle = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
            _frameAtSettle = _frame;
        }
        if (!_hasRoute) return false;
        // A newly logged change records memory at once and restarts the wait: logged at frame 200,
        // it holds the next step back until frame 260.
        if (stats.Changes.Count > _changesSeen)
        {
            _changesSeen = stats.Changes.Count;
            _rssAfterChange.Add(ProcStatusMib("VmRSS:"));
            _waitUntil = _frame + SettleFrames;
        }
        if (_frame < _waitUntil || host.Scenes.IsLoadPending || MySceneLoader.SceneLoaderInstance is { IsLoading: true }) return false;
        if (stats.Changes.Count < _changesSeen) return false;
        if (_route.Count == 0) return _changesSeen > 0 || _frame > 10 * SettleFrames;
        MySceneLoader.LoadScene(_route.Dequeue());
        // Only the block above lowers this again, so a second change cannot start before this one
        // is logged.
        _waitUntil = int.MaxValue; // until the change has been logged
        return false;
    }

    public void Write(FrameStats stats, RaylibBackend backend)
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        var frames = _frame - _frameAtSettle;
        // Averages all frames after the baseline, scene changes included: 2,400 ms of CPU over 600
        // frames gives 4 ms. A run that ends before the baseline reports NaN.
        var steady = frames > 0 && !double.IsNaN(_cpuAtSettle) ? (cpu - _cpuAtSettle) / frames : double.NaN;
        var (quads, texts, area) = backend.LastFrameItems;
        var longest = stats.Changes.Count > 0 ? stats.Changes.Max(c => c.LongestMs) : double.NaN;
        var longestWork = stats.Changes.Count > 0 ? stats.Changes.Max(c => c.LongestWorkMs) : double.NaN;
        var lines = new List<string>
        {
            F($"first_frame_ms={stats.FirstFrameMs:F0}"),
            F($"peak_rss_mib={ProcStatusMib("VmHWM:"):F1}"),
            F($"steady_cpu_ms_per_frame={steady:F3}"),
            F($"longest_change_frame_ms={longest:F1}"),
            F($"longest_change_work_ms={longestWork:F1}"),
            F($"first_frame_jit_methods={stats.AtFirstFrame.JitMethods}"),
            F($"first_frame_jit_ms={stats.AtFirstFrame.JitMs:F1}"),
            F($"first_frame_assemblies={stats.AtFirstFrame.Assemblies}"),
            F($"managed_heap_mib={GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0):F1}"),
            F($"gc_committed_mib={GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0):F1}"),
            F($"texture_mib={backend.TextureBytes / (1024.0 * 1024.0):F1}"),
            F($"quads={quads}"),
            F($"texts={texts}"),
            F($"area={area:F0}"),
        };
        for (var i = 0; i < stats.Changes.Count; i++)
        {
            var (scene, ms, work) = stats.Changes[i];
            // A change logged without a matching memory reading still gets its line, with NaN as
            // the figure.
            var rss = i < _rssAfterChange.Count ? _rssAfterChange[i] : double.NaN;
            lines.Add(F($"change_{i + 1}_{scene}={ms:F1} ms (work {work:F1} ms), {rss:F1} MiB after"));
        }
        File.WriteAllText(_reportPath, string.Join('\n', lines) + "\n");
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is chosen; a plain string
    /// parameter would receive text already formatted with the current culture, perhaps with
    /// decimal commas.
    /// </summary>
    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>A memory figure of this process in MiB: "VmHWM:" the peak, "VmRSS:" the present one.</summary>
    private static double ProcStatusMib(string field)
    {
        const string path = "/proc/self/status";
        if (!File.Exists(path))
        {
            var p = Process.GetCurrentProcess();
            return (field == "VmHWM:" ? p.PeakWorkingSet64 : p.WorkingSet64) / (1024.0 * 1024.0);
        }
        // The kernel gives these values in kB, so "VmRSS: 204800 kB" is cut to 204800 and becomes
        // 200 MiB.
        foreach (var line in File.ReadLines(path))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return double.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }
}
