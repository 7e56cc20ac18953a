namespace Sprinkle.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
