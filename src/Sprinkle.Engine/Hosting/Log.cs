namespace Sprinkle.Engine.Hosting;

/// <summary>Logging for game and engine code; goes to the current host, or the console with no host.</summary>
public static class Log
{
    private static readonly ConsoleLogSink Fallback = new();

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var host = GameHost.CurrentOrNull;
        if (host is null) Fallback.Write(level, message);
        else host.Log.Write(level, message);
    }
}
