using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Rendering;

/// <summary>A texture whose pixels stay readable on the CPU (loaded pictures, pictures painted at run time).</summary>
public sealed class ImageTexture : Texture
{
    public ImageTexture(string key, PixelImage pixels) : base(key, pixels.Width, pixels.Height) => Pixels = pixels;

    public PixelImage Pixels { get; }

    /// <summary>The pixel version last uploaded by the backend.</summary>
    public int UploadedVersion { get; set; } = -1;

    public bool NeedsUpload => UploadedVersion != Pixels.Version;
}
