/*
 * Builds UI objects in layers, each helper adding to the one before. Box makes a bare placed rect,
 * Picture a placed rect with a sprite, Label puts text and its two translations on a Box, and
 * Button combines a Picture with a Label child. Positions are anchored offsets within the given
 * parent, so children move with it.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Small builders for the views playground: pictures, two-language labels and buttons.</summary>
internal static class ViewsDemoKit
{
    public static readonly Color Ink = Color.FromHex("#5B3A1E");
    public static readonly Color ButtonInk = Color.FromHex("#3D2108");

    public static SceneObject Picture(SceneBuildContext ctx, string name, SceneObject parent, string sprite, Vector2 at, Vector2 size)
    {
        var o = ctx.CreateUi(name, parent);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        o.AddComponent<Image>().Sprite = AssetLibrary.Sprite(sprite);
        return o;
    }

    public static SceneObject Box(SceneBuildContext ctx, string name, SceneObject parent, Vector2 at, Vector2 size)
    {
        var o = ctx.CreateUi(name, parent);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return o;
    }

    /// <summary>A label that shows its English or Chinese text as the language says.</summary>
    public static Text Label(SceneBuildContext ctx, string name, SceneObject parent, string english, string chinese, Vector2 at, Vector2 size,
        float fontSize, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var o = Box(ctx, name, parent, at, size);
        var text = o.AddComponent<Text>();
        text.FontSize = fontSize;
        // Ink is a runtime value and can't be a parameter default, so null stands for it.
        text.Color = color ?? Ink;
        text.Alignment = align;
        // The English text is set directly as the starting value; the localisation item beside it
        // holds both languages.
        text.Value = english;
        var item = o.AddComponent<MyLocalizationTextItem>();
        item.englishValue = english;
        item.chineseValue = chinese;
        return text;
    }

    public static Button Button(SceneBuildContext ctx, string name, SceneObject parent, string sprite, string english, string chinese, Vector2 at)
    {
        // The size is fixed at 260 by 98, and the 250 by 80 label sits inside it, raised 4 units.
        var o = Picture(ctx, name, parent, sprite, at, new Vector2(260, 98));
        var button = o.AddComponent<Button>();
        Label(ctx, "Label", o, english, chinese, new Vector2(0, 4), new Vector2(250, 80), 38, ButtonInk);
        return button;
    }
}
