using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Core;

/// <summary>Counts the calls it receives by name.</summary>
public sealed class CallCounter : Behaviour
{
    public int Calls;
    public readonly List<string> Names = new();

    public void Count() => Calls++;

    public void Record(SceneObject? value) => Names.Add(value?.Name ?? "(none)");
}
