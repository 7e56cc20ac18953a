using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Small helpers for building UI trees in code.</summary>
public static class UiBuild
{
    public static RectTransform Rect(SceneObject o) => (RectTransform)o.Transform;

    /// <summary>A UI child anchored at a point of its parent (0..1), placed by an offset, with a size.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = SceneObject.CreateUi(name, parent);
        var rt = Rect(o);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return o;
    }

    /// <summary>A child covering its whole parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var o = SceneObject.CreateUi(name, parent);
        Rect(o).StretchToParent();
        return o;
    }

    public static Image Picture(SceneObject o, string spriteKey, Color? color = null)
    {
        var image = o.GetOrAddComponent<Image>();
        image.Sprite = AssetLibrary.Sprite(spriteKey);
        if (image.Sprite is { Border: var b } && b != Vector4.Zero) image.Type = ImageType.Sliced;
        if (color is { } c) image.Color = c;
        return image;
    }

    public static Text Label(SceneObject o, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = o.GetOrAddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A root canvas with a raycaster; an override order puts it above the scene's others.</summary>
    public static SceneObject Canvas(string name, int sortingOrder = 0, SceneObject? parent = null)
    {
        var o = SceneObject.CreateUi(name, parent);
        UiSystem.Install(o.Host);
        var canvas = o.AddComponent<Sprinkle.Engine.Ui.Canvas>();
        if (sortingOrder != 0)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = sortingOrder;
        }
        o.AddComponent<GraphicRaycaster>();
        return o;
    }

    /// <summary>A UI child anchored at a point of its parent with its own pivot.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var o = Node(parent, name, anchor, position, size);
        Rect(o).Pivot = pivot;
        Rect(o).AnchoredPosition = position;
        return o;
    }

    /// <summary>A child filling its parent less margins.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, float left, float bottom, float right, float top)
    {
        var o = Stretch(parent, name);
        Rect(o).OffsetMin = new Vector2(left, bottom);
        Rect(o).OffsetMax = new Vector2(-right, -top);
        return o;
    }

    /// <summary>A picture that does not catch touches (decoration).</summary>
    public static Image Decor(SceneObject o, string spriteKey)
    {
        var image = Picture(o, spriteKey);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A one-line bold title ringed in a darker colour that also drops a little below it, so light words
    /// read on bright pictures. Returns the text, on a child "Face" stretched over <paramref name="o"/>.</summary>
    public static Text OutlinedLabel(SceneObject o, string value, float size, Color color, Color rim,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var w = MathF.Max(2f, size * 0.07f);
        var face = Label(Stretch(o, "Face"), value, size, color, alignment);
        face.Wrap = false;
        face.Bold = true;
        face.OutlineColor = rim;
        face.OutlineWidth = w;
        face.ShadowColor = rim;
        face.ShadowOffset = new Vector2(0f, -w * 0.5f);
        return face;
    }

    /// <summary>Makes every text under <paramref name="o"/> (an outlined label's rim copies too) follow the
    /// language: English or Chinese words, set when it starts and on every language change.</summary>
    public static void Localise(SceneObject o, string english, string chinese)
    {
        foreach (var text in o.GetComponentsInChildren<Text>(includeInactive: true))
        {
            var item = text.Object.GetOrAddComponent<MyLocalizationTextItem>();
            item.englishValue = english;
            item.chineseValue = chinese;
        }
    }
}
