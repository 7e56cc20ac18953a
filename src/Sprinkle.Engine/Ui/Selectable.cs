using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Pointers;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A control that reacts to touch: it tints its target graphic (pressed while the held pointer is on it, greyed
/// when not interactable), and it takes input only when it and every canvas group above it are interactable.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [Setting] private bool _interactable = true;
    [Setting] private Graphic? _targetGraphic;

    public Color NormalColor = Color.White;
    public Color PressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool _pressed;
    private bool _inside;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic that shows the state; the first graphic on the object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic.IsAlive() ? _targetGraphic : _targetGraphic = ObjectOrNull?.GetComponent<Graphic>();
        set
        {
            if (_targetGraphic.IsAlive()) _targetGraphic!.StateTint = Color.White;
            _targetGraphic = value;
            RefreshTint();
        }
    }

    /// <summary>Whether it takes input now: enabled, interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable() => IsActiveAndEnabled && _interactable && CanvasGroup.AllowsInteraction(ObjectOrNull);

    /// <summary>Held down by the pointer and the pointer still on it.</summary>
    public bool IsPressed => _pressed && _inside;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        _inside = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _inside = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _inside = false;
        RefreshTint();
    }

    protected override void OnEnable()
    {
        UiSystem.Install(Host);
        RefreshTint();
    }

    protected override void OnDisable()
    {
        _pressed = false;
        if (_targetGraphic.IsAlive()) _targetGraphic!.StateTint = Color.White;
    }

    // Canvas groups above can change at any time; the tint follows each frame.
    protected override void OnLateUpdate() => RefreshTint();

    private void RefreshTint()
    {
        var g = TargetGraphic;
        if (g is null) return;
        g.StateTint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
