using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Rendering;

/// <summary>
/// A texture with a CPU picture: pictures painted at run time, and pictures loaded from files. A loaded picture
/// can be decoded on a worker thread (its size is known up front), can drop its CPU pixels once the backend has
/// its own copy, and can be released whole when no scene uses it; it is read again from its file when it is
/// drawn or read later. Reading <see cref="Pixels"/> waits for the picture and keeps its CPU copy from then on,
/// since whoever reads pixels (a hit test by alpha, a brush reveal) will read them again.
/// </summary>
public sealed class ImageTexture : Texture
{
    private readonly object _gate = new();
    private readonly Func<PixelImage?>? _reload;
    private PixelImage? _pixels;
    private Task<PixelImage?>? _decoding;
    private bool _failed;
    private static int s_releases;

    // A few decodes at a time: each holds the file and two copies of the pixels for a moment, and a scene's
    // worth at once would raise the peak memory for no gain in time.
    private static readonly SemaphoreSlim DecodeSlots = new(Math.Clamp(Environment.ProcessorCount / 2, 2, 4));

    /// <summary>Counts releases in the process, so a backend knows when to free GPU copies.</summary>
    public static int ReleaseStamp => Volatile.Read(ref s_releases);

    public ImageTexture(string key, PixelImage pixels) : base(key, pixels.Width, pixels.Height) => _pixels = pixels;

    /// <summary>A picture read by <paramref name="load"/> (a file decode), now on a worker thread or later on
    /// first use; <paramref name="width"/> and <paramref name="height"/> are its size as the file declares it.</summary>
    public ImageTexture(string key, int width, int height, Func<PixelImage?> load, bool decodeNow = true) : base(key, width, height)
    {
        _reload = load;
        if (decodeNow) StartDecode();
    }

    /// <summary>The CPU picture (waiting for a decode under way, or reading the file again); kept from now on.</summary>
    public PixelImage Pixels
    {
        get
        {
            KeepPixels = true;
            return WaitPixels();
        }
    }

    /// <summary>Keeps the CPU copy after upload; set by reading <see cref="Pixels"/>.</summary>
    public bool KeepPixels { get; set; }

    /// <summary>Read from a file, so its pixels can be dropped and read again.</summary>
    public bool IsReloadable => _reload is not null;

    /// <summary>The CPU picture is at hand without waiting (decoded, or painted in code).</summary>
    public bool IsDecoded
    {
        get
        {
            lock (_gate) return _pixels is not null || _failed || _decoding is { IsCompleted: true };
        }
    }

    /// <summary>A decode is running on a worker.</summary>
    public bool IsDecoding
    {
        get
        {
            lock (_gate) return _decoding is { IsCompleted: false };
        }
    }

    /// <summary>Not wanted by any scene: the backend frees its copy and the CPU pixels are gone until used again.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The pixel version last uploaded by the backend.</summary>
    public int UploadedVersion { get; set; } = -1;

    /// <summary>Pixels at hand that changed since the last upload (a dropped CPU copy needs none).</summary>
    public bool NeedsUpload
    {
        get
        {
            var p = _pixels;
            return p is not null && UploadedVersion != p.Version;
        }
    }

    /// <summary>Starts reading the picture on a worker when neither the pixels nor a decode are there.</summary>
    public void StartDecode()
    {
        IsReleased = false;
        if (_reload is null) return;
        lock (_gate)
        {
            if (_pixels is not null || _decoding is not null) return;
            _decoding = Decode(_reload);
        }
    }

    private static Task<PixelImage?> Decode(Func<PixelImage?> load) => Task.Run(async () =>
    {
        await DecodeSlots.WaitAsync().ConfigureAwait(false);
        try
        {
            return load();
        }
        finally
        {
            DecodeSlots.Release();
        }
    });

    /// <summary>The pixels for the backend's upload: waits like <see cref="Pixels"/> but does not keep them.</summary>
    public PixelImage WaitPixels()
    {
        IsReleased = false;
        Task<PixelImage?>? decoding;
        lock (_gate)
        {
            if (_pixels is not null) return _pixels;
            if (_decoding is null && !_failed && _reload is not null) _decoding = Decode(_reload);
            decoding = _decoding;
        }
        var image = decoding?.GetAwaiter().GetResult();
        lock (_gate)
        {
            if (_pixels is not null) return _pixels;
            _decoding = null;
            if (image is null || image.Width != Width || image.Height != Height)
            {
                if (!_failed) Hosting.Log.Error($"Picture \"{Key}\" could not be read as {Width}x{Height}; it stays blank");
                _failed = true;
                image = new PixelImage(Math.Max(1, Width), Math.Max(1, Height));
            }
            _pixels = image;
            return image;
        }
    }

    /// <summary>Drawn after all: the backend keeps its copy.</summary>
    public void MarkUsed() => IsReleased = false;

    /// <summary>After the backend holds the picture: drops the CPU copy of a file picture nobody reads.</summary>
    public bool DropPixelsIfUnread()
    {
        if (KeepPixels || _reload is null) return false;
        lock (_gate)
        {
            if (_pixels is null || _decoding is not null) return false;
            _pixels = null;
            _failed = false;
            UploadedVersion = -1;
        }
        return true;
    }

    /// <summary>
    /// For the backend's first upload of a file picture nobody reads: the pixels handed over and forgotten here
    /// (as by <see cref="DropPixelsIfUnread"/>), so the upload may rework them in place instead of copying them;
    /// null when they stay (read by someone, painted in code).
    /// </summary>
    public PixelImage? TakePixelsForUpload()
    {
        if (KeepPixels || _reload is null) return null;
        var pixels = WaitPixels();
        lock (_gate)
        {
            if (KeepPixels || !ReferenceEquals(_pixels, pixels) || _decoding is not null) return null;
            _pixels = null;
            _failed = false;
            UploadedVersion = -1;
        }
        return pixels;
    }

    /// <summary>No scene uses the picture: the backend frees its copy, the CPU copy goes too (a file picture only).</summary>
    public void Release()
    {
        if (_reload is null) return;
        IsReleased = true;
        Interlocked.Increment(ref s_releases);
        lock (_gate)
        {
            if (_decoding is not null) return;
            _pixels = null;
            _failed = false;
            UploadedVersion = -1;
        }
    }
}
