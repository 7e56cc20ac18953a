using System.Numerics;

namespace Sprinkle.Engine.World;

/// <summary>Vector helpers for game code. Normalising a zero vector gives zero, never NaN.</summary>
public static class VectorMath
{
    public static Vector2 Normalize(Vector2 v)
    {
        var len = v.Length();
        return len > 1e-12f ? v / len : Vector2.Zero;
    }

    public static Vector3 Normalize(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-12f ? v / len : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 v) => Normalize(v);

    public static Vector3 Normalized(this Vector3 v) => Normalize(v);
}
