using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The base of the plating games: one finish event, a play and a hide that closes the game's views.</summary>
public class UniversalGame : Behaviour
{
    public GameEvent finEvent = new();

    public virtual GameEvent GetFinEvent() => finEvent;

    public virtual void SetFinEvent(GameEvent value) => finEvent = value;

    public virtual void Play()
    {
    }

    public virtual void Hide()
    {
        Object.GetComponent<ViewDisplay>()?.Hide();
        if (Object.GetComponent<ViewItemDisplay>() is { isShowing: true } items) items.Hide();
    }
}
