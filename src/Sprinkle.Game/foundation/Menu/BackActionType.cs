namespace Sprinkle.Game;

/// <summary>What the back key does in a scene.</summary>
public enum BackActionType
{
    ExitGame = 0,
    BackToMap = 1,
    BackToStart = 2,
}
