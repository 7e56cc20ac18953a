namespace Sprinkle.Engine;

/// <summary>
/// An RGBA32 picture on the CPU. Pixel (0, 0) is the lower-left pixel and y goes up; files and the GPU store
/// rows top-down, and the flip happens only in <see cref="FromTopDown"/> and <see cref="ToTopDown"/>.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width = 1920, int height = 1080)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        Width = width;
        Height = height;
        Data = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row 0 at the bottom.</summary>
    public byte[] Data { get; }

    /// <summary>Bumped on every change, so textures know to re-upload.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public Rgba32 GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return default;
        var i = (y * Width + x) * 4;
        return new Rgba32(Data[i], Data[i + 1], Data[i + 2], Data[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        Data[i] = c.R;
        Data[i + 1] = c.G;
        Data[i + 2] = c.B;
        Data[i + 3] = c.A;
        Version++;
    }

    /// <summary>Builds a picture from rows stored top-down (as in PNG files).</summary>
    public static PixelImage FromTopDown(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var img = new PixelImage(width, height);
        var row = width * 4;
        for (var y = 0; y < height; y++)
            rgba.Slice((height - 1 - y) * row, row).CopyTo(img.Data.AsSpan(y * row, row));
        return img;
    }

    /// <summary>The pixels as rows top-down (as PNG files and GPU uploads want them).</summary>
    public byte[] ToTopDown()
    {
        var row = Width * 4;
        var outBytes = new byte[Data.Length];
        for (var y = 0; y < Height; y++)
            Data.AsSpan(y * row, row).CopyTo(outBytes.AsSpan((Height - 1 - y) * row, row));
        return outBytes;
    }
}
