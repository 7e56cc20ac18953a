namespace Sprinkle.Engine.Events;

/// <summary>An event with two arguments.</summary>
public class GameEvent<T1, T2> : ListenerList<Action<T1, T2>>
{
    public void Invoke(T1 a, T2 b) => RaiseWith((a, b), static (d, p) => d(p.a, p.b));
}
