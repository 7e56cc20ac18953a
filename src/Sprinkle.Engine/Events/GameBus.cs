/*
 * Forwards each call to the bus of whichever host is current at that moment, holding no state.
 */
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Events;

/// <summary>The current host's event bus, for game code.</summary>
public static class GameBus
{
    public static void Subscribe<T>(Action<T> handler) => GameHost.Current.Bus.Subscribe(handler);

    /// <summary>
    /// Call while the host used for Subscribe is current; another host's bus would not find the
    /// handler.
    /// </summary>
    public static void Unsubscribe<T>(Action<T> handler) => GameHost.Current.Bus.Unsubscribe(handler);

    public static void Post<T>(T record) => GameHost.Current.Bus.Post(record);
}
