namespace Sprinkle.Engine.Events;

/// <summary>A parameterless event: finish events, clicks, triggers.</summary>
public class GameEvent : ListenerList<Action>
{
    public void Invoke() => RaiseWith(0, static (d, _) => d());

    public void InvokeAndClear() => RaiseAndClearWith(0, static (d, _) => d());

    /// <summary>Raises once for every listener, scene-wired ones included, and forgets them all.</summary>
    public void InvokeAndClearAll() => RaiseAndClearAllWith(0, static (d, _) => d());
}
