using System.Runtime.InteropServices;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// An RGBA32 picture on the CPU. Pixel (0, 0) is the lower-left pixel and y goes up; files and the GPU store
/// rows top-down, and every conversion between the two goes through <see cref="CopyRows"/> (or, for a decoder's output,
/// <see cref="FlipRowsInPlace"/>).
/// Changes are collected in <see cref="DirtyRect"/> (the union since the last upload), so a texture upload can
/// send only that block; the uploader clears it with <see cref="TakeDirtyRect"/>.
/// </summary>
public sealed class PixelImage
{
    private PixelRect _dirty;

    public PixelImage(int width = 1920, int height = 1080)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        Width = width;
        Height = height;
        Data = new byte[checked(width * height * 4)];
        _dirty = Bounds;
    }

    public int Width { get; }
    public int Height { get; }
    public PixelRect Bounds => new(0, 0, Width, Height);

    /// <summary>RGBA bytes, row 0 at the bottom. Code that writes here directly calls <see cref="MarkChanged()"/>.</summary>
    public byte[] Data { get; }

    /// <summary>Bumped on every change, so textures know to re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>The union of the blocks changed since the last <see cref="TakeDirtyRect"/>; null when nothing changed.</summary>
    public PixelRect? DirtyRect => _dirty.IsEmpty ? null : _dirty;

    /// <summary>Marks the whole picture changed.</summary>
    public void MarkChanged() => MarkChanged(Bounds);

    /// <summary>Marks one block changed (clipped to the picture).</summary>
    public void MarkChanged(PixelRect block)
    {
        var clipped = block.Intersect(Bounds);
        if (clipped.IsEmpty) return;
        _dirty = _dirty.Union(clipped);
        Version++;
    }

    /// <summary>Returns the changed block and forgets it; the texture uploader calls this once per upload.</summary>
    public PixelRect? TakeDirtyRect()
    {
        var d = DirtyRect;
        _dirty = default;
        return d;
    }

    // Single pixels

    public Rgba32 GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return default;
        var i = (y * Width + x) * 4;
        return new Rgba32(Data[i], Data[i + 1], Data[i + 2], Data[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba32 c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Pixels[y * Width + x] = c;
        MarkChanged(new PixelRect(x, y, 1, 1));
    }

    /// <summary>The pixel as float channels in [0, 1] (alpha 13/255 reads above 0.05, 12/255 below).</summary>
    public Color GetColor(int x, int y) => GetPixel(x, y).ToColor();

    public void SetColor(int x, int y, Color c) => SetPixel(x, y, Rgba32.From(c));

    // Whole arrays and blocks, rows bottom-up like the picture itself

    public Rgba32[] GetPixels() => GetPixels(Bounds);

    public Rgba32[] GetPixels(PixelRect block)
    {
        CheckBlock(block);
        var result = new Rgba32[block.Area];
        for (var row = 0; row < block.Height; row++)
            Pixels.Slice((block.Y + row) * Width + block.X, block.Width).CopyTo(result.AsSpan(row * block.Width, block.Width));
        return result;
    }

    public void SetPixels(ReadOnlySpan<Rgba32> pixels) => SetPixels(Bounds, pixels);

    public void SetPixels(PixelRect block, ReadOnlySpan<Rgba32> pixels)
    {
        CheckBlock(block);
        if (pixels.Length != block.Area)
            throw new ArgumentException($"Expected {block.Area} pixels for {block}, got {pixels.Length}.", nameof(pixels));
        for (var row = 0; row < block.Height; row++)
            pixels.Slice(row * block.Width, block.Width).CopyTo(Pixels.Slice((block.Y + row) * Width + block.X, block.Width));
        MarkChanged(block);
    }

    public Color[] GetColors() => GetColors(Bounds);

    public Color[] GetColors(PixelRect block)
    {
        var px = GetPixels(block);
        var result = new Color[px.Length];
        for (var i = 0; i < px.Length; i++) result[i] = px[i].ToColor();
        return result;
    }

    public void SetColors(ReadOnlySpan<Color> colors) => SetColors(Bounds, colors);

    public void SetColors(PixelRect block, ReadOnlySpan<Color> colors)
    {
        var px = new Rgba32[colors.Length];
        for (var i = 0; i < colors.Length; i++) px[i] = Rgba32.From(colors[i]);
        SetPixels(block, px);
    }

    public void Fill(Rgba32 c) => Fill(Bounds, c);

    public void Fill(PixelRect block, Rgba32 c)
    {
        var clipped = block.Intersect(Bounds);
        if (clipped.IsEmpty) return;
        for (var row = 0; row < clipped.Height; row++)
            Pixels.Slice((clipped.Y + row) * Width + clipped.X, clipped.Width).Fill(c);
        MarkChanged(clipped);
    }

    // Copies

    public PixelImage Clone()
    {
        var img = new PixelImage(Width, Height);
        Data.CopyTo(img.Data, 0);
        return img;
    }

    /// <summary>A new picture holding one block of this one.</summary>
    public PixelImage Crop(PixelRect block)
    {
        CheckBlock(block);
        var img = new PixelImage(block.Width, block.Height);
        img.SetPixels(GetPixels(block));
        return img;
    }

    /// <summary>A bilinear resample to another size (sample points at pixel centres).</summary>
    public PixelImage Resized(int width, int height)
    {
        if (width == Width && height == Height) return Clone();
        var img = new PixelImage(width, height);
        var sx = (float)Width / width;
        var sy = (float)Height / height;
        for (var y = 0; y < height; y++)
        {
            var fy = Math.Clamp((y + 0.5f) * sy - 0.5f, 0f, Height - 1);
            var y0 = (int)fy;
            var y1 = Math.Min(y0 + 1, Height - 1);
            var ty = fy - y0;
            for (var x = 0; x < width; x++)
            {
                var fx = Math.Clamp((x + 0.5f) * sx - 0.5f, 0f, Width - 1);
                var x0 = (int)fx;
                var x1 = Math.Min(x0 + 1, Width - 1);
                var tx = fx - x0;
                var o = (y * width + x) * 4;
                for (var ch = 0; ch < 4; ch++)
                {
                    float a = Data[(y0 * Width + x0) * 4 + ch], b = Data[(y0 * Width + x1) * 4 + ch];
                    float c = Data[(y1 * Width + x0) * 4 + ch], d = Data[(y1 * Width + x1) * 4 + ch];
                    var top = a + (b - a) * tx;
                    var bottom = c + (d - c) * tx;
                    img.Data[o + ch] = (byte)Math.Clamp(MathF.Round(top + (bottom - top) * ty), 0f, 255f);
                }
            }
        }
        img.MarkChanged();
        return img;
    }

    // Top-down rows (files, the GPU)

    /// <summary>Builds a picture from rows stored top-down (as in PNG files).</summary>
    public static PixelImage FromTopDown(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var img = new PixelImage(width, height);
        if (rgba.Length < img.Data.Length)
            throw new ArgumentException($"Expected {img.Data.Length} bytes for {width}x{height}, got {rgba.Length}.", nameof(rgba));
        CopyRows(rgba, width * 4, img.Data, width * 4, width * 4, height);
        return img;
    }

    /// <summary>The pixels as rows top-down (as PNG files and GPU uploads want them).</summary>
    public byte[] ToTopDown() => ToTopDown(Bounds);

    /// <summary>One block as rows top-down, for a partial GPU upload at <see cref="TopDownRect"/>.</summary>
    public byte[] ToTopDown(PixelRect block)
    {
        CheckBlock(block);
        var outBytes = new byte[block.Area * 4];
        var src = Data.AsSpan((block.Y * Width + block.X) * 4);
        CopyRows(src, Width * 4, outBytes, block.Width * 4, block.Width * 4, block.Height);
        return outBytes;
    }

    /// <summary>Where a block of this picture sits in top-down row order (origin top-left, y down).</summary>
    public PixelRect TopDownRect(PixelRect block) => block with { Y = Height - block.YMax };

    /// <summary>
    /// Turns rows written top-down straight into <see cref="Data"/> (a decoder's output) into this picture's
    /// bottom-up order, so a decode needs no second buffer of the picture's size.
    /// </summary>
    internal void FlipRowsInPlace()
    {
        var rowBytes = Width * 4;
        Span<byte> row = rowBytes <= 16 * 1024 ? stackalloc byte[rowBytes] : new byte[rowBytes];
        var data = Data.AsSpan();
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var a = data.Slice(top * rowBytes, rowBytes);
            var b = data.Slice(bottom * rowBytes, rowBytes);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
        MarkChanged();
    }

    /// <summary>Copies <paramref name="rows"/> rows, reversing their order.</summary>
    private static void CopyRows(ReadOnlySpan<byte> src, int srcStride, Span<byte> dst, int dstStride, int rowBytes, int rows)
    {
        for (var r = 0; r < rows; r++)
            src.Slice(r * srcStride, rowBytes).CopyTo(dst.Slice((rows - 1 - r) * dstStride, rowBytes));
    }

    private Span<Rgba32> Pixels => MemoryMarshal.Cast<byte, Rgba32>(Data.AsSpan());

    private void CheckBlock(PixelRect block)
    {
        if (block.IsEmpty || block.X < 0 || block.Y < 0 || block.XMax > Width || block.YMax > Height)
            throw new ArgumentOutOfRangeException(nameof(block), $"Block {block} is outside the {Width}x{Height} picture.");
    }
}
