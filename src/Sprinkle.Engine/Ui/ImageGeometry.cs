using System.Numerics;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>The pieces of sliced and filled images, as axis-aligned quads with exact texture coordinates.</summary>
internal static class ImageGeometry
{
    /// <summary>Strips per partly swept quarter of a radial fill; the edge of the sweep is a fine staircase.</summary>
    private const int RadialStrips = 16;

    /// <summary>Nine pieces: <paramref name="border"/> in UI units and <paramref name="fractions"/> of the sprite,
    /// both as (left, bottom, right, top). Borders wider than the rect shrink in proportion.</summary>
    public static void Sliced(in QuadEmitter emit, RectangleF r, Vector4 border, Vector4 fractions)
    {
        Shrink(ref border.X, ref border.Z, r.Width);
        Shrink(ref border.Y, ref border.W, r.Height);
        Span<float> xs = stackalloc float[] { r.X, r.X + border.X, r.XMax - border.Z, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + border.Y, r.YMax - border.W, r.YMax };
        Span<float> us = stackalloc float[] { 0f, fractions.X, 1f - fractions.Z, 1f };
        Span<float> vs = stackalloc float[] { 0f, fractions.Y, 1f - fractions.W, 1f };
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                emit.Emit(xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1]);
    }

    private static void Shrink(ref float a, ref float b, float size)
    {
        var sum = a + b;
        if (sum <= size || sum <= 0f) return;
        var k = size / sum;
        a *= k;
        b *= k;
    }

    /// <summary>A position along a sliced rect to a fraction of the sprite.</summary>
    public static float SliceToSprite(float pos, float size, float bStart, float bEnd, float fStart, float fEnd)
    {
        Shrink(ref bStart, ref bEnd, size);
        if (pos < bStart) return bStart <= 0f ? 0f : fStart * pos / bStart;
        if (pos > size - bEnd) return bEnd <= 0f ? 1f : 1f - fEnd * (size - pos) / bEnd;
        var mid = size - bStart - bEnd;
        return mid <= 0f ? fStart : fStart + (1f - fStart - fEnd) * (pos - bStart) / mid;
    }

    public static void Filled(in QuadEmitter emit, RectangleF r, FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                if (origin == 1) emit.Emit(r.XMax - r.Width * amount, r.Y, r.XMax, r.YMax, 1f - amount, 0f, 1f, 1f);
                else emit.Emit(r.X, r.Y, r.X + r.Width * amount, r.YMax, 0f, 0f, amount, 1f);
                break;
            case FillMethod.Vertical:
                if (origin == 1) emit.Emit(r.X, r.YMax - r.Height * amount, r.XMax, r.YMax, 0f, 1f - amount, 1f, 1f);
                else emit.Emit(r.X, r.Y, r.XMax, r.Y + r.Height * amount, 0f, 0f, 1f, amount);
                break;
            default:
                Radial(emit, r, origin, amount, clockwise);
                break;
        }
    }

    // The sweep starts at the middle of one side and turns about the centre. Each quarter between two side
    // middles holds one corner; a quarter is a rect from the centre to that corner in (a, b) units along its
    // start axis s and the next axis o, and a partial quarter keeps the points within the swept angle.
    private static void Radial(in QuadEmitter emit, RectangleF r, int origin, float amount, bool clockwise)
    {
        var s = (origin & 3) switch
        {
            1 => new Vector2(1f, 0f),
            2 => new Vector2(0f, 1f),
            3 => new Vector2(-1f, 0f),
            _ => new Vector2(0f, -1f),
        };
        var sweep = amount * 360f;
        for (var q = 0; q < 4; q++)
        {
            var o = clockwise ? new Vector2(s.Y, -s.X) : new Vector2(-s.Y, s.X);
            var theta = Math.Clamp(sweep - q * 90f, 0f, 90f);
            if (theta >= 90f)
            {
                Piece(emit, r, s, o, 0f, 0f, 1f, 1f);
            }
            else if (theta > 0f)
            {
                var tan = MathF.Tan(theta * MathF.PI / 180f);
                for (var k = 0; k < RadialStrips; k++)
                {
                    float b0 = (float)k / RadialStrips, b1 = (float)(k + 1) / RadialStrips;
                    var aMin = (b0 + b1) * 0.5f / tan;
                    if (aMin >= 1f) break;
                    Piece(emit, r, s, o, aMin, b0, 1f, b1);
                }
            }
            s = o;
        }
    }

    private static void Piece(in QuadEmitter emit, RectangleF r, Vector2 s, Vector2 o, float a0, float b0, float a1, float b1)
    {
        var p = s * a0 + o * b0;
        var t = s * a1 + o * b1;
        // (p, t) are opposite corners in half-size units from the centre; sort them into min and max.
        float nx0 = 0.5f + 0.5f * MathF.Min(p.X, t.X), nx1 = 0.5f + 0.5f * MathF.Max(p.X, t.X);
        float ny0 = 0.5f + 0.5f * MathF.Min(p.Y, t.Y), ny1 = 0.5f + 0.5f * MathF.Max(p.Y, t.Y);
        emit.Emit(r.X + nx0 * r.Width, r.Y + ny0 * r.Height, r.X + nx1 * r.Width, r.Y + ny1 * r.Height, nx0, ny0, nx1, ny1);
    }
}
