using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// What a backend sends to the GPU for a CPU texture: nothing when it is up to date, else only the block changed
/// since its last upload. Calling it once per texture per frame coalesces every change of that frame.
/// </summary>
public static class TextureUploads
{
    /// <summary>
    /// The block to upload now (origin bottom-left; convert with <see cref="PixelImage.TopDownRect"/> and
    /// <see cref="PixelImage.ToTopDown(PixelRect)"/>), or null when nothing changed. <paramref name="fullUpload"/>
    /// asks for the whole picture (no GPU copy yet, or it was lost). The texture counts as uploaded afterwards.
    /// </summary>
    public static PixelRect? TakeUpload(this ImageTexture texture, bool fullUpload = false)
    {
        if (!fullUpload && !texture.NeedsUpload) return null;
        var pixels = texture.WaitPixels();
        var dirty = pixels.TakeDirtyRect();
        texture.UploadedVersion = pixels.Version;
        // A picture shared by two textures may have had its block taken by the other one: send it whole.
        return fullUpload || dirty is null ? pixels.Bounds : dirty;
    }
}
