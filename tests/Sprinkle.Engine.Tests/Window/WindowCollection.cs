namespace Sprinkle.Engine.Tests.Window;

/// <summary>Raylib has one window per process: every test that touches it shares one, one test at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
