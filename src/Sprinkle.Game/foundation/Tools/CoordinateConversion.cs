using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The fixed factor between UI units and world units, and conversions from screen points.</summary>
public static class CoordinateConversion
{
    /// <summary>World units per UI unit: a 50-unit UI threshold is 0.5 world units.</summary>
    public const float UIDistance2World = 0.01f;

    private static ViewSpace View => ViewSpace.Current;

    /// <summary>The screen point through the main camera at depth 0; the input's z is ignored.</summary>
    public static Vector3 Screen2World(Vector3 screen)
        => Camera.Main is { } cam ? cam.ScreenToWorld(screen) : View.ScreenToWorld(new Vector2(screen.X, screen.Y));

    /// <summary>The point in the canvas rectangle's local space under a screen point.</summary>
    public static Vector2 Screen2UI(Vector3 screen, Canvas canvas)
    {
        if (canvas.RectTransform is { } rt && rt.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local)) return local;
        return Vector2.Zero;
    }

    public static Vector3 GetLeftBottom(Canvas? canvas) => Screen2World(Vector3.Zero);

    public static Vector3 GetLeftBottom(RectTransform rect) => GetLeftBottom(Canvas.FindNearest(rect.Object));

    public static Vector3 GetRightTop(Canvas? canvas) => Screen2World(new Vector3(View.ScreenWidth, View.ScreenHeight, 0));

    public static Vector3 GetRightTop(RectTransform rect) => GetRightTop(Canvas.FindNearest(rect.Object));
}
