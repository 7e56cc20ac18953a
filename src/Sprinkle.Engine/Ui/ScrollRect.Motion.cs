/*
 * Moves a scroll view's content and keeps its velocity, bounds and scrollbars in step. Each late
 * update measures how far the content is out of bounds, then springs, glides or stops each axis
 * and writes the position back. While a drag is on, the drag handler has already placed the
 * content, so the update only measures its speed. NotifyIfMoved runs last, because it replaces the
 * stored position that the speed is measured from. Scrollbars are written from here and also write
 * back, and _updatingBars breaks that loop.
 */
using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Ui;

public sealed partial class ScrollRect
{
    // Positions, bounds and velocity are in the viewport's local units.

    private Vector2 ContentPosition
    {
        // The content's pivot point seen from the viewport. Callers must first check that the
        // content is alive and the viewport is not null.
        get
        {
            var view = Viewport!;
            var p = view.InverseTransformPoint(_content!.Position);
            return new Vector2(p.X, p.Y);
        }
    }

    private void SetContentPosition(Vector2 target)
    {
        var view = Viewport!;
        // Only the difference is applied, carried as a direction through world space into the
        // parent's space, so the content's anchors and pivot need no part in the sum.
        var delta = target - ContentPosition;
        if (delta == Vector2.Zero) return;
        var world = Vector3.TransformNormal(new Vector3(delta, 0f), view.LocalToWorld);
        var parent = _content!.Parent;
        var local = parent is null ? world : Vector3.TransformNormal(world, parent.WorldToLocal);
        _content.AnchoredPosition += new Vector2(local.X, local.Y);
    }

    /// <summary>The content's bounds in viewport units; a content smaller than the view counts as view-sized,
    /// placed by its pivot, so a short list rests at its pivot's side.</summary>
    private void ContentBounds(out Vector2 min, out Vector2 max)
    {
        var view = Viewport!;
        Span<Vector3> corners = stackalloc Vector3[4];
        _content!.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        // Starts inside out, so the first corner sets both ends.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var viewSize = view.Size;
        var size = max - min;
        var pivot = _content.Pivot;
        if (size.X < viewSize.X)
        {
            // The missing size is shared out by the pivot. With a view 100 high, content 40 high
            // and pivot Y 1, all 60 go below min and max stays, so the content rests at the top.
            var excess = viewSize.X - size.X;
            min.X -= excess * pivot.X;
            max.X += excess * (1f - pivot.X);
        }
        if (size.Y < viewSize.Y)
        {
            var excess = viewSize.Y - size.Y;
            min.Y -= excess * pivot.Y;
            max.Y += excess * (1f - pivot.Y);
        }
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (_movementType == ScrollMovementType.Unrestricted) return Vector2.Zero;
        ContentBounds(out var min, out var max);
        var r = Viewport!.Rect;
        min += delta;
        max += delta;
        var offset = Vector2.Zero;
        if (_horizontal)
        {
            // A gap at the low edge gives a negative offset: with a view from 0 and content from
            // 10 it is -10. The bounds are padded to the view's size, so a gap opens on one side
            // at a time.
            if (min.X > r.X) offset.X = r.X - min.X;
            else if (max.X < r.XMax) offset.X = r.XMax - max.X;
        }
        if (_vertical)
        {
            if (min.Y > r.Y) offset.Y = r.Y - min.Y;
            else if (max.Y < r.YMax) offset.Y = r.YMax - max.Y;
        }
        return offset;
    }

