namespace Sprinkle.Game;

/// <summary>How a carrying step treats the finger: ClickStart also parks the hand when the finger is lifted.</summary>
public enum FollowStartType
{
    AutoStart = 0,
    ClickStart = 1,
}
