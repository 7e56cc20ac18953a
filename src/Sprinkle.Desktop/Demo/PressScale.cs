using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>Shrinks a touchable thing a little while it is held and springs it back on release, so a child
/// sees the press at once (the button's tint darkens it too).</summary>
internal sealed class PressScale : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float PressedScale = 0.9f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Object.GetComponent<Selectable>() is { } s && !s.IsInteractable()) return;
        Transform.KillTweens();
        Transform.ScaleTo(PressedScale, 0.08f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Transform.KillTweens();
        Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }
}
