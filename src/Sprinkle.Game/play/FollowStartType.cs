namespace Sprinkle.Game;

/// <summary>How a finger-following step starts: at once, or on a press on its object.</summary>
public enum FollowStartType
{
    AutoStart = 0,
    ClickStart = 1,
}
