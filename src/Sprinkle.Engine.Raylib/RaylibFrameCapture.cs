namespace Sprinkle.Engine.Raylib;

/// <summary>Reads the window's back buffer after the frame is drawn and before it is presented.</summary>
internal sealed class RaylibFrameCapture : FrameCapture
{
    public RaylibFrameCapture(GameHost host) : base(host)
    {
    }

    protected override PixelImage? ReadFrame(PixelRect area)
    {
        var screen = ScreenCapture.Read();
        var whole = new PixelRect(0, 0, screen.Width, screen.Height);
        return area == whole ? screen : screen.Crop(area.Intersect(whole));
    }
}
