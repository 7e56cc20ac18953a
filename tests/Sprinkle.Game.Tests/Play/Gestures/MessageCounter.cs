using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Gestures;

/// <summary>Counts the "Play" messages it receives.</summary>
public class MessageCounter : Behaviour
{
    public int Count;

    public void Play() => Count++;
}
