namespace Sprinkle.Engine.Tests.Window;

/// <summary>A theory that needs a real display; skipped when DISPLAY is unset.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!Display.Available) Skip = Display.SkipReason;
    }
}
