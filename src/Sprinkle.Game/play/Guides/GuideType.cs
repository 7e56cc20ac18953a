/*
 * Selects which hint GuideInfo.Play shows; Null matches none of its cases.
 */
namespace Sprinkle.Game;

public enum GuideType
{
    Null = 0,
    Shake = 1,
    Click = 2,
    Arrow = 3,
    Drag = 4,
}
