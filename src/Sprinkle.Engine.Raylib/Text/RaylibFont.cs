using System.Numerics;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// The window's font: measures text for layout and draws text commands from a glyph atlas. It starts empty
/// and rasterises a character the first time a text measures or draws it, so start-up pays only for the
/// characters of the first screen and every Chinese character used shows without a fixed list.
/// </summary>
public sealed class RaylibFont : IFontMetrics
{
    // Outline copies: eight directions around the glyph, unit length.
    private static readonly Vector2[] Ring = MakeRing();

    private readonly IGlyphSource _source;
    private readonly FontAtlas _atlas;
    private readonly Dictionary<int, AtlasGlyph> _glyphs = new();
    private readonly List<int> _missing = new();
    private readonly HashSet<int> _seen = new();
    private readonly List<(Vector2 Bl, Vector2 Br, Vector2 Tr, Vector2 Tl, Vector4 Uv)> _run = new();
    private Func<RaylibFont?>? _makeBold;
    private RaylibFont? _bold;
    private bool _warnedFull;

    /// <param name="atlasHeight">Starting rows of the glyph atlas, which doubles as glyphs arrive: a screen of
    /// Latin words fills about one shelf of it, so a larger start would only hold empty rows on the CPU and the GPU.</param>
    internal RaylibFont(IGlyphSource source, Func<RaylibFont?>? makeBold = null, int atlasHeight = 128)
    {
        _source = source;
        _atlas = new FontAtlas(atlasHeight);
        _makeBold = makeBold;
    }

    /// <summary>The bold weight, opened on first use; null when there is no bold file.</summary>
    public RaylibFont? BoldFace
    {
        get
        {
            if (_makeBold is { } make)
            {
                _makeBold = null;
                _bold = make();
            }
            return _bold;
        }
    }

    IFontMetrics IFontMetrics.Bold => BoldFace ?? this;

    /// <summary>The font file in use, or raylib's built-in font.</summary>
    public string SourceName => _source.Name;

    /// <summary>The pixel size glyphs are rasterised at.</summary>
    public int BaseSize => _source.BaseSize;

    public int GlyphCount => _glyphs.Count;

    /// <summary>Bytes of the glyph atlas on the GPU.</summary>
    internal long AtlasBytes => (long)FontAtlas.AtlasWidth * _atlas.Height * 2 + (_bold?.AtlasBytes ?? 0);

    /// <summary>Whether the atlas already holds the character (or knows the font has nothing for it).</summary>
    public bool Contains(int codepoint) => _glyphs.ContainsKey(codepoint);

    public float MeasureWidth(string text, int start, int length, float fontSize)
    {
        if (length <= 0 || fontSize <= 0) return 0;
        var span = text.AsSpan(start, length);
        Require(span);
        var advance = 0;
        foreach (var rune in span.EnumerateRunes())
            if (_glyphs.TryGetValue(rune.Value, out var g)) advance += g.Advance;
        return advance * (fontSize / BaseSize);
    }

    public float LineHeight(float fontSize) => fontSize * _source.LineHeightFactor;

