using Sprinkle.Engine.Raylib;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// Raylib has one window per process: the game's window tests share this collection, one test at a time. The
/// collection is its own fixture: it opens the window on first use (never without a display) and closes it after
/// the collection's last test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWindowCollection : ICollectionFixture<GameWindowCollection>, IDisposable
{
    public const string Name = "GameWindow";
    public const int Width = 1280;
    public const int Height = 720;

    private RaylibBackend? _backend;

    public RaylibBackend Backend => _backend ??= new RaylibBackend(new RaylibWindowOptions
    {
        Width = Width, Height = Height, Resizable = false, TargetFps = 0,
    });

    public void Dispose() => _backend?.Dispose();
}
