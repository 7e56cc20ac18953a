using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The capture of a host without a window. By default it "reads" a pattern that shows where each pixel came
/// from: red = screen x mod 256, green = screen y mod 256 (so y grows upward), blue 96, opaque. Tests can give
/// their own <see cref="Source"/>, or one that returns null to make captures fail.
/// </summary>
public sealed class FakeFrameCapture : FrameCapture
{
    public FakeFrameCapture(GameHost host) : base(host)
    {
    }

    public Func<PixelRect, PixelImage?>? Source { get; set; }

    public int ReadCount { get; private set; }

    protected override PixelImage? ReadFrame(PixelRect area)
    {
        ReadCount++;
        return Source is null ? Pattern(area) : Source(area);
    }

    public static PixelImage Pattern(PixelRect area)
    {
        var img = new PixelImage(area.Width, area.Height);
        var px = new Rgba32[area.Area];
        for (var y = 0; y < area.Height; y++)
            for (var x = 0; x < area.Width; x++)
                px[y * area.Width + x] = new Rgba32((byte)((area.X + x) & 255), (byte)((area.Y + y) & 255), 96, 255);
        img.SetPixels(px);
        return img;
    }
}
