namespace Sprinkle.Engine.Timing;

/// <summary>A clock that advances by a fixed step per frame; tests can change the step at any time.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(float step = 1f / 60f) => Step = step;

    public float Step { get; set; }

    public float NextDelta() => Step;
}
