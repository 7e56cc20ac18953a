/*
 * Aims a transform at a point by setting its z angle from the x and y offsets, ignoring depth.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class Transform2D
{
    /// <summary>Turns about z so that the x axis points at the target.</summary>
    public static void LookAt(Transform t, Vector3 target)
    {
        var d = new Vector2(target.X - t.Position.X, target.Y - t.Position.Y);
        var a = 0f;
        if (d.LengthSquared() > 0f)
        {
            d = Vector2.Normalize(d);
            // Rounding can leave a normalized component just past 1, where Acos gives NaN, hence
            // the clamp.
            a = MathF.Acos(Math.Clamp(d.X, -1f, 1f)) * 180f / MathF.PI;
        }
        // Acos covers only 0 to 180, so a lower target is mirrored: straight down gives 90, then
        // 270.
        if (t.Position.Y > target.Y) a = 360f - a;
        t.EulerAngles = new Vector3(0, 0, a);
    }

    public static void LookAt(Transform t, Transform target) => LookAt(t, target.Position);
}
