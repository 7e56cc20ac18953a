using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>A payload that only notes when it was told to play.</summary>
public sealed class PayloadProbe : Behaviour
{
    public readonly List<float> Plays = new();

    public void Play() => Plays.Add(GameHost.Current.Time.Time);
}
