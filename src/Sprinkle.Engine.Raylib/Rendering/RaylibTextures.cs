using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Uploads textures on first use and again when their pixels change. Pixels go up top-down and premultiplied
/// by alpha, so bilinear filtering never darkens the edges of transparent pictures. A picture still decoding is
/// not drawn yet, and new pictures go up a few per frame (at most <see cref="FrameBudgetBytes"/>; a picture larger
/// than what is left of it goes up in bands of rows over several frames and is drawn once whole), so a scene built
/// behind the loading screen reaches the GPU without a long frame; with
/// <see cref="WaitForPictures"/> every picture of the frame is waited for and sent (the first frame). A file
/// picture nobody reads drops its CPU copy once sent. GPU textures of released pictures, and of engine
/// textures that were collected, are freed by the sweep.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    /// <summary>Bytes of new pictures sent per frame before the rest wait for the next frame. Half a MiB: the
    /// first frame that draws a new scene also starts its components and lays it out, and a whole MiB on top of
    /// that took a three-screen map over 20 ms; a scene of 10 MiB of pictures still arrives in a third of a second,
    /// under the loader's fade.</summary>
    public const long FrameBudgetBytes = 512L * 1024;

    private readonly List<(WeakReference<Texture> Owner, GpuTexture Gpu)> _live = new();
    private byte[] _scratch = Array.Empty<byte>();
    private long _frameBytes;
    private bool _holding;

    /// <summary>Waits for decodes and ignores the budget (the first frame shows every picture).</summary>
    public bool WaitForPictures { get; set; }

    /// <summary>No new picture goes up in the next frame (the one that built a scene already did its share of
    /// work); pictures on the GPU still draw.</summary>
    public bool HoldNewPictures { get; set; }

    /// <summary>Pictures that could not be drawn in the last frame (decoding, or over the budget).</summary>
    public int Deferred { get; private set; }

    public void BeginFrame()
    {
        _holding = HoldNewPictures && !WaitForPictures;
        HoldNewPictures = false;
        _frameBytes = 0;
        Deferred = 0;
    }

    public int LiveCount => _live.Count;

    /// <summary>Bytes of GPU memory held by uploaded pictures (RGBA, no mipmaps).</summary>
    public long Bytes { get; private set; }

    /// <summary>The GPU id to draw the texture with, uploading as needed; 0 when it cannot be drawn.</summary>
    public uint Resolve(Texture texture)
    {
        texture.HasBeenDrawn = true;
        if (texture is not ImageTexture image)
            return texture.BackendHandle is GpuTexture g ? g.Id : 0;

        if (image.BackendHandle is not GpuTexture gpu || gpu.Id == 0 || gpu.Width != image.Width || gpu.Height != image.Height)
        {
            var bytes = (long)image.Width * image.Height * 4;
            if (!WaitForPictures)
            {
                if (_holding || !image.IsDecoded || _frameBytes >= FrameBudgetBytes)
                {
                    image.StartDecode();
                    Deferred++;
                    return 0;
                }
                if (_frameBytes + bytes > FrameBudgetBytes)
                {
                    gpu = Create(image, whole: false);
                    image.BackendHandle = gpu;
                    return SendRows(image, gpu) ? gpu.Id : 0;
                }
            }
            _frameBytes += bytes;
            gpu = Create(image, whole: true);
            image.BackendHandle = gpu;
            image.DropPixelsIfUnread();
        }
        else if (!gpu.IsComplete)
        {
            if (WaitForPictures) image.WaitPixels();
            return SendRows(image, gpu) ? gpu.Id : 0;
        }
        else
        {
            if (image.IsReleased) image.MarkUsed();
            if (image.NeedsUpload) Update(gpu, image);
        }
        return gpu.Id;
    }

    /// <summary>A GPU texture with the picture in it, or only its storage when the rows follow by bands.</summary>
    private GpuTexture Create(ImageTexture image, bool whole)
    {
        image.TakeUpload(fullUpload: true);
        uint id;
        if (whole)
        {
            // A picture whose CPU copy goes once sent is reworked in place: no second copy of its pixels.
            byte[] data;
            if (image.TakePixelsForUpload() is { } owned)
                data = PrepareInPlace(owned);
            else
            {
                var pixels = image.WaitPixels();
                data = Prepare(pixels, pixels.Bounds);
            }
            fixed (byte* p = data)
                id = Rlgl.LoadTexture(p, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        else
        {
            id = Rlgl.LoadTexture(null, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        var gpu = new GpuTexture(id, image.Width, image.Height) { Uploads = 1, RowsSent = whole ? image.Height : 0 };
        if (id == 0)
        {
            Log.Warning($"Texture {image.Key} could not be uploaded");
            return gpu;
        }
        var tex = new Texture2D
        {
            Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rl.SetTextureFilter(tex, TextureFilter.Bilinear);
        Rl.SetTextureWrap(tex, TextureWrap.Clamp);
        _live.Add((new WeakReference<Texture>(image), gpu));
        Bytes += (long)image.Width * image.Height * 4;
        return gpu;
    }

    /// <summary>Sends the next rows from the top that fit this frame's budget (all of them when waiting for
    /// pictures); true once the picture is whole.</summary>
    private bool SendRows(ImageTexture image, GpuTexture gpu)
    {
        var rowBytes = (long)image.Width * 4;
        var left = gpu.Height - gpu.RowsSent;
        var rows = WaitForPictures ? left : (int)Math.Min(left, (FrameBudgetBytes - _frameBytes) / rowBytes);
        if (rows <= 0 || !image.IsDecoded)
        {
            image.StartDecode();
            Deferred++;
            return false;
        }
        var pixels = image.WaitPixels();
        // Rows counted from the top; the picture's own rows count from the bottom.
        var block = new PixelRect(0, gpu.Height - gpu.RowsSent - rows, gpu.Width, rows);
        var data = Prepare(pixels, block);
        fixed (byte* p = data)
            Rlgl.UpdateTexture(gpu.Id, 0, gpu.RowsSent, gpu.Width, rows, PixelFormat.UncompressedR8G8B8A8, p);
        gpu.RowsSent += rows;
        _frameBytes += rows * rowBytes;
        if (!gpu.IsComplete) return false;
        image.DropPixelsIfUnread();
        return true;
    }

    // Only the block changed since the last upload goes to the GPU.
    private void Update(GpuTexture gpu, ImageTexture image)
    {
        if (image.TakeUpload() is not { } block || block.IsEmpty) return;
        var pixels = image.WaitPixels();
        var data = Prepare(pixels, block);
        var top = pixels.TopDownRect(block);
        fixed (byte* p = data)
            Rlgl.UpdateTexture(gpu.Id, top.X, top.Y, block.Width, block.Height, PixelFormat.UncompressedR8G8B8A8, p);
        gpu.Uploads++;
    }

    /// <summary>Flips rows of a block to top-down and premultiplies into a reused buffer
    /// (pixels read as little-endian RGBA words).</summary>
    private byte[] Prepare(PixelImage pixels, PixelRect block)
    {
        var size = block.Width * block.Height * 4;
        if (_scratch.Length < size) _scratch = new byte[size];
        int width = pixels.Width, bw = block.Width, bh = block.Height;
        fixed (byte* srcBase = pixels.Data)
        fixed (byte* dstBase = _scratch)
        {
            for (var y = 0; y < bh; y++)
            {
                var src = (uint*)srcBase + (block.Y + y) * width + block.X;
                var dst = (uint*)dstBase + (bh - 1 - y) * bw;
                for (var x = 0; x < bw; x++)
                {
                    dst[x] = Premultiply(src[x]);
                }
            }
        }
        return _scratch;
    }

    /// <summary>Flips the picture's rows to top-down and premultiplies them where they lie; the picture is the
    /// upload's from then on.</summary>
    private static byte[] PrepareInPlace(PixelImage pixels)
    {
        int width = pixels.Width, height = pixels.Height;
        fixed (byte* b = pixels.Data)
        {
            var data = (uint*)b;
            for (int top = 0, bottom = height - 1; top <= bottom; top++, bottom--)
            {
                uint* a = data + top * width, z = data + bottom * width;
                for (var x = 0; x < width; x++)
                {
                    var p = Premultiply(a[x]);
                    a[x] = Premultiply(z[x]);
                    z[x] = p; // the middle row of an odd height: both are the same pixel, premultiplied once
                }
            }
        }
        return pixels.Data;
    }

    private static uint Premultiply(uint p)
    {
        var a = p >> 24;
        if (a == 255) return p;
        if (a == 0) return 0;
        return Mul(p & 0xFF, a) | Mul((p >> 8) & 0xFF, a) << 8 | Mul((p >> 16) & 0xFF, a) << 16 | a << 24;
    }

    /// <summary>v × a / 255, rounded.</summary>
    private static uint Mul(uint v, uint a)
    {
        var t = v * a + 128;
        return (t + (t >> 8)) >> 8;
    }

    /// <summary>Frees GPU textures whose engine texture is gone or released.</summary>
    public void Sweep()
    {
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].Owner.TryGetTarget(out var owner))
            {
                if (owner is not ImageTexture { IsReleased: true } released || !ReferenceEquals(released.BackendHandle, _live[i].Gpu)) continue;
                released.BackendHandle = null;
            }
            var gpu = _live[i].Gpu;
            if (gpu.Id != 0)
            {
                Rlgl.UnloadTexture(gpu.Id);
                Bytes -= (long)gpu.Width * gpu.Height * 4;
            }
            _live.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (owner, gpu) in _live)
        {
            if (gpu.Id != 0) Rlgl.UnloadTexture(gpu.Id);
            gpu.Id = 0;
            if (owner.TryGetTarget(out var t) && ReferenceEquals(t.BackendHandle, gpu)) t.BackendHandle = null;
        }
        _live.Clear();
        Bytes = 0;
    }
}
