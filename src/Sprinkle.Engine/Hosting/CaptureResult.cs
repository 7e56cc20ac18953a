using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Hosting;

/// <summary>One finished frame capture: the picture and its texture, the screen area read, or why it failed.</summary>
public sealed record CaptureResult(PixelImage? Image, ImageTexture? Texture, PixelRect Area, string Error = "")
{
    public bool Ok => Image is not null;
}
