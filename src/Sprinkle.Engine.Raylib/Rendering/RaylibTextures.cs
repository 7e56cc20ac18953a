using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Uploads textures on first use and again when their pixels change. Pixels go up top-down and premultiplied
/// by alpha, so bilinear filtering never darkens the edges of transparent pictures. GPU textures whose engine
/// texture was collected are freed on a later sweep.
/// </summary>
internal sealed unsafe class RaylibTextures : IDisposable
{
    private readonly List<(WeakReference<Texture> Owner, GpuTexture Gpu)> _live = new();
    private byte[] _scratch = Array.Empty<byte>();

    public int LiveCount => _live.Count;

    /// <summary>Bytes of GPU memory held by uploaded pictures (RGBA, no mipmaps).</summary>
    public long Bytes { get; private set; }

    /// <summary>The GPU id to draw the texture with, uploading as needed; 0 when it cannot be drawn.</summary>
    public uint Resolve(Texture texture)
    {
        if (texture is not ImageTexture image)
            return texture.BackendHandle is GpuTexture g ? g.Id : 0;

        if (image.BackendHandle is not GpuTexture gpu || gpu.Id == 0 || gpu.Width != image.Width || gpu.Height != image.Height)
        {
            gpu = Create(image);
            image.BackendHandle = gpu;
        }
        else if (image.NeedsUpload)
        {
            Update(gpu, image);
        }
        return gpu.Id;
    }

    private GpuTexture Create(ImageTexture image)
    {
        image.TakeUpload(fullUpload: true);
        var data = Prepare(image.Pixels, image.Pixels.Bounds);
        uint id;
        fixed (byte* p = data)
            id = Rlgl.LoadTexture(p, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new GpuTexture(id, image.Width, image.Height) { Uploads = 1 };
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

    // Only the block changed since the last upload goes to the GPU.
    private void Update(GpuTexture gpu, ImageTexture image)
    {
        if (image.TakeUpload() is not { } block || block.IsEmpty) return;
        var data = Prepare(image.Pixels, block);
        var top = image.Pixels.TopDownRect(block);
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
                    var p = src[x];
                    var a = p >> 24;
                    if (a == 255) dst[x] = p;
                    else if (a == 0) dst[x] = 0;
                    else dst[x] = Mul(p & 0xFF, a) | Mul((p >> 8) & 0xFF, a) << 8 | Mul((p >> 16) & 0xFF, a) << 16 | a << 24;
                }
            }
        }
        return _scratch;
    }

    /// <summary>v × a / 255, rounded.</summary>
    private static uint Mul(uint v, uint a)
    {
        var t = v * a + 128;
        return (t + (t >> 8)) >> 8;
    }

    /// <summary>Frees GPU textures whose engine texture is gone.</summary>
    public void Sweep()
    {
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].Owner.TryGetTarget(out _)) continue;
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
