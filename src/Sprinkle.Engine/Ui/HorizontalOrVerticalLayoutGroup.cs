/*
 * Measures and places children along a main axis, which the subclass picks, and a cross axis.
 * ComputePreferred adds sizes along the main axis and takes the largest across it. Arrange gathers
 * main sizes first, shares out spare room, then walks the children in order. Both read main sizes
 * through ChildSize, so measuring and placing agree before expansion.
 */
using System.Numerics;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A stack of children along one axis with spacing. With child control on, children take their preferred size
/// (and with force-expand, share the spare room); off, they keep their own size and are only placed.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing;
    public bool ControlChildWidth;
    public bool ControlChildHeight;
    public bool ForceExpandWidth;
    public bool ForceExpandHeight;

    /// <summary>
    /// Scratch space for main-axis sizes, cleared and refilled by each Arrange so the list is
    /// reused.
    /// </summary>
    private readonly List<float> _sizes = new();

    /// <summary>
    /// Must be 0 (horizontal) or 1 (vertical), since Arrange derives the cross axis as 1 minus
    /// this.
    /// </summary>
    private protected abstract int MainAxis { get; }

    private protected override void AddSettings(ref HashCode h)
    {
        h.Add(Spacing);
        h.Add(ControlChildWidth);
        h.Add(ControlChildHeight);
        h.Add(ForceExpandWidth);
        h.Add(ForceExpandHeight);
    }

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private bool Expands(int axis) => axis == 0 ? ForceExpandWidth : ForceExpandHeight;

    private float ChildSize(RectTransform c, int axis)
        => Controls(axis) ? LayoutUtility.Preferred(c, axis) : axis == 0 ? c.Width : c.Height;

    private protected override float ComputePreferred(int axis)
    {
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var sum = 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            var s = ChildSize(Children[i], axis);
            sum = axis == MainAxis ? sum + s : MathF.Max(sum, s);
        }
        if (axis == MainAxis && Children.Count > 1) sum += Spacing * (Children.Count - 1);
        return pad + sum;
    }

    private protected override void Arrange(Vector2 size)
    {
        var main = MainAxis;
        var cross = 1 - main;
        var pad = Padding;
        var mainStart = main == 0 ? pad.Left : pad.Top;
        var crossStart = main == 0 ? pad.Top : pad.Left;
        var availMain = (main == 0 ? size.X : size.Y) - (main == 0 ? pad.Horizontal : pad.Vertical);
        var availCross = (main == 0 ? size.Y : size.X) - (main == 0 ? pad.Vertical : pad.Horizontal);
        var n = Children.Count;
        _sizes.Clear();
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            var s = ChildSize(Children[i], main);
            _sizes.Add(s);
            total += s;
        }
        if (n > 1) total += Spacing * (n - 1);
        // Expansion needs child control on the same axis. With 320 available and two children of
        // 100 spaced by 20, the total is 220, so each gains 50 and the row fills exactly.
        if (n > 0 && Controls(main) && Expands(main) && total < availMain)
        {
            var extra = (availMain - total) / n;
            for (var i = 0; i < n; i++) _sizes[i] += extra;
            total = availMain;
        }
        var (alignMain, alignCross) = Alignment(main);
        // Clamped at zero so children that overflow start at the leading padding whatever the
        // alignment.
        var pos = mainStart + MathF.Max(0f, availMain - total) * alignMain;
        for (var i = 0; i < n; i++)
        {
            var c = Children[i];
            var m = _sizes[i];
            var cs = Controls(cross) ? (Expands(cross) ? availCross : LayoutUtility.Preferred(c, cross)) : cross == 0 ? c.Width : c.Height;
            // Not clamped, unlike the main axis: at an alignment of 0.5, a child larger than the
            // room sticks out equally on both sides.
            var cp = crossStart + (availCross - cs) * alignCross;
            if (main == 0) Place(c, pos, cp, m, cs);
            else Place(c, cp, pos, cs, m);
            pos += m + Spacing;
        }
    }
}
