using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Ui;
using Sprinkle.Engine.World;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// Puts the UI, input and 2D-world systems on a host: the view, the layout pass, input polling and pointer routing
/// (input step), trigger checks (trigger step) and the draw pass (draw step). Canvases, graphics, cameras,
/// colliders and renderers install them when they are enabled; a program calls <see cref="Install"/> at start so a
/// frame is drawn even before any of them exists.
/// </summary>
public static class UiSystem
{
    public static void Install(GameHost host)
    {
        // The draw system is made last, so its presence means everything is in place.
        if (host.GetService<DrawSystem>() is not null) return;
        ViewSpace.Of(host);
        UiScene.Of(host);
        LayoutSystem.Of(host);
        InputSystem.Of(host);
        PhysicsWorld.Of(host);
        TriggerSystem.Of(host);
        DrawSystem.Of(host);
    }

    /// <summary>The metrics texts measure with: the backend's when it set one, else the headless stand-in.</summary>
    public static IFontMetrics FontMetrics(GameHost host) => host.GetService<IFontMetrics>() ?? HeadlessFontMetrics.Shared;

    /// <summary>Lays out what is dirty now (the input and draw steps do it every frame).</summary>
    public static void Layout(GameHost host) => LayoutSystem.Of(host).Run();

    internal static List<Canvas> Canvases(GameHost host) => LayoutSystem.Of(host).Canvases;
}
