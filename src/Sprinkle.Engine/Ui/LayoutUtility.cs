/*
 * Works out the size a rect asks for on an axis (0 horizontal, otherwise vertical) and whether
 * layout skips it, reading its object's components afresh on each call. LayoutGroup hashes the
 * preferred sizes to detect changes.
 */
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Ui;

/// <summary>The sizes a rect asks of a layout: a layout element's, else a layout group's, a text's or an image's own.</summary>
internal static class LayoutUtility
{
    public static float Preferred(RectTransform rt, int axis)
    {
        var o = rt.Object;
        var le = o.GetComponent<LayoutElement>();
        if (le is not null && le.IsActiveAndEnabled)
        {
            var v = axis == 0 ? le.PreferredWidth : le.PreferredHeight;
            // Zero counts as set. Each axis falls through alone: width 50 with height -1 still
            // takes its height from the sources below.
            if (v >= 0f) return v;
        }
        var group = o.GetComponent<LayoutGroup>();
        // Refills the nested group's Children list as a side effect.
        if (group is not null && group.IsActiveAndEnabled) return group.PreferredSize(axis);
        var text = o.GetComponent<Text>();
        if (text is not null && text.IsActiveAndEnabled) return axis == 0 ? text.PreferredWidth : text.PreferredHeight;
        var image = o.GetComponent<Image>();
        if (image is not null && image.IsActiveAndEnabled && image.Sprite is not null)
            return axis == 0 ? image.NativeSize.X : image.NativeSize.Y;
        // The current size is the last resort, so a size set by a parent group becomes the
        // preference.
        return axis == 0 ? rt.Width : rt.Height;
    }

    public static float Min(RectTransform rt, int axis)
    {
        var le = rt.Object.GetComponent<LayoutElement>();
        if (le is null || !le.IsActiveAndEnabled) return 0f;
        return MathF.Max(0f, axis == 0 ? le.MinWidth : le.MinHeight);
    }

    public static bool Ignored(SceneObject o)
    {
        var le = o.GetComponent<LayoutElement>();
        return le is not null && le.IsActiveAndEnabled && le.IgnoreLayout;
    }
}
