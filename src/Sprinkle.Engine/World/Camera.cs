using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.World;

/// <summary>
/// The orthographic 2D camera. Its half-height is half the root canvas height in world units and follows the
/// window; depth culls nothing. Conversions work on the world plane z = 0 with screen pixels, origin bottom-left.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The current host's main camera, or null when the scene has none.</summary>
    public static Camera? Main => GameHost.CurrentOrNull is { } h ? ViewSpace.Of(h).MainCamera : null;

    private ViewSpace View => ViewSpace.Of(Host);

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize => View.OrthographicSize;

    public float Aspect => (float)View.ScreenWidth / View.ScreenHeight;

    public int PixelWidth => View.ScreenWidth;

    public int PixelHeight => View.ScreenHeight;

    private Vector2 Centre
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>A screen point to the world at depth 0 (z comes back 0).</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => View.ScreenToWorld(screen, Centre);

    public Vector3 ScreenToWorld(Vector3 screen) => View.ScreenToWorld(new Vector2(screen.X, screen.Y), Centre);

    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(world, Centre);

    /// <summary>A screen point to a rect's local plane (a root-canvas-local point when given the canvas's rect).</summary>
    public bool ScreenToCanvasLocal(Vector2 screen, Transform rect, out Vector2 local)
        => PlaneMath.WorldToLocalPlane(rect.WorldToLocal, ScreenToWorld(screen), out local);

    /// <summary>The world point under screen (0, 0).</summary>
    public Vector3 WorldBottomLeft => ScreenToWorld(Vector2.Zero);

    /// <summary>The world point under screen (w, h).</summary>
    public Vector3 WorldTopRight => ScreenToWorld(new Vector2(View.ScreenWidth, View.ScreenHeight));

    protected override void OnEnable()
    {
        UiSystem.Install(Host);
        var list = View.Cameras;
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => View.Cameras.Remove(this);
}
