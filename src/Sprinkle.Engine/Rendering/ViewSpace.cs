using System.Numerics;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.World;

namespace Sprinkle.Engine.Rendering;

/// <summary>
/// How the window, the root canvas and the world line up for one host. The root canvas scales its 1920 × 1080
/// reference in "expand" mode (scale = min(w / 1920, h / 1080)), so one side matches the reference and the other
/// is at least as long. One UI unit is 0.01 world units, and the main camera's half-height is half the canvas
/// height in world units, so the canvas fills the window. Screen positions are pixels, origin bottom-left, y up.
/// </summary>
public sealed class ViewSpace
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);
    public const float WorldPerUiUnit = 0.01f;

    private readonly GameHost _host;
    internal readonly List<Camera> Cameras = new();

    private ViewSpace(GameHost host)
    {
        _host = host;
        ScreenWidth = (int)ReferenceResolution.X;
        ScreenHeight = (int)ReferenceResolution.Y;
        CanvasScale = 1f;
        CanvasSize = ReferenceResolution;
        Refresh();
    }

    public static ViewSpace Of(GameHost host) => host.GetOrAddService(static h => new ViewSpace(h));

    public static ViewSpace Current => Of(GameHost.Current);

    /// <summary>The window size in pixels last seen with both sides positive.</summary>
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>Screen pixels per UI unit.</summary>
    public float CanvasScale { get; private set; }

    /// <summary>The root canvas rect, W × H in UI units.</summary>
    public Vector2 CanvasSize { get; private set; }

    /// <summary>Bumped when the window size changes.</summary>
    public int Version { get; private set; }

    public float PixelsPerWorldUnit => CanvasScale / WorldPerUiUnit;

    /// <summary>The camera's half-height in world units.</summary>
    public float OrthographicSize => CanvasSize.Y * WorldPerUiUnit * 0.5f;

    /// <summary>The main camera: the first enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (var i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.Object.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Where the view is centred: the main camera's x, y (the origin without a camera).</summary>
    public Vector2 CameraPosition
    {
        get
        {
            var cam = MainCamera;
            if (cam is null) return Vector2.Zero;
            var p = cam.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Reads the window size; returns true when it changed. A zero-sized (minimised) window keeps the last size.</summary>
    public bool Refresh()
    {
        var screen = _host.Backend.Screen;
        int w = screen.Width, h = screen.Height;
        if (w <= 0 || h <= 0) return false;
        if (w == ScreenWidth && h == ScreenHeight && Version > 0) return false;
        ScreenWidth = w;
        ScreenHeight = h;
        CanvasScale = MathF.Min(w / ReferenceResolution.X, h / ReferenceResolution.Y);
        CanvasSize = new Vector2(w / CanvasScale, h / CanvasScale);
        Version++;
        return true;
    }

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(world, CameraPosition);

    /// <summary>A screen point to the world plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, CameraPosition);

    internal Vector2 WorldToScreen(Vector3 world, Vector2 cam)
    {
        var k = PixelsPerWorldUnit;
        return new Vector2((world.X - cam.X) * k + ScreenWidth * 0.5f, (world.Y - cam.Y) * k + ScreenHeight * 0.5f);
    }

    internal Vector3 ScreenToWorld(Vector2 screen, Vector2 cam)
    {
        var k = PixelsPerWorldUnit;
        return new Vector3((screen.X - ScreenWidth * 0.5f) / k + cam.X, (screen.Y - ScreenHeight * 0.5f) / k + cam.Y, 0f);
    }

    /// <summary>The world point under the screen's bottom-left corner.</summary>
    public Vector3 WorldBottomLeft => ScreenToWorld(Vector2.Zero);

    /// <summary>The world point under the screen's top-right corner.</summary>
    public Vector3 WorldTopRight => ScreenToWorld(new Vector2(ScreenWidth, ScreenHeight));

    /// <summary>A root-canvas point (UI units from the canvas centre) to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
        => new(canvasPoint.X * CanvasScale + ScreenWidth * 0.5f, canvasPoint.Y * CanvasScale + ScreenHeight * 0.5f);

    public Vector2 ScreenToCanvas(Vector2 screen)
        => new((screen.X - ScreenWidth * 0.5f) / CanvasScale, (screen.Y - ScreenHeight * 0.5f) / CanvasScale);
}
