

namespace Sprinkle.Engine.Storage;

/// <summary>A decoded picture, or why there is none. Decoding never throws.</summary>
public sealed record ImageDecodeResult(PixelImage? Image, string Error = "")
{
    public bool Ok => Image is not null;

    public static ImageDecodeResult Failure(string error) => new((PixelImage?)null, error);
}
