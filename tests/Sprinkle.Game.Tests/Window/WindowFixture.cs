using Sprinkle.Engine.Raylib;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Opens the window on first use (never without a display) and closes it after the last window test.</summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private RaylibBackend? _backend;

    // Frames are checked as soon as they are drawn, so every picture is waited for rather than arriving a few per frame.
    public RaylibBackend Backend => _backend ??= new RaylibBackend(new RaylibWindowOptions
    {
        Width = Width, Height = Height, Resizable = false, TargetFps = 0,
    }) { WaitForPictures = true };

    public void Dispose() => _backend?.Dispose();
}
