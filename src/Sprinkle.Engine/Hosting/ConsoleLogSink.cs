namespace Sprinkle.Engine.Hosting;

/// <summary>Log lines to the console: warnings and errors on the error stream.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var w = level >= LogLevel.Warning ? Console.Error : Console.Out;
        try { w.WriteLine($"[{Label(level)}] {message}"); }
        catch (Exception) { /* a closed or full console drops the line; logging never throws */ }
    }

    internal static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
