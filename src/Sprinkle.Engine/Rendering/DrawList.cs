using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Rendering;

/// <summary>
/// One frame's drawing, in order: quads given by four corners in screen pixels (origin bottom-left, y up),
/// with a texture (or none for a solid colour), texture coordinates and a colour; and scissor changes.
/// The list is reused frame to frame, so building it allocates nothing once it has grown.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public Color ClearColor = new(0.1f, 0.1f, 0.12f);

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        return ref c;
    }

    /// <summary>Corners in order: bottom-left, bottom-right, top-right, top-left of the picture.</summary>
    public void AddQuad(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Color color, Texture? texture = null,
        Vector4 uv = default)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.Quad;
        c.P0 = bl;
        c.P1 = br;
        c.P2 = tr;
        c.P3 = tl;
        c.Color = color;
        c.Texture = texture;
        c.Uv = uv == default ? new Vector4(0, 0, 1, 1) : uv;
    }

    /// <summary>Clips what follows to a screen rectangle (x, y of the bottom-left corner, width, height).</summary>
    public void PushScissor(Vector4 rect)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.PushScissor;
        c.Uv = rect;
    }

    public void PopScissor()
    {
        ref var c = ref Add();
        c.Kind = DrawKind.PopScissor;
    }
}
