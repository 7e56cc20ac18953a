using Sprinkle.Engine;

namespace Sprinkle.Game;

// Scenes name this component in lower case.
#pragma warning disable CS8981
/// <summary>A trial button target that quits the app.</summary>
public class closedemo : Behaviour
{
    public void CloseDemo() => SystemInfo.Of(Host).Quit();
}
#pragma warning restore CS8981
