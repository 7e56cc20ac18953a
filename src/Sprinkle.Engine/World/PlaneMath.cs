using System.Numerics;

namespace Sprinkle.Engine;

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
}
