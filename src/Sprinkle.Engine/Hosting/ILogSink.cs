/*
 * Receives log lines from Logger, which swallows exceptions a sink throws.
 */
namespace Sprinkle.Engine;

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
