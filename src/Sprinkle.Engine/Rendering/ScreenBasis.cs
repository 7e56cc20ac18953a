using System.Numerics;

namespace Sprinkle.Engine.Rendering;

/// <summary>
/// A local plane seen on screen: the orthographic projection of a world matrix is affine, so a local point
/// (x, y) lands at Origin + x·AxisX + y·AxisY in screen pixels.
/// </summary>
internal readonly struct ScreenBasis
{
    public readonly Vector2 Origin;
    public readonly Vector2 AxisX;
    public readonly Vector2 AxisY;

    public ScreenBasis(Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        Origin = origin;
        AxisX = axisX;
        AxisY = axisY;
    }

    public Vector2 Map(float x, float y) => Origin + AxisX * x + AxisY * y;

    /// <summary>Screen pixels per local unit along y (a text's size scale).</summary>
    public float ScaleY => AxisY.Length();

    /// <summary>The local x axis's angle on screen, degrees counter-clockwise.</summary>
    public float AngleDegrees => MathF.Atan2(AxisX.Y, AxisX.X) * (180f / MathF.PI);
}
