using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shrinks a touchable thing a little while it is held and springs it back on release, so a child
/// sees the press at once. It scales <see cref="target"/> (its own object unless set), so a breathing or
/// pulsing parent keeps its own animation.</summary>
public class PressBounce : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float pressedScale = 0.9f;
    public Transform? target;

    private Transform Target => target.IsAlive() ? target! : Transform;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Object.GetComponent<Selectable>() is { } s && !s.IsInteractable()) return;
        var t = Target;
        t.KillTweens();
        t.ScaleTo(pressedScale, 0.08f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var t = Target;
        t.KillTweens();
        t.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }
}
