using SkiaSharp;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// PNG and JPEG decoding, PNG encoding. Before a byte reaches the decoder (Skia's libpng and libjpeg-turbo) the
/// container is walked: PNG chunks and JPEG segments must lie inside the data, the header must declare a
/// picture we accept, and a PNG may not carry more compressed data than its picture can need. Whatever fails
/// ends as a failed result with the reason, never as an exception or a hang.
/// Every method is safe to call from several threads at once; nothing here logs, so callers name the picture.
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

    /// <summary>
    /// The size the picture declares, when its structure passes every check <see cref="Decode"/> makes before
    /// decoding; lets a caller choose where a decode of that size should run.
    /// </summary>
    public static bool TryReadSize(ReadOnlySpan<byte> bytes, out int width, out int height, out string error)
    {
        width = height = 0;
        if (bytes.IsEmpty)
        {
            error = "no bytes";
            return false;
        }
        if (IsPng(bytes)) return PngStructure.Check(bytes, out width, out height, out error);
        if (IsJpeg(bytes)) return JpegStructure.Check(bytes, out width, out height, out error);
        error = "not a PNG or JPEG picture";
        return false;
    }

    public static ImageDecodeResult Decode(byte[]? bytes)
    {
        if (bytes is null) return ImageDecodeResult.Failure("no bytes");
        if (!TryReadSize(bytes, out var width, out var height, out var error)) return ImageDecodeResult.Failure(error);
        try
        {
            using var data = SKData.CreateCopy(bytes);
            using var codec = SKCodec.Create(data);
            if (codec is null) return ImageDecodeResult.Failure("unreadable picture header");
            var info = codec.Info;
            if (info.Width != width || info.Height != height)
                return ImageDecodeResult.Failure($"the decoder reads {info.Width}x{info.Height} where the header says {width}x{height}");
            var image = new PixelImage(width, height);
            var target = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            SKCodecResult result;
            unsafe
            {
                fixed (byte* p = image.Data)
                    result = codec.GetPixels(target, (IntPtr)p, width * 4, new SKCodecOptions(SKZeroInitialized.Yes));
            }
            if (result != SKCodecResult.Success)
                return ImageDecodeResult.Failure(result == SKCodecResult.IncompleteInput ? "picture data is incomplete" : "corrupt picture: " + result);
            image.FlipRowsInPlace();
            return new ImageDecodeResult(image);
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

    /// <summary>Whether a declared size is one we decode: positive, each side at most <see cref="MaxSide"/>, at most <see cref="MaxPixels"/>.</summary>
    internal static bool SizeAllowed(uint width, uint height, out string error)
    {
        if (width == 0 || height == 0 || width > MaxSide || height > MaxSide || (ulong)width * height > MaxPixels)
        {
            error = $"picture size {width}x{height} is out of range";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>The picture as PNG bytes (rows top-down, as the format wants).</summary>
    public static byte[] EncodePng(PixelImage image)
    {
        var rows = image.ToTopDown();
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* p = rows)
            {
                using var pixmap = new SKPixmap(info, (IntPtr)p, image.Width * 4);
                using var png = pixmap.Encode(SKPngEncoderOptions.Default)
                                ?? throw new InvalidOperationException($"PNG encoding of a {image.Width}x{image.Height} picture failed");
                return png.ToArray();
            }
        }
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
