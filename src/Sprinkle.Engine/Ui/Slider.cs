/*
 * Keeps a value inside a range and shows it through the anchors of a fill and a handle. Presses
 * and drags turn the pointer's place on the track into a fraction, which NormalizedValue maps to
 * the range. Code and touch then meet in Set, which clamps, rounds, redraws and raises the event
 * on a real change. Changing the range or the rounding sends the current value through Set again.
 */
using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Events;
using Sprinkle.Engine.Pointers;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A value in a range set by touch or code. The value is clamped (and rounded with whole numbers), and
/// <see cref="OnValueChanged"/> fires only when it really changes, from code as from touch. The fill rect and
/// the handle rect follow the value by their anchors.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [Setting] private float _minValue;
    [Setting] private float _maxValue = 1f;
    [Setting] private float _value;
    [Setting] private bool _wholeNumbers;
    [Setting] private SliderDirection _direction;
    [Setting] private RectTransform? _fillRect;
    [Setting] private RectTransform? _handleRect;
    [Setting] private readonly GameEvent<float> _onValueChanged = new();

    public GameEvent<float> OnValueChanged => _onValueChanged;

    public float MinValue
    {
        get => _minValue;
        // The stored value itself is moved into the new range, with an event if it changes.
        // Widening the range again does not bring the old value back.
        set { _minValue = value; Set(_value, true); }
    }

    public float MaxValue
    {
        get => _maxValue;
        set { _maxValue = value; Set(_value, true); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        // An empty range gives 0 instead of dividing by zero. A range that runs downwards works
        // too: from 10 to 0, a value of 7 gives 0.3.
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        // The limits are put in order because Math.Clamp throws when min exceeds max, which can
        // happen briefly while both are being set.
        var v = Math.Clamp(value, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value)
        {
            // Still needed for an equal value, because the range may have changed: 5 stands at 0.5
            // of 0..10 but at 0.25 of 0..20.
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify) _onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        var axis = Axis;
        if (_fillRect.IsAlive())
        {
            // The fill spans the whole track across the axis and grows from the end where the
            // value is least: at 0.3 it covers 0..0.3, or 0.7..1 when reversed.
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) Set(ref min, axis, 1f - n);
            else Set(ref max, axis, n);
            _fillRect!.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect.IsAlive())
        {
            var pos = Reversed ? 1f - n : n;
            // Both anchors meet at one point along the axis, so the handle keeps its own length;
            // its anchors across the axis are left alone.
            Vector2 min = _handleRect!.AnchorMin, max = _handleRect.AnchorMax;
            Set(ref min, axis, pos);
            Set(ref max, axis, pos);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press moves the value at once, without waiting for a drag.
        if (IsInteractable()) Follow(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on each move, so a slider disabled in the middle of a drag stops following.
        if (IsInteractable()) Follow(eventData.Position);
    }

    // The track is the handle's or the fill's parent rect, else the slider's own.
    private void Follow(Vector2 screen)
    {
        var track = (_handleRect.IsAlive() ? _handleRect!.Parent : _fillRect.IsAlive() ? _fillRect!.Parent : Transform) as RectTransform;
        if (track is null || !track.ScreenToLocal(screen, out var local)) return;
        var r = track.Rect;
        // A track without length gives 0 instead of dividing by zero. At 50 along a track of 200
        // this is 0.25, or 0.75 when reversed; a pointer past the ends is clamped by
        // NormalizedValue.
        var n = Axis == 0 ? (r.Width <= 0f ? 0f : (local.X - r.X) / r.Width) : (r.Height <= 0f ? 0f : (local.Y - r.Y) / r.Height);
        NormalizedValue = Reversed ? 1f - n : n;
    }
}
