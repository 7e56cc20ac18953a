using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Ui;

namespace Sprinkle.Engine.Rendering;

/// <summary>The draw pass's context: the host's draw list and the main camera's projection for this frame.</summary>
public sealed class UiDrawContext : DrawContext
{
    private readonly ViewSpace _view;
    private Vector2 _camera;

    internal UiDrawContext(ViewSpace view, DrawList list)
    {
        _view = view;
        List = list;
    }

    internal void BeginFrame() => _camera = _view.CameraPosition;

    public override Vector2 WorldToScreen(Vector3 world) => _view.WorldToScreen(world, _camera);

    internal ScreenBasis Basis(in Matrix4x4 localToWorld)
    {
        var o = WorldToScreen(localToWorld.Translation);
        var x = WorldToScreen(Vector3.Transform(Vector3.UnitX, localToWorld)) - o;
        var y = WorldToScreen(Vector3.Transform(Vector3.UnitY, localToWorld)) - o;
        return new ScreenBasis(o, x, y);
    }

    /// <summary>A text line: <paramref name="topLeft"/> is the line box's top-left corner on screen.</summary>
    internal void AddText(string text, Vector2 topLeft, float angleDegrees, float fontSize, Color color, in TextStyle style = default)
    {
        ref var c = ref List.Add();
        c.Style = style;
        c.Kind = DrawKind.Text;
        c.P0 = topLeft;
        c.P1 = new Vector2(angleDegrees, 0f);
        c.Text = text;
        c.FontSize = fontSize;
        c.Color = color;
    }
}
