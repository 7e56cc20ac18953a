using System.Numerics;

namespace Sprinkle.Engine.Core;

/// <summary>Where the orthographic camera's view line through a point meets a transformed plane.</summary>
internal static class PlaneMath
{
    /// <summary>The view line (along world z) through <paramref name="world"/> met with the local z = 0 plane,
    /// in local x, y. False when the plane is seen edge-on.</summary>
    public static bool WorldToLocalPlane(in Matrix4x4 worldToLocal, Vector3 world, out Vector2 local)
    {
        var o = Vector3.Transform(world, worldToLocal);
        var d = Vector3.TransformNormal(Vector3.UnitZ, worldToLocal);
        if (MathF.Abs(d.Z) < 1e-9f)
        {
            local = default;
            return false;
        }
        var t = -o.Z / d.Z;
        local = new Vector2(o.X + t * d.X, o.Y + t * d.Y);
        return true;
    }

    /// <summary>Inverts a local-to-world matrix; one flattened to nothing in z (a zero z scale) is inverted as if
    /// its z axis were the unit normal of its x-y plane, so flat objects can still be hit and placed.</summary>
    public static bool InvertPlanar(Matrix4x4 m, out Matrix4x4 inverse)
    {
        if (Matrix4x4.Invert(m, out inverse)) return true;
        var z = Vector3.Cross(new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23));
        if (z.LengthSquared() < 1e-20f) return false;
        z = Vector3.Normalize(z);
        m.M31 = z.X;
        m.M32 = z.Y;
        m.M33 = z.Z;
        return Matrix4x4.Invert(m, out inverse);
    }
}
