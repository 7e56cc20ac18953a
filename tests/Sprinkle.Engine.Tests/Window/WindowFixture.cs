using Sprinkle.Engine.Raylib;

namespace Sprinkle.Engine.Tests.Window;

/// <summary>Opens the window on first use (never without a display) and closes it after the last window test.</summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;

    private RaylibBackend? _backend;
    private PixelImage? _reference;

    // Frames are checked as soon as they are drawn, so every picture is waited for rather than arriving a few per frame.
    public RaylibBackend Backend => _backend ??= new RaylibBackend(new RaylibWindowOptions
    {
        Width = Width, Height = Height, Resizable = false, TargetFps = 0,
    }) { WaitForPictures = true };

    /// <summary>The reference frame, drawn and read back once.</summary>
    public PixelImage ReferenceFrame => _reference ??= ReferenceFrameScene.RenderAndCapture(Backend);

    /// <summary>Draws one list and reads it back before showing it.</summary>
    public PixelImage RenderAndCapture(DrawList list)
    {
        Backend.Renderer.Render(list);
        var frame = Backend.CaptureScreen();
        Backend.Present();
        return frame;
    }

    public void Dispose() => _backend?.Dispose();
}
