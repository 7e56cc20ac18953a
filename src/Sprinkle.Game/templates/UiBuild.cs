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
        UiSystem.Install(GameHost.Current);
        var o = SceneObject.CreateUi(name, parent);
        var canvas = o.AddComponent<Sprinkle.Engine.Canvas>();
        if (sortingOrder != 0)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = sortingOrder;
        }
        o.AddComponent<GraphicRaycaster>();
        return o;
    }
}
