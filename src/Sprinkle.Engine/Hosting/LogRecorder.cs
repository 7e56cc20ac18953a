/*
 * Collects log lines in arrival order; writing, searching and clearing take the same lock on the
 * list, so they can run on different threads.
 */
namespace Sprinkle.Engine.Hosting;

/// <summary>Keeps every log line in memory, for tests.</summary>
public sealed class LogRecorder : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    /// <summary>
    /// A live view, not a copy: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_lines) return _lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal) && (level is null || l.Level == level));
    }

    public IEnumerable<string> At(LogLevel level)
    {
        // ToList runs the query while the lock is held; a lazy result would be enumerated after
        // its release.
        lock (_lines) return _lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}
