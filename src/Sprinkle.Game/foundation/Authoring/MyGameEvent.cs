using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The bus's plain named event, for trials of the bus itself.</summary>
public sealed class MyGameEvent
{
    public string EventName = "";

    public MyGameEvent(string eventName) => EventName = eventName;
}
