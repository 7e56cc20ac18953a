using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Events;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Pointers;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A scroll view: dragging moves the content rect inside the viewport (which clips it with a rect mask). Each axis
/// can be switched on or off at any time, mid-drag too; a switched-off axis stops at once. Elastic movement lets a
/// pull go past the bounds and springs back; inertia keeps a flick gliding, and the velocity survives changes of
/// the content size. <see cref="OnValueChanged"/> gives the normalised position (0, 0 = left, bottom) whenever the
/// content or the bounds move. Optional scrollbars follow, and moving them scrolls.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [Setting] private RectTransform? _content;
    [Setting] private RectTransform? _viewport;
    [Setting] private bool _horizontal = true;
    [Setting] private bool _vertical = true;
    [Setting] private ScrollMovementType _movementType = ScrollMovementType.Elastic;
    [Setting] private Scrollbar? _horizontalScrollbar;
    [Setting] private Scrollbar? _verticalScrollbar;
    [Setting] private readonly GameEvent<Vector2> _onValueChanged = new();

    public float Elasticity = 0.1f;
    public bool Inertia = true;
    /// <summary>The share of velocity left after one second of gliding.</summary>
    public float DecelerationRate = 0.135f;

    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    private Vector2 _prevMin, _prevMax, _prevViewSize;
    private bool _hasPrev;
    private bool _updatingBars;

    public GameEvent<Vector2> OnValueChanged => _onValueChanged;

    public RectTransform? Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The clipping rect; the scroll view's own rect unless set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport.IsAlive() ? _viewport : Transform as RectTransform;
        set
        {
            _viewport = value;
            if (IsActiveAndEnabled) EnsureMask();
        }
    }

    public bool Horizontal
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            if (!value) _velocity.X = 0f;
        }
    }

    public bool Vertical
    {
        get => _vertical;
        set
        {
            _vertical = value;
            if (!value) _velocity.Y = 0f;
        }
    }

    public ScrollMovementType MovementType
    {
        get => _movementType;
        set => _movementType = value;
    }

    /// <summary>Content speed in its parent's units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            if (_horizontalScrollbar is not null) _horizontalScrollbar.Owner = null;
            _horizontalScrollbar = value;
            if (value is not null) value.Owner = this;
            UpdateScrollbars();
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            if (_verticalScrollbar is not null) _verticalScrollbar.Owner = null;
            _verticalScrollbar = value;
            if (value is not null) value.Owner = this;
            UpdateScrollbars();
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private bool AxisOn(int axis) => axis == 0 ? _horizontal : _vertical;

    // Pointer

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var view = Viewport;
        if (!_content.IsAlive() || view is null || !view.ScreenToLocal(eventData.Position, out _pointerStart)) return;
        _contentStart = ContentPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var view = Viewport;
        if (!_dragging || !_content.IsAlive() || view is null || !view.ScreenToLocal(eventData.Position, out var local)) return;
        var delta = local - _pointerStart;
        var current = ContentPosition;
        // A locked axis stays put; its start follows along so that switching it back on does not jump.
        if (!_horizontal) _contentStart.X = current.X - delta.X;
        if (!_vertical) _contentStart.Y = current.Y - delta.Y;
        var target = _contentStart + delta;
        var offset = CalculateOffset(target - current);
        target += offset;
        if (_movementType == ScrollMovementType.Elastic)
        {
            var size = view.Size;
            if (offset.X != 0f) target.X -= RubberDelta(offset.X, size.X);
            if (offset.Y != 0f) target.Y -= RubberDelta(offset.Y, size.Y);
        }
        SetContentPosition(target);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void OnEnable()
    {
        UiSystem.Install(Host);
        EnsureMask();
        if (_horizontalScrollbar is not null) _horizontalScrollbar.Owner = this;
        if (_verticalScrollbar is not null) _verticalScrollbar.Owner = this;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    private void EnsureMask()
    {
        var view = Viewport;
        if (view is not null && view.Object.GetComponent<RectMask>() is null) view.Object.AddComponent<RectMask>();
    }

    private static float RubberDelta(float overStretch, float viewSize)
        => viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
}
