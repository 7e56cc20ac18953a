namespace Sprinkle.Game.Tests.Window;

/// <summary>A fact that needs a real display; skipped when DISPLAY is unset (CI runs them under Xvfb).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!Display.Available) Skip = Display.SkipReason;
    }
}
