using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Turns a press on its object into a parameterless event.</summary>
public class PointerDown : Behaviour, IPointerDownHandler
{
    public GameEvent trigger = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        Log.Debug("Pointer down " + Object.Name);
        trigger.Invoke();
    }
}
