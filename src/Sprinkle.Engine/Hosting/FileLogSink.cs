using System.Text;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// Appends log lines to a file in the data folder. Logging never throws: a file that cannot be opened is
/// given up with one console line, and a line that cannot be written (a full disk) is dropped and counted.
/// Each line goes straight to the file, so nothing is left buffered to fail again at quit. The previous run's
/// file is kept beside it with ".1" appended (one generation), so the log of a run that crashed survives the
/// restart that follows.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly object _gate = new();
    private FileStream? _file;
    private long _dropped;

    public FileLogSink(string path)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            KeepPrevious(path);
            _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e)
        {
            try { Console.Error.WriteLine($"[warn] log file {path} unavailable: {e.Message}"); }
            catch (Exception) { /* no console either */ }
        }
    }

    /// <summary>Where the previous run's log goes: the path with ".1" appended.</summary>
    public static string PreviousPath(string path) => path + ".1";

    // Only a file with something in it is kept; device files (which report no length) are never moved.
    private static void KeepPrevious(string path)
    {
        try
        {
            var old = new FileInfo(path);
            if (!old.Exists || old.Length == 0) return;
            File.Move(path, PreviousPath(path), overwrite: true);
        }
        catch (Exception e)
        {
            try { Console.Error.WriteLine($"[warn] previous log {path} not kept: {e.Message}"); }
            catch (Exception) { /* no console either */ }
        }
    }

    public string Path { get; }
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Whether the file is open; false when it could never be made.</summary>
    public bool IsOpen => _file is not null;

    /// <summary>Lines that could not be written.</summary>
    public long DroppedLines => Interlocked.Read(ref _dropped);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (_gate)
        {
            if (_file is null) return;
            try
            {
                _file.Write(Utf8.GetBytes($"[{ConsoleLogSink.Label(level)}] {message}\n"));
            }
            catch (Exception)
            {
                Interlocked.Increment(ref _dropped);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_file is null) return;
            var dropped = DroppedLines;
            try
            {
                if (dropped > 0) _file.Write(Utf8.GetBytes($"[warn] {dropped} log lines could not be written\n"));
            }
            catch (Exception) { /* the disk is still full */ }
            try { _file.Dispose(); }
            catch (Exception) { /* nothing is buffered; closing cannot lose a line */ }
            _file = null;
        }
    }
}
