using System.Numerics;
using System.Runtime.CompilerServices;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// Places the active child rects (those not ignoring layout) inside its rect, less padding. Children are anchored
/// to the top-left corner and placed there. It runs again only when its rect, its settings, or a child (which,
/// its order, its size or preferred size) changed.
/// </summary>
public abstract class LayoutGroup : LayoutController
{
    [Setting] private Padding _padding;
    [Setting] private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    private protected readonly List<RectTransform> Children = new();
    private int _signature;
    private bool _ran;

    public Padding Padding
    {
        get => _padding;
        set => _padding = value;
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => _childAlignment = value;
    }

    /// <summary>How many times the children were placed.</summary>
    public int ArrangeCount { get; private set; }

    /// <summary>The size this group wants along an axis (0 horizontal, 1 vertical) for its current children.</summary>
    public float PreferredSize(int axis)
    {
        CollectChildren();
        return ComputePreferred(axis);
    }

    private protected abstract float ComputePreferred(int axis);

    private protected abstract void Arrange(Vector2 size);

    private protected virtual void AddSettings(ref HashCode h) { }

    internal override bool LayoutIfChanged()
    {
        if (RectTransform is not { } rt) return false;
        CollectChildren();
        var sig = Signature();
        if (_ran && sig == _signature) return false;
        Arrange(rt.Size);
        ArrangeCount++;
        _ran = true;
        _signature = Signature();
        return true;
    }

    private protected void CollectChildren()
    {
        Children.Clear();
        var kids = Object.ChildList;
        for (var i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            if (k.ActiveInHierarchy && k.Transform is RectTransform rt && !LayoutUtility.Ignored(k)) Children.Add(rt);
        }
    }

    private int Signature()
    {
        var h = new HashCode();
        h.Add(RectTransform!.Size);
        h.Add(_padding);
        h.Add(_childAlignment);
        AddSettings(ref h);
        for (var i = 0; i < Children.Count; i++)
        {
            var c = Children[i];
            h.Add(RuntimeHelpers.GetHashCode(c));
            h.Add(c.Size);
            h.Add(LayoutUtility.Preferred(c, 0));
            h.Add(LayoutUtility.Preferred(c, 1));
        }
        return h.ToHashCode();
    }

    private protected (float Main, float Cross) Alignment(int axis)
    {
        var row = (int)_childAlignment / 3 * 0.5f;
        var col = (int)_childAlignment % 3 * 0.5f;
        return axis == 0 ? (col, row) : (row, col);
    }

    /// <summary>Puts a child at (x, y) measured from the group's top-left corner, y downwards.</summary>
    private protected void Place(RectTransform child, float x, float yDown, float w, float h)
    {
        var topLeft = new Vector2(0f, 1f);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = new Vector2(w, h);
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(x + w * p.X, -(yDown + h * (1f - p.Y)));
    }
}