    protected override void OnLateUpdate()
    {
        if (!_content.IsAlive() || Viewport is null) return;
        var dt = Host.Time.UnscaledDeltaTime;
        // The drag speed below is divided by dt, so a frame without time is skipped whole,
        // notification included.
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        var position = ContentPosition;
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            for (var axis = 0; axis < 2; axis++)
            {
                if (!AxisOn(axis))
                {
                    // Cleared here as well as in the setters, since Velocity can be set for an
                    // axis that is off.
                    Set(ref _velocity, axis, 0f);
                    continue;
                }
                var off = Get(offset, axis);
                var v = Get(_velocity, axis);
                var p = Get(position, axis);
                // Out of bounds the spring takes over from gliding. It starts from the current
                // velocity, so a flick past the edge slows and returns smoothly.
                if (_movementType == ScrollMovementType.Elastic && off != 0f)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    // Raising the per-second rate to dt makes the glide independent of frame rate:
                    // at 0.135, half a second keeps about 0.367, and two such steps keep 0.135.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Under one unit per second counts as stopped; the decay alone would never
                    // reach zero.
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                Set(ref _velocity, axis, v);
                Set(ref position, axis, p);
            }
            // The content has not been moved yet, so the offset is taken for the step about to be
            // made, and the glide ends exactly at the edge.
            if (_movementType == ScrollMovementType.Clamped) position += CalculateOffset(position - ContentPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            // _prevPosition still holds what the last notification stored, so this covers the
            // whole movement since then.
            var measured = (ContentPosition - _prevPosition) / dt;
            // Blends towards the measured speed to even out jitter: a 0.02 s frame takes 20% of
            // the way, and 0.1 s or longer takes the new speed outright.
            _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1f, dt * 10f));
        }
        NotifyIfMoved();
    }

    private void NotifyIfMoved()
    {
        var now = ContentPosition;
        ContentBounds(out var min, out var max);
        var viewSize = Viewport!.Size;
        // Bounds and view size count too, because resizing the content changes the normalised
        // position even when its pivot stays put.
        if (_hasPrev && now == _prevPosition && min == _prevMin && max == _prevMax && viewSize == _prevViewSize) return;
        // The first pass only records the state and sets the bars; listeners hear of later
        // changes.
        var first = !_hasPrev;
        _hasPrev = true;
        // Stored before the event, so a listener that scrolls again is noticed in the next update.
        _prevPosition = now;
        _prevMin = min;
        _prevMax = max;
        _prevViewSize = viewSize;
        UpdateScrollbars();
        if (!first) _onValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// The share of the hidden length that lies before the view. With a view 0..100 and content
    /// -50..250, 200 are hidden and the result is 50 / 200 = 0.25. An elastic pull can take it
    /// outside 0..1.
    /// </summary>
    private float GetNormalized(int axis)
    {
        if (!_content.IsAlive() || Viewport is null) return 0f;
        ContentBounds(out var min, out var max);
        var r = Viewport.Rect;
        var viewMin = axis == 0 ? r.X : r.Y;
        var hidden = Get(max - min, axis) - (axis == 0 ? r.Width : r.Height);
        var cmin = Get(min, axis);
        // With nothing hidden there is no fraction to take, so the answer is one end or the other.
        if (hidden <= 0.0001f) return viewMin > cmin ? 1f : 0f;
        return (viewMin - cmin) / hidden;
    }

    /// <summary>
    /// The inverse of GetNormalized: for a view 0..100 and content 300 long, 0.5 puts the content's
    /// low edge at 0 - 0.5 * 200 = -100. The value is not clamped and the velocity is left as it
    /// is.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (!_content.IsAlive() || Viewport is null) return;
        ContentBounds(out var min, out var max);
        var r = Viewport.Rect;
        var hidden = Get(max - min, axis) - (axis == 0 ? r.Width : r.Height);
        var wantMin = (axis == 0 ? r.X : r.Y) - value * hidden;
        var delta = wantMin - Get(min, axis);
        if (MathF.Abs(delta) < 0.001f) return;
        var p = ContentPosition;
        Set(ref p, axis, Get(p, axis) + delta);
        SetContentPosition(p);
    }

    private void UpdateScrollbars()
    {
        if (_updatingBars || !_content.IsAlive() || Viewport is null) return;
        // Setting a bar's value calls ScrollbarMoved. Without this flag the bar's clamped value
        // would be scrolled to, cutting short an elastic pull.
        _updatingBars = true;
        try
        {
            ContentBounds(out var min, out var max);
            var viewSize = Viewport.Size;
            var size = max - min;
            if (_horizontalScrollbar.IsAlive())
            {
                // The handle shows the visible share: a view of 100 over content of 400 gives
                // 0.25.
                _horizontalScrollbar!.Size = size.X <= 0f ? 1f : Math.Clamp(viewSize.X / size.X, 0f, 1f);
                _horizontalScrollbar.Value = HorizontalNormalizedPosition;
            }
            if (_verticalScrollbar.IsAlive())
            {
                _verticalScrollbar!.Size = size.Y <= 0f ? 1f : Math.Clamp(viewSize.Y / size.Y, 0f, 1f);
                _verticalScrollbar.Value = VerticalNormalizedPosition;
            }
        }
        finally
        {
            // Reset even when a bar's listener throws, or the bars would stay cut off from the
            // view.
            _updatingBars = false;
        }
    }

    /// <summary>A linked scrollbar moved (by touch or code): scroll to match.</summary>
    internal void ScrollbarMoved(Scrollbar bar, float value)
    {
        if (_updatingBars) return;
        _updatingBars = true;
        // Only the content moves here; the bars and OnValueChanged follow at the next late update.
        try { SetNormalized(bar.Axis, value); }
        finally { _updatingBars = false; }
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    // A critically damped spring towards the target (the elastic return).
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps an Elasticity of zero from dividing by zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // True when the step reached or passed the target from either side. Going from 0 to 10, an
        // output of 10.2 becomes 10 and the spring stops.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
