using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The sweets of the free-build board, as templates under "Lv3/" named by their keys.</summary>
public static class PuzzlePieceTemplates
{
    public const float Size = 200f;

    public static readonly (string Key, string Sprite)[] Pieces =
    [
        ("PuzzleCake", "food/cake"),
        ("PuzzleBiscuit", "food/biscuit"),
        ("PuzzleDonut", "food/donut"),
        ("PuzzleCupcake", "food/cupcake"),
        ("PuzzleStrawberry", "fruit/strawberry"),
        ("PuzzleCandy", "food/candy"),
    ];

    public static void Register(GameHost host)
    {
        foreach (var (key, sprite) in Pieces)
            host.Templates.Register(PuzzleItem.ResourceFolder + key, _ => Build(key, sprite));
    }

    /// <summary>A piece: its picture, an eight-sided trigger a little inside it, and its key.</summary>
    public static SceneObject Build(string key, string sprite)
    {
        var o = SceneObject.CreateUi(key);
        UiBuild.Rect(o).SizeDelta = new Vector2(Size, Size);
        UiBuild.Picture(o, sprite);
        // Touches on the clear corners of a sweet reach the piece behind it.
        o.AddComponent<TransparentAreaClick>();
        o.AddComponent<CanvasGroup>();
        var shape = o.AddComponent<PolygonCollider2D>();
        shape.Points = Octagon(Size * 0.42f);
        shape.IsTrigger = true;
        var piece = o.AddComponent<PuzzleItem>();
        piece.key = key;
        return o;
    }

    private static Vector2[] Octagon(float r)
        => Enumerable.Range(0, 8).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4f) * r, MathF.Sin(i * MathF.PI / 4f) * r)).ToArray();
}
