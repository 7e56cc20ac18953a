using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// The layout pass, run before pointer routing and before drawing: the root canvases follow the window and the
/// camera, then layout groups and size fitters run, deepest first, each only when its inputs changed.
/// </summary>
internal sealed class LayoutSystem
{
    private readonly GameHost _host;
    internal readonly List<Canvas> Canvases = new();
    internal readonly List<LayoutController> Controllers = new();

    private LayoutSystem(GameHost host) => _host = host;

    public static LayoutSystem Of(GameHost host) => host.GetOrAddService(static h => new LayoutSystem(h));

    /// <summary>How many controllers ran in the last pass (0 on a steady frame).</summary>
    public int LastRunCount { get; private set; }

    /// <summary>Reads the window size and puts the root canvases in line with it and with the camera.</summary>
    public void RefreshView()
    {
        var view = ViewSpace.Of(_host);
        view.Refresh();
        for (var i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            if (c.IsActiveAndEnabled && c.IsRootCanvas) c.ApplyRootLayout(view);
        }
    }

    public void Run()
    {
        RefreshView();
        SortDeepestFirst();
        LastRunCount = 0;
        // A parent that resizes its children can make their own layouts change again; a few passes settle it.
        for (var pass = 0; pass < 4; pass++)
        {
            var ran = 0;
            for (var i = 0; i < Controllers.Count; i++)
            {
                var c = Controllers[i];
                if (!c.IsActiveAndEnabled) continue;
                try
                {
                    if (c.LayoutIfChanged()) ran++;
                }
                catch (Exception e)
                {
                    Log.Error($"Layout failed on {c}: {e}");
                }
            }
            LastRunCount += ran;
            if (ran == 0) break;
        }
    }

    private void SortDeepestFirst()
    {
        var list = Controllers;
        for (var i = 0; i < list.Count; i++)
        {
            var depth = 0;
            for (var o = list[i].ObjectOrNull?.Parent; o is not null; o = o.Parent) depth++;
            list[i].Depth = depth;
        }
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Depth < item.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
