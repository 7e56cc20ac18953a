using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Effects;

/// <summary>
/// A reusable list of world points with a width and colour each, drawn as one strip of quads with mitred joints
/// (so corners have no gaps). Line and trail renderers fill it each frame; it grows once and then allocates nothing.
/// </summary>
internal sealed class StripBuffer
{
    private const float MaxMiter = 3f;

    private Vector3[] _points = new Vector3[8];
    private float[] _widths = new float[8];
    private Color[] _colors = new Color[8];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(Vector3 point, float width, Color color)
    {
        if (Count > 0 && Vector2.DistanceSquared(new Vector2(point.X, point.Y), new Vector2(_points[Count - 1].X, _points[Count - 1].Y)) < 1e-12f)
            return;
        if (Count == _points.Length)
        {
            Array.Resize(ref _points, Count * 2);
            Array.Resize(ref _widths, Count * 2);
            Array.Resize(ref _colors, Count * 2);
        }
        _points[Count] = point;
        _widths[Count] = width;
        _colors[Count] = color;
        Count++;
    }

    public void Draw(DrawContext ctx, Texture? texture)
    {
        if (Count < 2) return;
        var prevLeft = Vector2.Zero;
        var prevRight = Vector2.Zero;
        for (var i = 0; i < Count; i++)
        {
            var offset = Offset(i);
            var left = ctx.WorldToScreen(_points[i] + offset);
            var right = ctx.WorldToScreen(_points[i] - offset);
            if (i > 0)
            {
                var c = Color.LerpUnclamped(_colors[i - 1], _colors[i], 0.5f);
                c.A *= ctx.Alpha;
                if (c.A > 0f) ctx.List.AddQuad(prevRight, right, left, prevLeft, c, texture);
            }
            prevLeft = left;
            prevRight = right;
        }
    }

    // Half the width along the joint's normal, lengthened at corners so both segments keep their width.
    private Vector3 Offset(int i)
    {
        var half = _widths[i] * 0.5f;
        var dPrev = i > 0 ? Dir(_points[i - 1], _points[i]) : Vector2.Zero;
        var dNext = i < Count - 1 ? Dir(_points[i], _points[i + 1]) : Vector2.Zero;
        var sum = dPrev + dNext;
        var tangent = sum.LengthSquared() > 1e-12f ? Vector2.Normalize(sum) : (dPrev == Vector2.Zero ? dNext : dPrev);
        var normal = new Vector2(-tangent.Y, tangent.X);
        var reference = dPrev == Vector2.Zero ? dNext : dPrev;
        var cos = Vector2.Dot(normal, new Vector2(-reference.Y, reference.X));
        var miter = cos > 1f / MaxMiter ? 1f / cos : MaxMiter;
        return new Vector3(normal * (half * miter), 0f);
    }

    private static Vector2 Dir(Vector3 a, Vector3 b)
    {
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        var len = d.Length();
        return len > 1e-9f ? d / len : Vector2.Zero;
    }
}
