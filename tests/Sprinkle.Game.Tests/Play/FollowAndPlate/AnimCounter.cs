using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.FollowAndPlate;

/// <summary>Counts the idle-animation messages an item's sequencer object receives.</summary>
public sealed class AnimCounter : Behaviour
{
    public int Plays;
    public int Stops;

    public void AnimPlay() => Plays++;

    public void AnimStop() => Stops++;
}
