namespace Sprinkle.Engine.Timing;

/// <summary>Where frame time comes from: the real clock in the program, a manual one in tests.</summary>
public interface IClock
{
    /// <summary>Real seconds since the previous call (the first call gives the first frame's delta).</summary>
    float NextDelta();
}
