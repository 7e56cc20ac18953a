using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Glyph bitmaps packed on shelves into one grey-alpha texture that only grows: new glyphs land in free space
/// and only the changed rows are re-sent. Coverage is stored premultiplied (white times alpha), matching the
/// renderer's blending, and mipmapped so small text stays smooth; the smaller levels are reduced on the CPU
/// and only their rows under the new glyphs are sent again, never the whole chain.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Empty pixels around every glyph, so filtering never picks up a neighbour.</summary>
    public const int Padding = 4;

    public const int AtlasWidth = 2048;
    public const int MaxHeight = 8192;

    private readonly MipChain _chain;
    private int _shelfY, _shelfHeight, _cursorX;
    private int _dirtyTop = int.MaxValue, _dirtyBottom = -1;
    private bool _recreate = true;
    private uint _textureId;

    public FontAtlas(int initialHeight = 128)
    {
        Height = initialHeight;
        _chain = new MipChain(AtlasWidth, initialHeight);
    }

    public int Height { get; private set; }

    /// <summary>The GPU texture, valid after <see cref="Sync"/>.</summary>
    public uint TextureId => _textureId;

    /// <summary>Rows of level 0 sent by the last <see cref="Sync"/> (the whole height when the texture was made).</summary>
    public int LastSyncRows { get; private set; }

    /// <summary>Copies a glyph in; gives its top-left corner in atlas pixels (rows top-down), or null when full.</summary>
    public (int X, int Y)? Place(GlyphBitmap glyph)
    {
        int cellW = glyph.Width + 2 * Padding, cellH = glyph.Height + 2 * Padding;
        if (cellW > AtlasWidth) return null;
        if (_cursorX + cellW > AtlasWidth)
        {
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
            _cursorX = 0;
        }
        if (_shelfY + cellH > Height && !Grow(_shelfY + cellH)) return null;

        int x = _cursorX + Padding, y = _shelfY + Padding;
        var pixels = _chain.Data;
        for (var row = 0; row < glyph.Height; row++)
        {
            var dst = ((y + row) * AtlasWidth + x) * 2;
            var src = row * glyph.Width;
            for (var col = 0; col < glyph.Width; col++)
            {
                var a = glyph.Coverage[src + col];
                pixels[dst++] = a;
                pixels[dst++] = a;
            }
        }
        _cursorX += cellW;
        _shelfHeight = Math.Max(_shelfHeight, cellH);
        _dirtyTop = Math.Min(_dirtyTop, y);
        _dirtyBottom = Math.Max(_dirtyBottom, y + glyph.Height);
        return (x, y);
    }

    private bool Grow(int needed)
    {
        var h = Height;
        while (h < needed) h *= 2;
        if (h > MaxHeight) return false;
        // Rows are top-down at a fixed width, so growing keeps every glyph where it was.
        _chain.Resize(h);
        Height = h;
        _recreate = true;
        return true;
    }

    /// <summary>Sends what changed to the GPU. Call with the window open, outside a pending batch.</summary>
    public void Sync()
    {
        LastSyncRows = 0;
        if (_recreate)
        {
            _chain.ReduceRows(0, Height);
            if (_textureId != 0) Rlgl.UnloadTexture(_textureId);
            fixed (byte* p = _chain.Data)
                _textureId = Rlgl.LoadTexture(p, AtlasWidth, Height, PixelFormat.UncompressedGrayAlpha, _chain.Levels);
            _recreate = false;
            LastSyncRows = Height;
            SetUpSampling();
        }
        else if (_dirtyBottom > _dirtyTop)
        {
            _chain.ReduceRows(_dirtyTop, _dirtyBottom);
            SendRows(_dirtyTop, _dirtyBottom);
            LastSyncRows = _dirtyBottom - _dirtyTop;
        }
        _dirtyTop = int.MaxValue;
        _dirtyBottom = -1;
    }

    private void SendRows(int top, int bottom)
    {
        fixed (byte* p = _chain.Data)
        {
            Rlgl.UpdateTexture(_textureId, 0, top, AtlasWidth, bottom - top, PixelFormat.UncompressedGrayAlpha, p + top * AtlasWidth * 2);
            if (!GlCalls.Available) return;
            uint internalFormat, format, type;
            Rlgl.GetGlTextureFormats(PixelFormat.UncompressedGrayAlpha, &internalFormat, &format, &type);
            for (var level = 1; level < _chain.Levels; level++)
            {
                var (t, b) = MipChain.RowsAt(level, top, bottom, _chain.HeightAt(level));
                var w = _chain.WidthAt(level);
                GlCalls.SubImage(_textureId, level, 0, t, w, b - t, (int)format, (int)type, p + _chain.OffsetOf(level) + t * w * 2);
            }
        }
    }

    private void SetUpSampling()
    {
        var texture = new Texture2D
        {
            Id = _textureId, Width = AtlasWidth, Height = Height, Mipmaps = _chain.Levels,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        Rl.SetTextureFilter(texture, _chain.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (_textureId != 0) Rlgl.UnloadTexture(_textureId);
        _textureId = 0;
        _recreate = true;
    }
}
