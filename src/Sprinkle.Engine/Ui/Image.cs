using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Effects;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A sprite stretched over its rect, nine-sliced, or filled in part. Without a sprite it draws its colour.
/// With an alpha hit threshold above 0, touches on pixels whose alpha is below it fall through.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    /// <summary>UI units per sprite pixel at 100 pixels per unit.</summary>
    private const float ReferencePixelsPerUnit = 100f;

    [Setting] private Sprite? _sprite;
    [Setting] private ImageType _type;
    [Setting] private FillMethod _fillMethod;
    [Setting] private int _fillOrigin;
    [Setting] private float _fillAmount = 1f;
    [Setting] private bool _fillClockwise = true;
    [Setting] private float _alphaHitThreshold;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public ImageType Type
    {
        get => _type;
        set => _type = value;
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => _fillMethod = value;
    }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value;
    }

    /// <summary>The drawn part, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => _fillClockwise = value;
    }

    /// <summary>Touches on pixels with alpha below this fall through; 0 turns the test off.</summary>
    public float AlphaHitTestMinimumThreshold
    {
        get => _alphaHitThreshold;
        set => _alphaHitThreshold = value;
    }

    /// <summary>The sprite's size in UI units.</summary>
    public Vector2 NativeSize
    {
        get
        {
            if (_sprite is null) return Vector2.Zero;
            var k = ReferencePixelsPerUnit / _sprite.PixelsPerUnit;
            return new Vector2(_sprite.Rect.Width * k, _sprite.Rect.Height * k);
        }
    }

    /// <summary>Sizes the rect to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null || Transform is not RectTransform rt) return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
    }

    internal override void Populate(UiDrawContext ctx, float groupAlpha)
    {
        if (Transform is not RectTransform rt) return;
        var color = DrawColor;
        color.A *= groupAlpha;
        if (color.A <= 0f) return;
        var r = rt.Rect;
        var emit = new QuadEmitter(ctx.List, ctx.Basis(rt.LocalToWorld), color, _sprite);
        switch (_type)
        {
            case ImageType.Sliced when _sprite is not null && _sprite.Border != Vector4.Zero:
                ImageGeometry.Sliced(emit, r, BorderInUnits(), BorderFractions());
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(emit, r, _fillMethod, _fillOrigin, _fillAmount, _fillClockwise);
                break;
            default:
                emit.Emit(r.X, r.Y, r.XMax, r.YMax, 0f, 0f, 1f, 1f);
                break;
        }
    }

    private Vector4 BorderInUnits() => _sprite!.Border * (ReferencePixelsPerUnit / _sprite.PixelsPerUnit);

    private Vector4 BorderFractions()
    {
        var b = _sprite!.Border;
        var r = _sprite.Rect;
        return new Vector4(Frac(b.X, r.Width), Frac(b.Y, r.Height), Frac(b.Z, r.Width), Frac(b.W, r.Height));
    }

    private static float Frac(float a, float b) => b <= 0f ? 0f : a / b;

    protected override bool IsRaycastLocationValid(Vector2 local, RectangleF rect)
    {
        if (_alphaHitThreshold <= 0f || _sprite is null) return true;
        var nx = rect.Width <= 0f ? 0f : (local.X - rect.X) / rect.Width;
        var ny = rect.Height <= 0f ? 0f : (local.Y - rect.Y) / rect.Height;
        if (_type == ImageType.Sliced && _sprite.Border != Vector4.Zero)
        {
            var units = BorderInUnits();
            var fr = BorderFractions();
            nx = ImageGeometry.SliceToSprite(local.X - rect.X, rect.Width, units.X, units.Z, fr.X, fr.Z);
            ny = ImageGeometry.SliceToSprite(local.Y - rect.Y, rect.Height, units.Y, units.W, fr.Y, fr.W);
        }
        var sr = _sprite.Rect;
        var px = Math.Clamp((int)(nx * sr.Width), 0, Math.Max(0, (int)sr.Width - 1));
        var py = Math.Clamp((int)(ny * sr.Height), 0, Math.Max(0, (int)sr.Height - 1));
        return _sprite.GetPixel(px, py).A / 255f >= _alphaHitThreshold;
    }
}
