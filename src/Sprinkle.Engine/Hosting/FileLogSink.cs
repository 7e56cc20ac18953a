namespace Sprinkle.Engine.Hosting;

/// <summary>Appends log lines to a file in the data folder; a file that cannot be written is given up quietly.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? _writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] log file {path} unavailable: {e.Message}");
        }
    }

    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel || _writer is null) return;
        lock (_writer) _writer.WriteLine($"[{ConsoleLogSink.Label(level)}] {message}");
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
