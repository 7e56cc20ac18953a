/*
 * Decides containment and overlap for outlines given as vertex spans, where the last point joins
 * the first. Outlines of fewer than three points never match, and winding order does not matter.
 * The overlap tests combine edge checks with PolygonContains, which catches one shape lying wholly
 * within the other. Touching counts as a hit.
 */
using System.Numerics;

namespace Sprinkle.Engine.World;

/// <summary>Point and overlap tests on world-space polygons (any simple polygon) and circles.</summary>
internal static class Shapes2D
{
    /// <summary>Even-odd test; points on an edge count as inside.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        var n = poly.Length;
        if (n < 3) return false;
        var inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            Vector2 a = poly[i], b = poly[j];
            if (OnSegment(a, b, p)) return true;
            // An edge counts only when exactly one end is above p.Y, so a shared vertex is not
            // counted twice and the divisor is never zero. For the square (0,0) to (2,2) and p
            // (1,1), only the edge at x = 2 lies to the right: one flip, inside.
            if (a.Y > p.Y != b.Y > p.Y && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.Length < 3 || b.Length < 3) return false;
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
                if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
        // With no edges meeting, the polygons are either nested or apart, so one vertex of each
        // settles it.
        return PolygonContains(b, a[0]) || PolygonContains(a, b[0]);
    }

    public static bool CirclePolygon(Vector2 centre, float radius, ReadOnlySpan<Vector2> poly)
    {
        if (poly.Length < 3) return false;
        // A small circle deep inside a polygon may reach no edge, so its centre is tested first.
        if (PolygonContains(poly, centre)) return true;
        var r2 = radius * radius;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if (DistanceSquaredToSegment(centre, poly[j], poly[i]) <= r2) return true;
        return false;
    }

    /// <summary>
    /// Positive when b lies left of the line from o to a, negative when right, zero when collinear.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        // The cross product grows with edge length, so the tolerance does too: an edge 10 long
        // allows 1e-4.
        if (MathF.Abs(Cross(a, b, p)) > 1e-6f * MathF.Max(1f, Vector2.DistanceSquared(a, b))) return false;
        return p.X >= MathF.Min(a.X, b.X) - 1e-6f && p.X <= MathF.Max(a.X, b.X) + 1e-6f
            && p.Y >= MathF.Min(a.Y, b.Y) - 1e-6f && p.Y <= MathF.Max(a.Y, b.Y) + 1e-6f;
    }

    private static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var d1 = Cross(p3, p4, p1);
        var d2 = Cross(p3, p4, p2);
        var d3 = Cross(p1, p2, p3);
        var d4 = Cross(p1, p2, p4);
        // Strictly opposite signs on both segments mean a proper crossing; touching ends and
        // collinear overlaps fall through to the zero cases below.
        if ((d1 > 0 && d2 < 0 || d1 < 0 && d2 > 0) && (d3 > 0 && d4 < 0 || d3 < 0 && d4 > 0)) return true;
        return d1 == 0 && OnSegment(p3, p4, p1) || d2 == 0 && OnSegment(p3, p4, p2)
            || d3 == 0 && OnSegment(p1, p2, p3) || d4 == 0 && OnSegment(p1, p2, p4);
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment, and a zero-length edge uses its start
        // instead of dividing by zero.
        var t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
