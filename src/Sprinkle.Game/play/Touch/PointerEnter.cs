using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Turns the pointer entering its object (while pressed) into a parameterless event.</summary>
public class PointerEnter : Behaviour, IPointerEnterHandler
{
    public GameEvent trigger = new();

    public void OnPointerEnter(PointerEventData eventData)
    {
        Log.Debug("PointerEnter");
        trigger.Invoke();
    }
}
