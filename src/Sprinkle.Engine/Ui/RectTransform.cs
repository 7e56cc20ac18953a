using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// The transform of a UI object: a rectangle placed inside its parent's rectangle by anchors (fractions of the
/// parent rect), a pivot (fraction of its own rect), an anchored position (pivot offset from the anchor point) and
/// a size delta (size beyond the anchors' span). Sizes are in UI units. The anchored position and size delta are
/// kept when the parent rect changes, so children follow a resized window at once. Writing the plain local or
/// world position works too: the anchored position is derived from it.
/// </summary>
public partial class RectTransform : Transform, ICloneCallback
{
    [Setting] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [Setting] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [Setting] private Vector2 _pivot = new(0.5f, 0.5f);
    [Setting] private Vector2 _sizeDelta = new(100f, 100f);
    [Setting] private Vector2 _anchoredPosition;
    // The local x, y the layout wrote last and the anchor point it used: a different local position means
    // someone moved the object directly, and the anchored position is derived from it.
    [Setting] private Vector2 _appliedLocal;
    [Setting] private Vector2 _appliedRef;

    private Transform? _refParent;
    private bool _refParentKnown;
    private bool _deriveFromLocal;
    private bool _driven;
    private Vector2 _drivenSize;
    private Vector2 _size;
    private bool _sizeValid;

    /// <summary>Bumped when this rect's size or pivot changes (layouts and texts compare it).</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin == value) return; _anchorMin = value; Relayout(pivotChanged: false); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax == value) return; _anchorMax = value; Relayout(pivotChanged: false); }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot == value) return; _pivot = value; Relayout(pivotChanged: true); }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta == value) return; _sizeDelta = value; Relayout(pivotChanged: false); }
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Settle();
            return _anchoredPosition;
        }
        set
        {
            Settle();
            _anchoredPosition = value;
            Apply();
        }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            var ap = AnchoredPosition;
            return new Vector3(ap.X, ap.Y, LocalPosition.Z);
        }
        set
        {
            Settle();
            _anchoredPosition = new Vector2(value.X, value.Y);
            var lp = LocalPosition;
            if (lp.Z != value.Z) LocalPosition = new Vector3(lp.X, lp.Y, value.Z);
            Apply();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Relayout(pivotChanged: false);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Relayout(pivotChanged: false);
        }
    }

    /// <summary>The rectangle in local space: the pivot is the origin.</summary>
    public RectangleF Rect
    {
        get
        {
            var s = Size;
            return new RectangleF(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    internal override bool TryGetRect(out Vector2 size, out Vector2 pivot)
    {
        size = Size;
        pivot = Pivot;
        return true;
    }

    public Vector2 Size
    {
        get
        {
            Settle();
            if (!_sizeValid) ComputeSize();
            return _size;
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Sets the size along one axis, keeping the anchors (0 = horizontal, 1 = vertical).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect(out _);
        var d = _sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Sets both sizes keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect(out _);
        SizeDelta = size - parentSize * (_anchorMax - _anchorMin);
    }

    /// <summary>Fills the parent rect exactly: anchors at the corners, no offsets.</summary>
    public void StretchToParent()
    {
        Settle();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Relayout(pivotChanged: false);
    }

    /// <summary>World corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The centre of the rect in world space.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var r = Rect;
            return TransformPoint(new Vector3(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, 0));
        }
    }

    /// <summary>The screen point (pixels, bottom-left origin) as a point in this rect's local plane,
    /// seen through the main camera; false when the rect is seen edge-on.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var world = ViewSpace.Of(Host).ScreenToWorld(screen);
        return WorldToLocalPlane(world, out local);
    }

    /// <summary>Where the camera's view line through a world point meets this rect's plane, in local units.</summary>
    public bool WorldToLocalPlane(Vector3 world, out Vector2 local)
        => PlaneMath.WorldToLocalPlane(WorldToLocal, world, out local);

    public bool ContainsScreenPoint(Vector2 screen)
        => ScreenToLocal(screen, out var p) && Rect.Contains(p.X, p.Y);
}
