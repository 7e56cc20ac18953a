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
    public static Vector3 Screen2World(Vector3 screen) => View.ScreenToWorld(new Vector2(screen.X, screen.Y));

    /// <summary>The point in the canvas rectangle's local space under a screen point.</summary>
    public static Vector2 Screen2UI(Vector3 screen, Canvas canvas)
    {
        if (canvas.RectTransform is { } rt && rt.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local)) return local;
        return Vector2.Zero;
    }

    /// <summary>The world point on the canvas's plane under the screen's bottom-left corner.</summary>
    public static Vector3 GetLeftBottom(Canvas? canvas) => OnCanvas(canvas, Vector2.Zero);

    public static Vector3 GetLeftBottom(RectTransform rect) => GetLeftBottom(Canvas.FindNearest(rect.Object));

    /// <summary>The world point on the canvas's plane under the screen's top-right corner.</summary>
    public static Vector3 GetRightTop(Canvas? canvas) => OnCanvas(canvas, new Vector2(View.ScreenWidth, View.ScreenHeight));

    public static Vector3 GetRightTop(RectTransform rect) => GetRightTop(Canvas.FindNearest(rect.Object));

    // Through the canvas's own rectangle, so a moved, scaled or tilted canvas gives its own corners; without a
    // canvas, the camera's plane at depth 0.
    private static Vector3 OnCanvas(Canvas? canvas, Vector2 screen)
    {
        if (canvas.IsAlive() && canvas!.RectTransform is { } rt && rt.ScreenToLocal(screen, out var local))
            return rt.TransformPoint(new Vector3(local, 0f));
        return Screen2World(new Vector3(screen, 0f));
    }
}
