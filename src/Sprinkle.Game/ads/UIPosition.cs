namespace Sprinkle.Game;

/// <summary>The screen edge the banner sits on.</summary>
public enum UIPosition
{
    Top = 0,
    Bottom = 1,
}
