using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Moves its object away from the notch side once when it starts (only 25 units when the side is up).</summary>
public class UIMargin : Behaviour
{
    public const float UpMargin = 25f;

    public Direction direction = Direction.Up;

    protected override void OnStart() => Refit();

    public bool IsBangScreen() => ScreenFit.IsBangScreen();

    public void Refit()
    {
        if (Transform is not RectTransform rt || !IsBangScreen()) return;
        float n = ScreenFit.NotchHeight;
        rt.AnchoredPosition += direction switch
        {
            Direction.Left => new Vector2(n, 0f),
            Direction.Right => new Vector2(-n, 0f),
            Direction.Up => new Vector2(0f, -UpMargin),
            Direction.Down => new Vector2(0f, n),
            _ => Vector2.Zero,
        };
    }
}
