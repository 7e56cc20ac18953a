/*
 * Draws a sprite under its object's transform and holds the settings that shape it. The setters
 * only store values and Draw reads them on each call, so changing one needs no rebuild step. Draw
 * lays out a rectangle around the pivot in local units, gets the local-to-screen mapping from
 * Basis and passes both to a quad emitter. Enabling the component installs the UI system on its
 * host.
 */
using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Effects;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.World;

/// <summary>A sprite in the world: its size is its pixels over pixels-per-unit, placed by the sprite's pivot,
/// drawn with a colour (alpha fades) and optional mirroring, at a sorting order.</summary>
public sealed class SpriteRenderer : Behaviour, IDrawable, ISpriteTarget
{
    [Setting] private Sprite? _sprite;
    [Setting] private Color _color = Color.White;
    [Setting] private bool _flipX;
    [Setting] private bool _flipY;
    [Setting] private int _sortingOrder;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public bool FlipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    public bool FlipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>
    /// Looks at the sprite's own alpha only; the context's alpha is applied in Draw, which can
    /// still emit nothing.
    /// </summary>
    public bool IsVisible => _sprite is not null && _color.A > 0f;

    /// <summary>The sprite's size in local (world) units.</summary>
    public Vector2 LocalSize => _sprite is null ? Vector2.Zero
        : new Vector2(_sprite.Rect.Width, _sprite.Rect.Height) / MathF.Max(0.0001f, _sprite.PixelsPerUnit);

    public void Draw(DrawContext context)
    {
        if (_sprite is null) return;
        var color = _color;
        // The two alphas multiply: 0.5 under a context alpha of 0.5 draws at 0.25.
        color.A *= context.Alpha;
        if (color.A <= 0f) return;
        var size = LocalSize;
        // Shifts the rectangle so the pivot lands on the local origin: a size of 2 × 1 with pivot
        // (0.5, 0.5) spans x -1 to 1 and y -0.5 to 0.5.
        var x0 = -_sprite.Pivot.X * size.X;
        var y0 = -_sprite.Pivot.Y * size.Y;
        var basis = Basis(context, Transform.LocalToWorld);
        new QuadEmitter(context.List, basis, color, _sprite).EmitFlipped(x0, y0, x0 + size.X, y0 + size.Y, _flipX, _flipY);
    }

    internal static ScreenBasis Basis(DrawContext context, in Matrix4x4 m)
    {
        if (context is UiDrawContext ui) return ui.Basis(m);
        // Outside a UI context, the local origin and the tips of the unit x and y axes are
        // projected to the screen; subtracting the origin leaves pure directions that carry the
        // object's rotation and scale.
        var o = context.WorldToScreen(m.Translation);
        return new ScreenBasis(o, context.WorldToScreen(Vector3.Transform(Vector3.UnitX, m)) - o,
            context.WorldToScreen(Vector3.Transform(Vector3.UnitY, m)) - o);
    }

    protected override void OnEnable() => UiSystem.Install(Host);
}
