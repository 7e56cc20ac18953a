/*
 * Forwards game code's time reads, and writes of the scale, to the current host's clock, keeping
 * no state of its own.
 */
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Timing;

/// <summary>The current host's clock, for game code.</summary>
public static class Time
{
    /// <summary>
    /// Looked up anew on each access, so a change of current host takes effect at once.
    /// </summary>
    private static GameTime Clock => GameHost.Current.Time;

    public static float time => Clock.Time;
    public static float deltaTime => Clock.DeltaTime;
    public static float unscaledTime => Clock.UnscaledTime;
    public static float unscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static int frameCount => Clock.FrameCount;
    public static float realtimeSinceStartup => (float)Clock.RealtimeSinceStartup;

    public static float timeScale
    {
        get => Clock.TimeScale;
        // Changes the host's own clock, so its other readers see the new scale too.
        set => Clock.TimeScale = value;
    }
}
