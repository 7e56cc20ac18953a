using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>Small builders for the demo screen: rects, pictures and outlined labels.</summary>
internal sealed class DemoUi
{
    /// <summary>Dark text on light ground, from the asset palette.</summary>
    public static readonly Color Ink = Color.FromHex("#5D3A1A");

    private readonly SceneBuildContext _ctx;
    private readonly AssetLibrary _assets;

    public DemoUi(SceneBuildContext ctx)
    {
        _ctx = ctx;
        _assets = AssetLibrary.Of(ctx.Host);
    }

    public Sprite? Sprite(string key) => _assets.LoadSprite(key);

    /// <summary>A rect anchored at one point of its parent.</summary>
    public RectTransform Rect(SceneObject? parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)_ctx.CreateUi(name, parent).Transform;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rect filling its parent less the given margins.</summary>
    public RectTransform Stretch(SceneObject parent, string name, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var rt = (RectTransform)_ctx.CreateUi(name, parent).Transform;
        rt.StretchToParent();
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return rt;
    }

    public Image Picture(RectTransform rt, string key, ImageType type = ImageType.Simple, bool touchable = false)
    {
        var image = rt.Object.AddComponent<Image>();
        image.Sprite = Sprite(key);
        image.Type = type;
        image.RaycastTarget = touchable;
        return image;
    }

    /// <summary>A one-line text filling <paramref name="rt"/>. With an outline colour, copies in that colour ring
    /// it (drawn first, as earlier siblings of the face), so light words read on bright pictures.</summary>
    public Text Label(RectTransform rt, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        Color? outline = null)
    {
        var text = Text(outline is null ? rt : Stretch(rt.Object, "Face"), value, size, color, alignment);
        if (outline is not { } rim) return text;
        var w = MathF.Max(2f, size * 0.07f);
        text.OutlineColor = rim;
        text.OutlineWidth = w;
        text.ShadowColor = rim;
        text.ShadowOffset = new Vector2(0f, -w * 0.5f);
        return text;
    }

    private static Text Text(RectTransform rt, string value, float size, Color color, TextAnchor alignment)
    {
        var text = rt.Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }
}
