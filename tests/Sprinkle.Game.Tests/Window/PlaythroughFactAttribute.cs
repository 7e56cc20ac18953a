namespace Sprinkle.Game.Tests.Window;

/// <summary>A long window playthrough: needs a display and SPRINKLE_WINDOW_PLAYTHROUGH set, else it is skipped.</summary>
public sealed class PlaythroughFactAttribute : FactAttribute
{
    public const string Variable = "SPRINKLE_WINDOW_PLAYTHROUGH";

    public PlaythroughFactAttribute()
    {
        if (!Display.Available) Skip = Display.SkipReason;
        else if (Environment.GetEnvironmentVariable(Variable) is null) Skip = "set " + Variable + " to play it in the window";
    }
}
