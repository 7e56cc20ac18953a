using Sprinkle.Engine.Core;
using Sprinkle.Engine.Events;
using Sprinkle.Engine.Pointers;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// A tappable control: down and up on it with no drag between raise <see cref="OnClick"/> (listeners run in the
/// order added, a duplicate runs twice). It darkens while pressed and greys out when not interactable.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [Setting] private readonly GameEvent _onClick = new();

    public GameEvent OnClick => _onClick;

    /// <summary>The target image's sprite (the music button swaps it).</summary>
    public Sprite? Sprite
    {
        get => (TargetGraphic as Image)?.Sprite;
        set
        {
            if (TargetGraphic is Image image) image.Sprite = value;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _onClick.Invoke();
    }

    /// <summary>Raises the click as a tap would (when interactable).</summary>
    public void Click()
    {
        if (IsInteractable()) _onClick.Invoke();
    }
}
