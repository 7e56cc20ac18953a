using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// The game window through raylib: screen size, mouse/touch/keys, drawing of draw lists, the font, and the
/// desktop shell. Raylib keeps one window per process, so only one backend can be open at a time.
/// A frame is <c>host.RunFrame()</c> (whose draw step calls <see cref="IRenderDevice.Render"/>), then
/// <see cref="Present"/>; <see cref="CaptureScreen"/> reads the frame in between.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    private static int s_open;

    private readonly RaylibScreen _screen = new();
    private readonly RaylibInput _input = new();
    private readonly RaylibTextures _textures = new();
    private readonly RaylibRenderer _renderer;
    private bool _disposed;

    public RaylibBackend(RaylibWindowOptions? options = null, IAudioDevice? audio = null)
    {
        if (!DisplayProbe.HasDisplay()) throw new InvalidOperationException(DisplayProbe.NoDisplayMessage);
        if (Interlocked.Exchange(ref s_open, 1) == 1)
            throw new InvalidOperationException("A Raylib window is already open in this process.");
        Options = options ?? new RaylibWindowOptions();
        try
        {
            MsaaEnabled = OpenWindow(Options);
        }
        catch
        {
            s_open = 0;
            throw;
        }
        Rl.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a quit key
        Rl.SetTargetFPS(Math.Max(Options.TargetFps, 0));

        var assets = AssetLibrary.FindAssetsFolder();
        var fontPath = Options.FontPath ?? FontLocator.Find(assets);
        IGlyphSource source;
        if (fontPath is not null && File.Exists(fontPath))
        {
            source = new TrueTypeGlyphSource(fontPath);
        }
        else
        {
            Log.Warning("No font file with Chinese found; using raylib's built-in Latin font");
            source = new DefaultFontGlyphSource();
        }
        // The bold file is read only when a bold text first shows; titles need few glyphs, so its atlas starts small.
        var boldPath = Options.FontPath is null ? FontLocator.Find(assets, bold: true) : null;
        Font = new RaylibFont(source, boldPath is null ? null : () => File.Exists(boldPath) ? new RaylibFont(new TrueTypeGlyphSource(boldPath), atlasHeight: 64) : null);
        _renderer = new RaylibRenderer(_textures, Font);
        Audio = audio ?? new NullBackend();
    }

    public RaylibWindowOptions Options { get; }

    public bool MsaaEnabled { get; }

    /// <summary>The GL renderer string ("llvmpipe (LLVM 19.1.7, 256 bits)", a GPU's name); null when unreadable.</summary>
    public string? GlRenderer { get; private set; }

    public IScreen Screen => _screen;
    public IInputDevice Input => _input;
    public IRenderDevice Renderer => _renderer;

    /// <summary>Silent until a sound device is plugged in.</summary>
    public IAudioDevice Audio { get; set; }

    public IShell Shell { get; } = new Sprinkle.Engine.Hosting.DesktopShell();

    /// <summary>The window's font, which is also the host's text metrics once attached.</summary>
    public RaylibFont Font { get; }

    /// <summary>True once the user closed the window.</summary>
    public bool CloseRequested => Rl.WindowShouldClose();

    /// <summary>GPU textures currently held for engine textures.</summary>
    public int UploadedTextureCount => _textures.LiveCount;

    /// <summary>Waits for every picture of a frame and sends it whole (the first frame); else pictures appear once
    /// decoded, a few new ones per frame.</summary>
    public bool WaitForPictures
    {
        get => _textures.WaitForPictures;
        set => _textures.WaitForPictures = value;
    }

    /// <summary>Sends no new picture in the next frame drawn (pictures already sent still draw); the frame that
    /// builds a scene calls it, so that frame does not pay for uploads too.</summary>
    public void HoldNewPicturesOneFrame() => _textures.HoldNewPictures = true;

    /// <summary>The next frame runs without drawing anything; the one after it draws as usual.</summary>
    public void DrawNothingNextFrame() => _renderer.SkipNextRender = true;

    /// <summary>Draw calls of the last rendered frame.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>Quads, text runs and covered screen area of the last rendered frame.</summary>
    public (int Quads, int Texts, double Area) LastFrameItems => _renderer.LastFrameItems;

    /// <summary>GPU memory held by pictures and the glyph atlas, in bytes.</summary>
    public long TextureBytes => _textures.Bytes + Font.AtlasBytes;

    /// <summary>Draws lines of plain text over the frame (call between the host's frame and <see cref="Present"/>).</summary>
    public void DrawOverlay(IReadOnlyList<string> lines) => StatsOverlay.Draw(lines);

    /// <summary>Registers what the host's systems look up (the text metrics of the real font), and holds new
    /// pictures back in each frame that builds a scene.</summary>
    public void AttachTo(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.SetService<IFontMetrics>(Font);
        if (host.GetService<IFrameCapture>() is null) FrameCapture.Install(host, new RaylibFrameCapture(host));
        host.Scenes.SceneLoaded += _ => HoldNewPicturesOneFrame();
    }

    /// <summary>Shows the frame drawn since the last present and waits out the frame-rate target.</summary>
    public void Present() => _renderer.Present();

    /// <summary>The frame drawn so far (call after rendering and before <see cref="Present"/>), origin bottom-left.</summary>
    public PixelImage CaptureScreen() => ScreenCapture.Read();

    // Auto opens the window hidden and without multisampling to read the renderer; a hardware one gets the
    // window again with 4x, a software one keeps it as it is and shows it.
    private bool OpenWindow(RaylibWindowOptions o)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = o.Resizable ? ConfigFlags.ResizableWindow : 0;
        if (o.Msaa == MsaaMode.Auto)
        {
            Rl.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
            Rl.InitWindow(o.Width, o.Height, o.Title);
            if (!Rl.IsWindowReady())
                throw new InvalidOperationException("The window could not be opened (is a display available?).");
            GlRenderer = GlRendererInfo.Read();
            if (GlRendererInfo.IsSoftware(GlRenderer))
            {
                Rl.ClearWindowState(ConfigFlags.HiddenWindow);
                return false;
            }
            Rl.CloseWindow();
        }
        if (o.Msaa != MsaaMode.Off)
        {
            Rl.SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
            Rl.InitWindow(o.Width, o.Height, o.Title);
            if (Rl.IsWindowReady())
            {
                GlRenderer ??= GlRendererInfo.Read();
                return true;
            }
            Log.Warning("The window could not open with multisampling; trying without");
        }
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(o.Width, o.Height, o.Title);
        if (!Rl.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        GlRenderer ??= GlRendererInfo.Read();
        return false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_renderer.InFrame) _renderer.Present();
        if (Audio is IDisposable audio) audio.Dispose();
        Font.Release();
        _textures.Dispose();
        Rl.CloseWindow();
        s_open = 0;
    }
}
