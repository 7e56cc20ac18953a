using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The shape every step controller of the cooking levels shares, so a level manager (or an enclosing step)
/// can hold any of them: an entry operation it calls, and a finish event the step raises once when it is
/// over. A step sets its starting look when it starts and moves on only through the events of the
/// components it drives, messages aimed at its own operations and delayed calls in game time.
/// </summary>
[LevelWired]
public abstract class LevelStep : Behaviour
{
    public GameEvent finEvent = new();

    /// <summary>The entry operation.</summary>
    public abstract void Play();
}
