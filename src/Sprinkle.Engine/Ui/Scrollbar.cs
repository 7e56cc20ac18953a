/*
 * Holds a clamped value and handle size and shows both through the handle's anchors within its
 * parent. Code and dragging alike go through Set, which places the handle, scrolls the owning view
 * and then raises the event. The view writes its own position back through the same setters and
 * ignores the call that returns to it.
 */
using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Events;
using Sprinkle.Engine.Pointers;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A bar with a handle for one axis of a scroll view: value 0..1, where 0 is the left end (horizontal) or the
/// bottom (vertical), and a handle size 0..1. Setting the value from code fires <see cref="OnValueChanged"/> just
/// as dragging the handle does, whenever the value really changes.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    [Setting] private float _value;
    [Setting] private float _size = 0.2f;
    [Setting] private ScrollbarDirection _direction = ScrollbarDirection.BottomToTop;
    [Setting] private RectTransform? _handleRect;
    [Setting] private readonly GameEvent<float> _onValueChanged = new();

    /// <summary>
    /// From the handle's centre to the point where it was pressed, so that the handle does not jump
    /// when grabbed. It stays zero for a press beside the handle, whose centre then comes to the
    /// pointer.
    /// </summary>
    private Vector2 _grabOffset;

    /// <summary>The scroll view this bar drives (set when the bar is given to it).</summary>
    internal ScrollRect? Owner;

    public GameEvent<float> OnValueChanged => _onValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>
    /// Skips the owner as well as the event, so the view does not scroll.
    /// </summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    public float Size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    public ScrollbarDirection Direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    /// <summary>
    /// 0 is horizontal and 1 vertical, the numbering the scroll view uses for its axes.
    /// </summary>
    internal int Axis => _direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        // NaN would pass through the clamp and never equal the stored value, so each set would
        // count as a change.
        var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (!notify) return;
        // The owner goes first, so listeners find the content already scrolled.
        Owner?.ScrollbarMoved(this, v);
        _onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (!_handleRect.IsAlive()) return;
        // The start runs over what the handle leaves free: value 0.5 and size 0.2 give 0.4..0.6,
        // and value 1 ends exactly at 1.
        var start = (Reversed ? 1f - _value : _value) * (1f - _size);
        Vector2 min = _handleRect!.AnchorMin, max = _handleRect.AnchorMax;
        if (Axis == 0) { min.X = start; max.X = start + _size; }
        else { min.Y = start; max.Y = start + _size; }
        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
        // With no extra size along the axis, the anchors alone set the handle's length; its
        // thickness is kept.
        _handleRect.SizeDelta = Axis == 0 ? new Vector2(0f, _handleRect.SizeDelta.Y) : new Vector2(_handleRect.SizeDelta.X, 0f);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _grabOffset = Vector2.Zero;
        if (!IsInteractable() || !_handleRect.IsAlive()) return;
        // Tests where the press began, since the pointer may have moved off before the drag
        // started.
        if (_handleRect!.ScreenToLocal(eventData.PressPosition, out var local) && _handleRect.Rect.Contains(local.X, local.Y))
        {
            var r = _handleRect.Rect;
            _grabOffset = local - new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        var track = (_handleRect.IsAlive() ? _handleRect!.Parent : Transform) as RectTransform;
        if (track is null || !track.ScreenToLocal(eventData.Position, out var local)) return;
        var r = track.Rect;
        var length = Axis == 0 ? r.Width : r.Height;
        var travel = length * (1f - _size);
        // A handle as long as the track has nowhere to go, and the division below needs some
        // travel.
        if (travel <= 0f) return;
        var p = Axis == 0 ? local.X - _grabOffset.X - r.X : local.Y - _grabOffset.Y - r.Y;
        // Puts the handle's centre at the pointer: on a track of 200 with size 0.2, p = 100 gives
        // (100 - 20) / 160 = 0.5. Set clamps a pointer past the ends.
        var v = (p - length * _size * 0.5f) / travel;
        Value = Reversed ? 1f - v : v;
    }
}
