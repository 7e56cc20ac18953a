using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Rendering;

/// <summary>
/// Emits axis-aligned pieces of a picture: a local rectangle and the matching part of the sprite, given in
/// fractions of the sprite (0, 0 bottom-left). Every piece maps its texture exactly, whatever the renderer's
/// triangle split.
/// </summary>
internal readonly struct QuadEmitter
{
    private readonly DrawList _list;
    private readonly ScreenBasis _basis;
    private readonly Color _color;
    private readonly Texture? _texture;
    private readonly float _u0, _du, _vBottom, _dv;

    public QuadEmitter(DrawList list, in ScreenBasis basis, Color color, Sprite? sprite)
    {
        _list = list;
        _basis = basis;
        _color = color;
        _texture = sprite?.Texture;
        if (sprite is null || sprite.Texture.Width <= 0 || sprite.Texture.Height <= 0)
        {
            _u0 = 0f; _du = 1f; _vBottom = 1f; _dv = -1f;
            return;
        }
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Rect;
        _u0 = r.X / w;
        _du = r.Width / w;
        // Texture v runs from the top; the sprite rect's y from the bottom.
        _vBottom = 1f - r.Y / h;
        _dv = -r.Height / h;
    }

    public QuadEmitter(DrawList list, in ScreenBasis basis, Color color, Texture? texture, RectangleF uvRect)
    {
        _list = list;
        _basis = basis;
        _color = color;
        _texture = texture;
        _u0 = uvRect.X;
        _du = uvRect.Width;
        _vBottom = 1f - uvRect.Y;
        _dv = -uvRect.Height;
    }

    public void Emit(float x0, float y0, float x1, float y1, float nx0, float ny0, float nx1, float ny1)
    {
        if (x1 - x0 == 0f || y1 - y0 == 0f) return;
        var uv = new Vector4(_u0 + nx0 * _du, _vBottom + ny1 * _dv, _u0 + nx1 * _du, _vBottom + ny0 * _dv);
        _list.AddQuad(_basis.Map(x0, y0), _basis.Map(x1, y0), _basis.Map(x1, y1), _basis.Map(x0, y1), _color, _texture, uv);
    }

    /// <summary>A whole rect with the whole picture, mirrored on request (the corners swap, the texture stays).</summary>
    public void EmitFlipped(float x0, float y0, float x1, float y1, bool flipX, bool flipY)
    {
        var uv = new Vector4(_u0, _vBottom + _dv, _u0 + _du, _vBottom);
        float ax = flipX ? x1 : x0, bx = flipX ? x0 : x1;
        float ay = flipY ? y1 : y0, by = flipY ? y0 : y1;
        _list.AddQuad(_basis.Map(ax, ay), _basis.Map(bx, ay), _basis.Map(bx, by), _basis.Map(ax, by), _color, _texture, uv);
    }
}
