namespace Sprinkle.Engine.Timing;

/// <summary>
/// Game time (scaled, counted from app start), unscaled time, the time scale and the frame count.
/// One "now" holds for a whole frame. Each frame's real delta is capped at 0.1 s before scaling,
/// so a blocking request or a dragged window never makes timers jump.
/// </summary>
public sealed class GameTime
{
    public const float MaxDelta = 0.1f;
    private float _timeScale = 1f;

    public float Time { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Real seconds since the host started, uncapped.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        RealtimeSinceStartup += realDelta;
        var capped = MathF.Min(realDelta, MaxDelta);
        UnscaledDeltaTime = capped;
        UnscaledTime += capped;
        DeltaTime = capped * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
