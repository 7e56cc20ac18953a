using System.Text;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// Appends log lines to a file in the data folder. Logging never throws: a file that cannot be opened is
/// given up with one console line, and a line that cannot be written (a full disk) is dropped and counted.
/// Each line goes straight to the file, so nothing is left buffered to fail again at quit.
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
            _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e)
        {
            try { Console.Error.WriteLine($"[warn] log file {path} unavailable: {e.Message}"); }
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
