using System.Numerics;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Textures and sprites from pictures: decoded files and downloads, pictures painted at run time, and the way
/// back to PNG. Pixels always stay readable on the CPU.
/// </summary>
public static class TextureTools
{
    /// <summary>The pivot at the lower-left corner of the sprite, as downloaded pictures use.</summary>
    public static readonly Vector2 PivotLowerLeft = Vector2.Zero;

    public static readonly Vector2 PivotCentre = new(0.5f, 0.5f);

    public static ImageTexture CreateTexture(string key, PixelImage pixels) => new(key, pixels);

    /// <summary>A texture from PNG or JPEG bytes, or null when they are not a readable picture.</summary>
    public static ImageTexture? LoadTexture(string key, byte[]? bytes)
    {
        var r = ImageCodec.Decode(bytes);
        if (r.Image is null)
        {
            Log.Warning($"Picture \"{key}\" could not be decoded: {r.Error}");
            return null;
        }
        return new ImageTexture(key, r.Image);
    }

    public static ImageTexture? LoadTextureFile(string path) => LoadTexture(path, FileStore.ReadBytes(path));

    /// <summary>A sprite over the whole texture (or one rectangle of it) with the given pivot in [0, 1].</summary>
    public static Sprite CreateSprite(Texture texture, Vector2 pivot, RectangleF? rect = null, float pixelsPerUnit = 100f)
        => new(texture, rect, pivot, default, pixelsPerUnit);

    public static Sprite? LoadSprite(string key, byte[]? bytes, Vector2 pivot)
        => LoadTexture(key, bytes) is { } t ? CreateSprite(t, pivot) : null;

    /// <summary>
    /// The sprite's own pixels (its rectangle of the texture) as a new picture; null when its texture keeps no
    /// pixels on the CPU.
    /// </summary>
    public static PixelImage? ReadPixels(Sprite sprite)
    {
        if (sprite.Texture is not ImageTexture it) return null;
        var r = sprite.Rect;
        var block = new PixelRect((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height))
            .Intersect(it.Pixels.Bounds);
        return block.IsEmpty ? null : it.Pixels.Crop(block);
    }

    /// <summary>The sprite's pixels resampled to width x height, as PNG bytes; null without CPU pixels.</summary>
    public static byte[]? EncodeSpritePng(Sprite sprite, int width, int height)
    {
        var px = ReadPixels(sprite);
        if (px is null || width <= 0 || height <= 0) return null;
        return ImageCodec.EncodePng(px.Width == width && px.Height == height ? px : px.Resized(width, height));
    }

    /// <summary>Saves the sprite's pixels, resampled to width x height, as a PNG file. Works without a window.</summary>
    public static FileResult SaveSpritePng(Sprite sprite, int width, int height, string path)
    {
        var png = EncodeSpritePng(sprite, width, height);
        return png is null
            ? FileResult.Failure(path, $"sprite {sprite.Name} has no readable pixels at {width}x{height}")
            : FileStore.WriteBytes(path, png);
    }
}
