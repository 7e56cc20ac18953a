using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The single-instance slots of one host: one per component type, read through liveness.</summary>
internal sealed class SingletonSlots
{
    private readonly Dictionary<Type, Component> _slots = new();

    public static SingletonSlots Current => GameHost.Current.GetOrAddService(_ => new SingletonSlots());

    public T? Get<T>() where T : Component
        => _slots.TryGetValue(typeof(T), out var c) && c.IsAlive() ? (T)c : null;

    public void Set<T>(T? value) where T : Component
    {
        if (value is null) _slots.Remove(typeof(T));
        else _slots[typeof(T)] = value;
    }
}