    /// <summary>Adds every character of the text the atlas lacks; returns how many were new.</summary>
    public int Require(ReadOnlySpan<char> text)
    {
        _missing.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (IsDrawable(cp) && !_glyphs.ContainsKey(cp) && _seen.Add(cp)) _missing.Add(cp);
        }
        _seen.Clear();
        if (_missing.Count == 0) return 0;
        var count = _missing.Count;
        AddGlyphs(_missing);
        return count;
    }

    private void AddGlyphs(IReadOnlyList<int> codepoints)
    {
        foreach (var g in _source.Rasterize(codepoints))
        {
            if (g.IsEmpty)
            {
                _glyphs[g.Codepoint] = new AtlasGlyph(g.OffsetX, g.OffsetY, g.Advance, 0, 0, 0, 0, false);
                continue;
            }
            var at = _atlas.Place(g);
            if (at is null && !_warnedFull)
            {
                _warnedFull = true;
                Log.Warning($"Font atlas is full; some characters will not show ({_glyphs.Count} glyphs)");
            }
            _glyphs[g.Codepoint] = at is { } p
                ? new AtlasGlyph(g.OffsetX, g.OffsetY, g.Advance, g.Width, g.Height, p.X, p.Y, true)
                : new AtlasGlyph(g.OffsetX, g.OffsetY, g.Advance, 0, 0, 0, 0, false);
        }
        // What the font cannot make is remembered as blank, so it is not asked for again every frame.
        foreach (var cp in codepoints) _glyphs.TryAdd(cp, default);
    }

    /// <summary>Sends new glyphs to the GPU; the renderer calls it before drawing.</summary>
    internal void Sync()
    {
        _atlas.Sync();
        _bold?.Sync();
    }

    /// <summary>Emits the text run: its shadow, its outline ring, then its face, all from one layout of the glyphs.
    /// P0 is the top-left of the line box, P1.X the rotation (CCW degrees).</summary>
    internal void Draw(in DrawCommand c, QuadBatch batch)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0 || _atlas.TextureId == 0) return;
        var radians = c.P1.X * (MathF.PI / 180f);
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var down = new Vector2(along.Y, -along.X);
        Layout(c, along, down);
        var style = c.Style;
        if (style.HasShadow)
        {
            var shadow = QuadBatch.Premultiply(style.ShadowColor);
            var offset = along * style.ShadowOffset.X - down * style.ShadowOffset.Y;
            Emit(batch, offset, shadow);
            if (style.HasOutline) EmitRing(batch, offset, along, down, style.OutlineWidth, shadow);
        }
        if (style.HasOutline) EmitRing(batch, Vector2.Zero, along, down, style.OutlineWidth, QuadBatch.Premultiply(style.OutlineColor));
        Emit(batch, Vector2.Zero, QuadBatch.Premultiply(c.Color));
    }

    private void Layout(in DrawCommand c, Vector2 along, Vector2 down)
    {
        _run.Clear();
        var scale = c.FontSize / BaseSize;
        const int pad = FontAtlas.Padding;
        float invW = 1f / FontAtlas.AtlasWidth, invH = 1f / _atlas.Height;
        var pen = 0f;
        foreach (var rune in c.Text!.EnumerateRunes())
        {
            if (!_glyphs.TryGetValue(rune.Value, out var g)) continue;
            if (g.HasBitmap)
            {
                float left = pen + (g.OffsetX - pad) * scale, top = (g.OffsetY - pad) * scale;
                float right = left + (g.Width + 2 * pad) * scale, bottom = top + (g.Height + 2 * pad) * scale;
                var uv = new Vector4((g.X - pad) * invW, (g.Y - pad) * invH,
                    (g.X + g.Width + pad) * invW, (g.Y + g.Height + pad) * invH);
                _run.Add((c.P0 + along * left + down * bottom, c.P0 + along * right + down * bottom,
                    c.P0 + along * right + down * top, c.P0 + along * left + down * top, uv));
            }
            pen += g.Advance * scale;
        }
    }

    private void EmitRing(QuadBatch batch, Vector2 centre, Vector2 along, Vector2 down, float width, Raylib_cs.Color color)
    {
        foreach (var d in Ring) Emit(batch, centre + (along * d.X - down * d.Y) * width, color);
    }

    private void Emit(QuadBatch batch, Vector2 offset, Raylib_cs.Color color)
    {
        var id = _atlas.TextureId;
        for (var i = 0; i < _run.Count; i++)
        {
            var q = _run[i];
            batch.Quad(id, q.Bl + offset, q.Br + offset, q.Tr + offset, q.Tl + offset, q.Uv, color);
        }
    }

    private static Vector2[] MakeRing()
    {
        var ring = new Vector2[8];
        for (var i = 0; i < 8; i++) ring[i] = new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f));
        return ring;
    }

    private static bool IsDrawable(int cp) => cp >= 0x20 && cp is not (>= 0x7F and < 0xA0) && cp != 0xFEFF;

    /// <summary>Frees the GPU texture; the backend calls it before the window closes. Hosts that hold the font as
    /// their metrics do not own it.</summary>
    internal void Release()
    {
        _atlas.Dispose();
        _bold?.Release();
    }

    public override string ToString() => $"{SourceName} ({GlyphCount} glyphs)";
}
