namespace Sprinkle.Game;

/// <summary>Which preset pair a <see cref="ViewItemDisplay"/> plays; DIY takes the scene's own settings.</summary>
public enum DisplayAnimType
{
    Move = 0,
    Move2 = 1,
    MoveUp = 2,
    MoveDown = 3,
    MoveRight = 4,
    Fade = 5,
    FadeFast = 6,
    Scale = 7,
    DIY = 99,
}
