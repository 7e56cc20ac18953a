using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Effects;

/// <summary>Shared bits of drawing quads for the effect renderers.</summary>
internal static class QuadMath
{
    /// <summary>Texture coordinates of a sprite in the draw list's convention (v0 at the top of the texture).</summary>
    public static Vector4 SpriteUv(Sprite? sprite)
    {
        if (sprite is null) return new Vector4(0, 0, 1, 1);
        var w = (float)Math.Max(1, sprite.Texture.Width);
        var h = (float)Math.Max(1, sprite.Texture.Height);
        var r = sprite.Rect;
        return new Vector4(r.X / w, 1f - r.YMax / h, r.XMax / w, 1f - r.Y / h);
    }

    public static float Aspect(Sprite? sprite)
        => sprite is null || sprite.Rect.Height <= 0f ? 1f : sprite.Rect.Width / sprite.Rect.Height;

    /// <summary>A segment from a to b of a width as a quad, corners in the world.</summary>
    public static void Segment(DrawContext ctx, Vector3 a, Vector3 b, float widthA, float widthB, Color colorA, Color colorB,
        Texture? texture)
    {
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        var len = d.Length();
        if (len <= 1e-6f) return;
        var n = new Vector3(-d.Y / len, d.X / len, 0f);
        var bl = ctx.WorldToScreen(a - n * (widthA * 0.5f));
        var tl = ctx.WorldToScreen(a + n * (widthA * 0.5f));
        var br = ctx.WorldToScreen(b - n * (widthB * 0.5f));
        var tr = ctx.WorldToScreen(b + n * (widthB * 0.5f));
        // A quad has one colour; the segment takes the mean of its ends.
        var c = Color.LerpUnclamped(colorA, colorB, 0.5f);
        c.A *= ctx.Alpha;
        ctx.List.AddQuad(bl, br, tr, tl, c, texture);
    }
}
