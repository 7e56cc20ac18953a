namespace Sprinkle.Engine;

/// <summary>Something a routine can wait for.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    float Progress { get; }
}
