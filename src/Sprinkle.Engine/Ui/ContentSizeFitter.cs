

namespace Sprinkle.Engine.Ui;

/// <summary>Sizes its own rect to what its content asks: the layout group, text or image on the same object.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    public FitMode HorizontalFit;
    public FitMode VerticalFit;

    internal override bool LayoutIfChanged()
    {
        if (Transform is not RectTransform rt) return false;
        var changed = Fit(rt, 0, HorizontalFit);
        changed |= Fit(rt, 1, VerticalFit);
        return changed;
    }

    private static bool Fit(RectTransform rt, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return false;
        var target = mode == FitMode.MinSize ? LayoutUtility.Min(rt, axis) : Preferred(rt, axis);
        var current = axis == 0 ? rt.Width : rt.Height;
        if (MathF.Abs(current - target) < 0.001f) return false;
        rt.SetSizeWithCurrentAnchors(axis, target);
        return true;
    }

    // The content's own wish, not a layout element's on the fitted object (that would size itself from itself).
    private static float Preferred(RectTransform rt, int axis)
    {
        var o = rt.Object;
        var group = o.GetComponent<LayoutGroup>();
        if (group is not null && group.IsActiveAndEnabled) return group.PreferredSize(axis);
        return LayoutUtility.Preferred(rt, axis);
    }
}
