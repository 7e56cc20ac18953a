using System.Numerics;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Ui;

namespace Sprinkle.Engine.Rendering;

/// <summary>
/// The draw step: lays out what is dirty, walks the scene in draw order, fills the host's draw list (quads in
/// screen pixels, text lines, scissors for rect masks) and hands it to the backend's renderer.
/// </summary>
public sealed class DrawSystem : IFrameSystem
{
    private readonly GameHost _host;
    private readonly UiScene _scene;
    private readonly UiDrawContext _context;

    private DrawSystem(GameHost host)
    {
        _host = host;
        _scene = UiScene.Of(host);
        List = host.GetService<DrawList>() ?? new DrawList();
        host.SetService(List);
        _context = new UiDrawContext(ViewSpace.Of(host), List);
    }

    public static DrawSystem Of(GameHost host) => host.GetOrAddService(static h => new DrawSystem(h), FramePhase.Draw);

    /// <summary>The host's draw list, rebuilt every frame.</summary>
    public DrawList List { get; }

    public void Step()
    {
        LayoutSystem.Of(_host).Run();
        Build();
        _host.Backend.Renderer.Render(List);
    }

    /// <summary>Fills the draw list from the scene as it stands.</summary>
    public void Build()
    {
        _scene.Build();
        List.Clear();
        _context.BeginFrame();
        var scissor = false;
        var current = default(Vector4);
        for (var n = 0; n < _scene.LayerCount; n++)
        {
            ref var layer = ref _scene.LayerInOrder(n);
            for (var k = 0; k < layer.Count; k++)
            {
                ref var item = ref _scene.ItemInOrder(layer.First + k);
                if (item.Graphic is { } g)
                {
                    if (item.Clipped != scissor || item.Clipped && item.Clip != current)
                    {
                        if (scissor) List.PopScissor();
                        if (item.Clipped) List.PushScissor(item.Clip);
                        scissor = item.Clipped;
                        current = item.Clip;
                    }
                    try { g.Populate(_context, item.Alpha); }
                    catch (Exception e) { Log.Error($"Drawing {g} failed: {e}"); }
                }
                else if (item.Drawable is { } d)
                {
                    if (scissor) { List.PopScissor(); scissor = false; }
                    _context.Alpha = item.Alpha;
                    try { d.Draw(_context); }
                    catch (Exception e) { Log.Error($"Drawing {d} failed: {e}"); }
                }
            }
        }
        if (scissor) List.PopScissor();
    }
}
