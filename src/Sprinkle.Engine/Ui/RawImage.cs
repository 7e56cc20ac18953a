using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>Any texture (a capture, a painted map) stretched over the rect, showing the part given by a uv rect.</summary>
public sealed class RawImage : Graphic
{
    [Setting] private Texture? _texture;
    [Setting] private RectangleF _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => _texture;
        set => _texture = value;
    }

    /// <summary>The shown part of the texture in fractions, origin bottom-left.</summary>
    public RectangleF UvRect
    {
        get => _uvRect;
        set => _uvRect = value;
    }

    internal override void Populate(UiDrawContext ctx, float groupAlpha)
    {
        if (Transform is not RectTransform rt) return;
        var color = DrawColor;
        color.A *= groupAlpha;
        if (color.A <= 0f) return;
        var r = rt.Rect;
        new QuadEmitter(ctx.List, ctx.Basis(rt.LocalToWorld), color, _texture, _uvRect)
            .Emit(r.X, r.Y, r.XMax, r.YMax, 0f, 0f, 1f, 1f);
    }
}
