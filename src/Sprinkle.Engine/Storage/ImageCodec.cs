using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// PNG and JPEG decoding, PNG encoding. Decoding checks the file signature and the declared size before it
/// allocates anything, so a hostile or truncated download ends as a failed result, never as an exception.
/// </summary>
public static class ImageCodec
{
    /// <summary>Largest picture accepted, in pixels (64 MB of RGBA).</summary>
    public const int MaxPixels = 4096 * 4096;
    public const int MaxSide = 8192;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    public static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.StartsWith(PngSignature);
    public static bool IsJpeg(ReadOnlySpan<byte> bytes) => bytes.StartsWith(JpegSignature);

    public static ImageDecodeResult Decode(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return ImageDecodeResult.Failure("no bytes");
        if (!IsPng(bytes) && !IsJpeg(bytes)) return ImageDecodeResult.Failure("not a PNG or JPEG picture");
        try
        {
            using (var probe = new MemoryStream(bytes, writable: false))
            {
                var info = ImageInfo.FromStream(probe);
                if (info is not { } i) return ImageDecodeResult.Failure("unreadable picture header");
                if (i.Width <= 0 || i.Height <= 0 || i.Width > MaxSide || i.Height > MaxSide || (long)i.Width * i.Height > MaxPixels)
                    return ImageDecodeResult.Failure($"picture size {i.Width}x{i.Height} is out of range");
            }
            var img = ImageResult.FromMemory(bytes, ReadComponents.RedGreenBlueAlpha);
            if (img is null || img.Data is null || img.Data.Length < img.Width * img.Height * 4)
                return ImageDecodeResult.Failure("picture data is incomplete");
            return new ImageDecodeResult(PixelImage.FromTopDown(img.Width, img.Height, img.Data));
        }
        catch (Exception e)
        {
            return ImageDecodeResult.Failure("corrupt picture: " + e.Message);
        }
    }

    public static ImageDecodeResult DecodeFile(string path)
    {
        var bytes = FileStore.ReadBytes(path);
        return bytes is null ? ImageDecodeResult.Failure($"cannot read {path}") : Decode(bytes);
    }

    /// <summary>The picture as PNG bytes (rows top-down, as the format wants).</summary>
    public static byte[] EncodePng(PixelImage image)
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(image.ToTopDown(), image.Width, image.Height, WriteComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    /// <summary>Writes the picture as a PNG file (folder made when missing); the result tells success or why not.</summary>
    public static FileResult SavePng(PixelImage image, string path)
    {
        byte[] png;
        try
        {
            png = EncodePng(image);
        }
        catch (Exception e)
        {
            return FileResult.Failure(path, "PNG encoding failed: " + e.Message);
        }
        return FileStore.WriteBytes(path, png);
    }
}
