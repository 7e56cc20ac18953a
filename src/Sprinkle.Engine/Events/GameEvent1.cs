namespace Sprinkle.Engine.Events;

/// <summary>An event with one argument.</summary>
public class GameEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T arg) => RaiseWith(arg, static (d, a) => d(a));
}
