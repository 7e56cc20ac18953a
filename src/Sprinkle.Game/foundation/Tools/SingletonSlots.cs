using System.Runtime.CompilerServices;

namespace Sprinkle.Game;

/// <summary>
/// The per-host slots of the game: one component per type, read through liveness (the single instances and the
/// "last created" instances), and one piece of shared state per owner type, so two owners never collide even
/// when they keep the same library type.
/// </summary>
internal sealed class SingletonSlots
{
    private readonly Dictionary<Type, Component> _slots = new();
    private readonly Dictionary<(Type Owner, Type State), object> _shared = new();

    public static SingletonSlots Of(GameHost host) => host.GetOrAddService(_ => new SingletonSlots());

    public static SingletonSlots Current => Of(GameHost.Current);

    public T? Get<T>() where T : Component
        => _slots.TryGetValue(typeof(T), out var c) && c.IsAlive() ? (T)c : null;

    public void Set<T>(T? value) where T : Component
    {
        if (value is null) _slots.Remove(typeof(T));
        else _slots[typeof(T)] = value;
    }

    /// <summary>The state <typeparamref name="TOwner"/> keeps for this host, made on first use.</summary>
    public TState Shared<TOwner, TState>(Func<TState> make) where TState : class => Shared(typeof(TOwner), make);

    /// <summary>The same, for an owner that cannot be a type argument (a static class).</summary>
    public TState Shared<TState>(Type owner, Func<TState> make) where TState : class
    {
        var key = (owner, typeof(TState));
        if (_shared.TryGetValue(key, out var s)) return (TState)s;
        var made = make();
        _shared[key] = made;
        return made;
    }

    /// <summary>One value <typeparamref name="TOwner"/> keeps for this host.</summary>
    public StrongBox<TValue> Value<TOwner, TValue>(TValue initial)
        => Shared<TOwner, StrongBox<TValue>>(() => new StrongBox<TValue>(initial));
}
