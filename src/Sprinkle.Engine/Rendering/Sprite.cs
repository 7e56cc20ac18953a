using System.Numerics;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: a rectangle in texture pixels (origin bottom-left), a pivot in
/// [0, 1] of that rectangle, a 9-slice border (left, bottom, right, top in pixels) and pixels per world unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectangleF? rect = null, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Rect = rect ?? new RectangleF(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture Texture { get; }
    public RectangleF Rect { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }
    public string Name => Texture.Key;

    /// <summary>The sprite's pixel at a position inside its rectangle, when the texture keeps its pixels on the CPU.</summary>
    public Rgba32 GetPixel(int x, int y)
        => Texture is ImageTexture it ? it.Pixels.GetPixel((int)Rect.X + x, (int)Rect.Y + y) : new Rgba32(255, 255, 255, 255);

    public override string ToString() => $"Sprite {Name}";
}
