using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>
/// A white rounded card with a darker lip along its bottom, drawn in code and nine-sliced, so one picture makes
/// list rows of any size and any tint.
/// </summary>
internal static class DemoCard
{
    public const string Key = "demo/card";

    private const int Size = 64;
    private const float Radius = 22f;
    private const float Lip = 6f;

    public static Sprite Make()
    {
        var img = new PixelImage(Size, Size);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var cover = Coverage(x + 0.5f, y + 0.5f);
            if (cover <= 0f) continue;
            // Rows near the bottom are the lip: the same tint, darker.
            var shade = y + 0.5f < Lip ? 0.82f : 1f;
            img.SetPixel(x, y, Rgba32.From(new Color(shade, shade, shade, cover)));
        }
        var border = Radius + 4f;
        return new Sprite(new ImageTexture(Key, img), border: new Vector4(border, border, border, border));
    }

    // How much of the pixel at (px, py) lies inside the rounded square, with a one-pixel soft edge.
    private static float Coverage(float px, float py)
    {
        var cx = Math.Clamp(px, Radius, Size - Radius);
        var cy = Math.Clamp(py, Radius, Size - Radius);
        var d = Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy));
        return Math.Clamp(Radius - d + 0.5f, 0f, 1f);
    }
}
