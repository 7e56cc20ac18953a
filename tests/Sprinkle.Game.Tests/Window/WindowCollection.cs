namespace Sprinkle.Game.Tests.Window;

/// <summary>Raylib has one window per process: every window test of this assembly shares it, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
