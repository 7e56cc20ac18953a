using System.Numerics;

namespace Sprinkle.Engine.Core;

/// <summary>Euler angles in degrees, applied Z first, then X, then Y; read back in [0, 360).</summary>
public static class EulerMath
{
    private const float Deg = 180f / MathF.PI;
    private const float Rad = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 eulerDegrees)
        => Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * Rad, eulerDegrees.X * Rad, eulerDegrees.Z * Rad);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x, y, z;
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            // Gimbal lock: put the whole turn into yaw.
            x = MathF.CopySign(90f, sinPitch);
            y = MathF.Atan2(2f * (q.W * q.Y - q.X * q.Z), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * Deg;
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinPitch) * Deg;
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y)) * Deg;
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z)) * Deg;
        }
        return new Vector3(Wrap360(x), Wrap360(y), Wrap360(z));
    }

    public static float Wrap360(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0f) r += 360f;
        // Rounding can leave -0.0000x + 360 = 360.
        return r >= 360f - 1e-4f ? 0f : r;
    }

    /// <summary>The signed difference b − a brought into (−180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        var d = Wrap360(b - a);
        return d > 180f ? d - 360f : d;
    }
}
