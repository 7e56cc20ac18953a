using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Carry;

/// <summary>Records the animation messages an object receives, with the value passed along.</summary>
public sealed class AnimProbe : Behaviour
{
    public readonly List<string> Played = new();
    public int Stops;

    public void AnimPlay(SceneObject? value) => Played.Add(value?.Name ?? "(none)");

    public void AnimStop() => Stops++;
}
