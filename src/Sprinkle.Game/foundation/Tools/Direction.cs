/*
 * Names four directions plus Null; an unset value is Left, not Null.
 */
namespace Sprinkle.Game;

public enum Direction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    Null = 4,
}
