namespace Sprinkle.Engine.Core;

/// <summary>Something a routine can wait for.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    float Progress { get; }
}
