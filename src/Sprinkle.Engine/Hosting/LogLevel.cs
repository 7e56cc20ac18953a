/*
 * Grades log lines by severity, rising from Debug (0) to Error (3).
 */
namespace Sprinkle.Engine.Hosting;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
