using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Ui;

public partial class RectTransform
{
    // A parent without a rect counts as an empty rect at its origin.
    private Vector2 ParentRect(out Vector2 min)
    {
        if (Parent is RectTransform p)
        {
            var r = p.Rect;
            min = new Vector2(r.X, r.Y);
            return new Vector2(r.Width, r.Height);
        }
        min = Vector2.Zero;
        return Vector2.Zero;
    }

    private Vector2 ComputeRef()
    {
        var extent = ParentRect(out var min);
        return min + extent * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    private void ComputeSize()
    {
        _size = _driven ? _drivenSize : ParentRect(out _) * (_anchorMax - _anchorMin) + _sizeDelta;
        _sizeValid = true;
    }

    /// <summary>Brings the rect in line with its current parent and with direct writes of the local position.</summary>
    private void Settle()
    {
        if (ObjectOrNull is null) return;
        var parent = Parent;
        if (!_refParentKnown || !ReferenceEquals(parent, _refParent))
        {
            Reanchor(parent);
            return;
        }
        SyncFromLocal();
    }

    private void SyncFromLocal()
    {
        var lp = LocalPosition;
        if (lp.X == _appliedLocal.X && lp.Y == _appliedLocal.Y) return;
        _anchoredPosition = new Vector2(lp.X - _appliedRef.X, lp.Y - _appliedRef.Y);
        _appliedLocal = new Vector2(lp.X, lp.Y);
    }

    // First layout, or a new parent: a moved local position (world pose kept) gives a new anchored position;
    // an unmoved one keeps the anchored position and lands at the same anchored spot in the new parent.
    private void Reanchor(Transform? parent)
    {
        var lp = LocalPosition;
        var moved = _deriveFromLocal || lp.X != _appliedLocal.X || lp.Y != _appliedLocal.Y;
        _deriveFromLocal = false;
        _refParentKnown = true;
        _refParent = parent;
        var oldSize = _size;
        var hadSize = _sizeValid;
        ComputeSize();
        var r = ComputeRef();
        if (moved) _anchoredPosition = new Vector2(lp.X - r.X, lp.Y - r.Y);
        ApplyWith(r);
        if (!hadSize || oldSize != _size) SizeChanged();
    }

    private void Apply()
    {
        if (ObjectOrNull is null) return;
        ApplyWith(ComputeRef());
    }

    private void ApplyWith(Vector2 r)
    {
        _appliedRef = r;
        var lp = LocalPosition;
        var x = r.X + _anchoredPosition.X;
        var y = r.Y + _anchoredPosition.Y;
        _appliedLocal = new Vector2(x, y);
        if (lp.X != x || lp.Y != y) LocalPosition = new Vector3(x, y, lp.Z);
    }

    private void Relayout(bool pivotChanged)
    {
        if (ObjectOrNull is null) return;
        Settle();
        var old = _size;
        ComputeSize();
        Apply();
        if (pivotChanged || old != _size) SizeChanged();
    }

    private void SizeChanged()
    {
        RectVersion++;
        var obj = ObjectOrNull;
        if (obj is null) return;
        var kids = obj.ChildList;
        for (var i = 0; i < kids.Count; i++)
            if (kids[i].Transform is RectTransform child) child.ParentRectChanged();
    }

    private void ParentRectChanged()
    {
        var parent = Parent;
        if (!_refParentKnown || !ReferenceEquals(parent, _refParent))
        {
            Reanchor(parent);
            return;
        }
        SyncFromLocal();
        var old = _size;
        ComputeSize();
        Apply();
        if (old != _size) SizeChanged();
    }

    /// <summary>Makes sure the anchors are resolved against the current parent (the draw walk calls it).</summary>
    internal void EnsureLayout() => Settle();

    /// <summary>A canvas sets its own size (the root canvas's size comes from the window).</summary>
    internal void SetDrivenSize(Vector2 size)
    {
        if (_driven && _drivenSize == size && _sizeValid) return;
        _driven = true;
        _drivenSize = size;
        Relayout(pivotChanged: false);
    }

    internal void ReleaseDrivenSize()
    {
        if (!_driven) return;
        _driven = false;
        Relayout(pivotChanged: false);
    }

    internal override void BeforeRecompute() => Settle();

    internal override void CopyPoseFrom(Transform other)
    {
        base.CopyPoseFrom(other);
        if (other is RectTransform r)
        {
            _anchorMin = r._anchorMin;
            _anchorMax = r._anchorMax;
            _pivot = r._pivot;
            _sizeDelta = r._sizeDelta;
            _anchoredPosition = r._anchoredPosition;
            _appliedLocal = r._appliedLocal;
            _appliedRef = r._appliedRef;
        }
        else
        {
            _deriveFromLocal = true;
        }
        _refParentKnown = false;
        _sizeValid = false;
    }

    // A copy is laid out afresh against wherever it is put, keeping the template's anchored position.
    void ICloneCallback.OnCloned(Component original, CloneMap map)
    {
        _deriveFromLocal = false;
        _refParentKnown = false;
        _sizeValid = false;
        _driven = false;
    }
}
