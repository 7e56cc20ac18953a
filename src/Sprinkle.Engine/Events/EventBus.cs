namespace Sprinkle.Engine.Events;

/// <summary>
/// The typed synchronous bus. A post reaches the subscribers present when it starts; posting from inside
/// a handler is allowed. Records are passed as they are, never copied.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<Type, object> _channels = new();

    private GameEvent<T> Channel<T>()
    {
        if (_channels.TryGetValue(typeof(T), out var ch)) return (GameEvent<T>)ch;
        var made = new GameEvent<T>();
        _channels[typeof(T)] = made;
        return made;
    }

    public void Subscribe<T>(Action<T> handler) => Channel<T>().AddListener(handler);

    public void Unsubscribe<T>(Action<T> handler) => Channel<T>().RemoveListener(handler);

    public void Post<T>(T record) => Channel<T>().Invoke(record);

    public int SubscriberCount<T>() => Channel<T>().ListenerCount;
}
