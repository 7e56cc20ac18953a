namespace Sprinkle.Game.Tests.Play.Core;

/// <summary>A fact that needs a real display; skipped when DISPLAY is unset (run under xvfb-run).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "No display (DISPLAY is empty); run under xvfb-run";
    }
}
