using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Draws a <see cref="DrawList"/> into the window's back buffer. The frame stays open after
/// <see cref="Render"/> so it can be read back; <see cref="Present"/> shows it.
/// </summary>
internal sealed class RaylibRenderer : IRenderDevice
{
    private const int SweepEveryFrames = 600;

    private readonly RaylibTextures _textures;
    private readonly RaylibFont _font;
    private readonly QuadBatch _batch = new();
    private readonly ScissorStack _scissors = new();
    private bool _inFrame;
    private RlColor _clear = new(0, 0, 0, 255);
    private int _frames;
    private int _releaseStamp;

    public RaylibRenderer(RaylibTextures textures, RaylibFont font)
    {
        _textures = textures;
        _font = font;
    }

    public bool InFrame => _inFrame;

    /// <summary>Draw calls of the last rendered frame (texture runs and clip changes).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>What the last frame drew: quads, text runs, and the screen area the quads cover in pixels.</summary>
    public (int Quads, int Texts, double Area) LastFrameItems { get; private set; }

    /// <summary>The next frame's draw list is dropped unseen (nothing is rasterised, uploaded or drawn).</summary>
    public bool SkipNextRender { get; set; }

    public void Render(DrawList list)
    {
        if (SkipNextRender)
        {
            SkipNextRender = false;
            return;
        }
        // New glyphs are rasterised and uploaded before any vertex is queued.
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
            if (items[i].Kind == DrawKind.Text && items[i].Text is { } text) FontOf(items[i]).Require(text);
        _font.Sync();

        BeginFrame();
        var c = list.ClearColor;
        _clear = new RlColor(ToByte(c.R), ToByte(c.G), ToByte(c.B), (byte)255);
        Rl.ClearBackground(_clear);

        var height = Rl.GetScreenHeight();
        _batch.BeginFrame(height);
        _scissors.BeginFrame(height);
        Rlgl.DisableBackfaceCulling(); // mirrored quads wind the other way and must still show
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        _textures.BeginFrame();
        var white = Rlgl.GetTextureIdDefault();
        var clips = 0;
        int quads = 0, texts = 0;
        double area = 0;
        var width = Rl.GetScreenWidth();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var cmd = ref items[i];
            switch (cmd.Kind)
            {
                case DrawKind.Quad:
                    var id = cmd.Texture is null ? white : _textures.Resolve(cmd.Texture);
                    if (id == 0) break;
                    var uv = cmd.Texture is null ? Vector4.Zero : cmd.Uv;
                    _batch.Quad(id, cmd.P0, cmd.P1, cmd.P2, cmd.P3, uv, QuadBatch.Premultiply(cmd.Color));
                    quads++;
                    area += OnScreenArea(cmd, width, height);
                    break;
                case DrawKind.PushScissor:
                    _batch.End();
                    _scissors.Push(cmd.Uv.X, cmd.Uv.Y, cmd.Uv.Z, cmd.Uv.W);
                    clips++;
                    break;
                case DrawKind.PopScissor:
                    _batch.End();
                    _scissors.Pop();
                    break;
                case DrawKind.Text:
                    FontOf(cmd).Draw(cmd, _batch);
                    texts++;
                    break;
            }
        }
        _batch.End();
        DrawCalls = _batch.Runs + clips;
        LastFrameItems = (quads, texts, area);
        _scissors.Reset();
        Rl.EndBlendMode();
        Rlgl.DrawRenderBatchActive();

        // Released pictures go right after the frame that did not draw them; collected ones every few seconds.
        var stamp = ImageTexture.ReleaseStamp;
        if (++_frames % SweepEveryFrames == 0 || stamp != _releaseStamp)
        {
            _releaseStamp = stamp;
            _textures.Sweep();
        }
    }

    private RaylibFont FontOf(in DrawCommand c) => c.Style.Bold ? _font.BoldFace ?? _font : _font;

    // The quad's area scaled by how much of its bounding box lies on the screen.
    private static double OnScreenArea(in DrawCommand c, int width, int height)
    {
        var full = Math.Abs((double)(c.P1.X - c.P0.X) * (c.P3.Y - c.P0.Y) - (double)(c.P1.Y - c.P0.Y) * (c.P3.X - c.P0.X));
        var x0 = MathF.Min(MathF.Min(c.P0.X, c.P1.X), MathF.Min(c.P2.X, c.P3.X));
        var x1 = MathF.Max(MathF.Max(c.P0.X, c.P1.X), MathF.Max(c.P2.X, c.P3.X));
        var y0 = MathF.Min(MathF.Min(c.P0.Y, c.P1.Y), MathF.Min(c.P2.Y, c.P3.Y));
        var y1 = MathF.Max(MathF.Max(c.P0.Y, c.P1.Y), MathF.Max(c.P2.Y, c.P3.Y));
        var box = (double)(x1 - x0) * (y1 - y0);
        if (box <= 0) return 0;
        var seen = Math.Max(0.0, Math.Min(x1, width) - Math.Max(x0, 0f)) * Math.Max(0.0, Math.Min(y1, height) - Math.Max(y0, 0f));
        return full * seen / box;
    }

    private void BeginFrame()
    {
        if (_inFrame) return;
        Rl.BeginDrawing();
        _inFrame = true;
    }

    /// <summary>Shows the frame (swapping buffers, pacing and polling events); a frame with nothing drawn shows the last clear colour.</summary>
    public void Present()
    {
        if (!_inFrame)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(_clear);
        }
        Rl.EndDrawing();
        _inFrame = false;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
