using System.Diagnostics;
using System.Globalization;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>
/// Frame figures of the real window: the time from process start to the first presented frame, the longest
/// frame of each scene change (logged), and the overlay's lines. A frame is the time between two presents, so
/// it holds the work, the drawing and the swap; the work alone is the host's frame without the wait.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Frames after a change ends that still count to it (the fade back, the new scene's first moves).</summary>
    public const int TailFrames = 30;

    private const double RefreshSeconds = 0.25;

    private readonly Func<bool> _changing;
    private readonly Func<string> _sceneName;
    private readonly Func<(int DrawCalls, long TextureBytes)> _gpu;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<string> _lines = new();
    private double _lastPresent = double.NaN, _workStart, _lastWork;
    private long _allocStart;
    private bool _first = true;
    private int _tail = -1, _changeFrames;
    private double _changeLongest, _changeLongestWork;
    private double _sumFrame, _sumWork, _maxFrame;
    private long _sumAlloc;
    private int _samples;
    private double _nextRefresh;

    public FrameStats(Func<bool> changing, Func<string> sceneName, Func<(int, long)> gpu)
    {
        _changing = changing;
        _sceneName = sceneName;
        _gpu = gpu;
    }

    /// <summary>Milliseconds from process start to the first presented frame; NaN before it.</summary>
    public double FirstFrameMs { get; private set; } = double.NaN;

    /// <summary>What the start cost in the process by the first present: methods compiled by the JIT, their
    /// compile time, and the assemblies loaded (figures load on the machine does not move).</summary>
    public (long JitMethods, double JitMs, int Assemblies) AtFirstFrame { get; private set; }

    /// <summary>The longest frame of each finished scene change and the longest work part of its frames, in
    /// milliseconds (on a busy machine the frame also holds time the game did not spend).</summary>
    public List<(string Scene, double LongestMs, double LongestWorkMs)> Changes { get; } = new();

    public IReadOnlyList<string> Lines => _lines;

    public void BeginWork()
    {
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _workStart = _clock.Elapsed.TotalMilliseconds;
    }

    public void EndWork()
    {
        _lastWork = _clock.Elapsed.TotalMilliseconds - _workStart;
        _sumWork += _lastWork;
        _sumAlloc += GC.GetAllocatedBytesForCurrentThread() - _allocStart;
    }

    /// <summary>Call right after each present.</summary>
    public void Presented()
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        if (_first)
        {
            _first = false;
            FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            AtFirstFrame = (System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds,
                AppDomain.CurrentDomain.GetAssemblies().Length);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame presented {FirstFrameMs:F0} ms after process start"));
            _lastPresent = now;
            return;
        }
        var frame = now - _lastPresent;
        _lastPresent = now;
        TrackChange(frame);
        _sumFrame += frame;
        _maxFrame = Math.Max(_maxFrame, frame);
        _samples++;
        if (now / 1000.0 >= _nextRefresh) Refresh(now / 1000.0);
    }

    private void TrackChange(double frame)
    {
        if (_changing())
        {
            if (_tail < 0) { _changeLongest = 0; _changeLongestWork = 0; _changeFrames = 0; }
            _tail = TailFrames;
        }
        else if (_tail < 0)
        {
            return;
        }
        _changeLongest = Math.Max(_changeLongest, frame);
        _changeLongestWork = Math.Max(_changeLongestWork, _lastWork);
        _changeFrames++;
        if (_changing() || --_tail > 0) return;
        _tail = -1;
        var scene = _sceneName();
        Changes.Add((scene, _changeLongest, _changeLongestWork));
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Scene change to \"{scene}\": longest frame {_changeLongest:F1} ms over {_changeFrames} frames"));
    }

    private void Refresh(double seconds)
    {
        _nextRefresh = seconds + RefreshSeconds;
        if (_samples == 0) return;
        var (calls, bytes) = _gpu();
        _lines.Clear();
        _lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"frame {_sumFrame / _samples:F1} ms (max {_maxFrame:F1}), work {_sumWork / _samples:F1} ms"));
        _lines.Add(string.Create(CultureInfo.InvariantCulture, $"draw calls {calls}"));
        _lines.Add(string.Create(CultureInfo.InvariantCulture, $"textures {bytes / (1024.0 * 1024.0):F1} MiB"));
        _lines.Add(string.Create(CultureInfo.InvariantCulture, $"alloc {_sumAlloc / _samples} B/frame"));
        _sumFrame = _sumWork = _maxFrame = 0;
        _sumAlloc = 0;
        _samples = 0;
    }
}
