using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>
/// Draws the test scene: every active <see cref="TestRect"/> through its object's full world matrix (world units
/// are screen pixels here), then a line of English and a line of Chinese.
/// </summary>
internal sealed class TestSceneDrawer : IFrameSystem
{
    private readonly GameHost _host;
    private readonly DrawList _list;

    public TestSceneDrawer(GameHost host)
    {
        _host = host;
        _list = host.GetOrAddService(_ => new DrawList());
    }

    public void Step()
    {
        // Other scenes are drawn by the engine's draw step.
        if (_host.Scenes.ActiveScene.Name != TestScene.Name) return;
        _list.Clear();
        _list.ClearColor = Color.FromHex("#BDE8FF");
        foreach (var root in _host.Scenes.ActiveScene.Roots) Walk(root);

        float top = _host.Backend.Screen.Height;
        AddText("Sprinkle test scene", new Vector2(40, top - 30), 44, Color.FromHex("#2B2D42"));
        AddText("Sprinkle 你好 厨房", new Vector2(40, top - 100), 64, Color.FromHex("#D62246"));
        _host.Backend.Renderer.Render(_list);
    }

    private void Walk(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<TestRect>() is { Enabled: true } rect) AddRect(rect);
        for (var i = 0; i < obj.ChildCount; i++) Walk(obj.GetChild(i));
    }

    private void AddRect(TestRect rect)
    {
        var m = rect.Transform.LocalToWorld;
        var h = rect.Size / 2;
        Vector2 Corner(float x, float y)
        {
            var p = Vector3.Transform(new Vector3(x, y, 0), m);
            return new Vector2(p.X, p.Y);
        }
        _list.AddQuad(Corner(-h.X, -h.Y), Corner(h.X, -h.Y), Corner(h.X, h.Y), Corner(-h.X, h.Y), rect.Color, rect.Texture);
    }

    private void AddText(string text, Vector2 topLeft, float size, Color color)
    {
        ref var c = ref _list.Add();
        c.Kind = DrawKind.Text;
        c.P0 = topLeft;
        c.FontSize = size;
        c.Color = color;
        c.Text = text;
    }
}
