using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Glyph bitmaps packed on shelves into one grey-alpha texture that only grows: new glyphs land in free space
/// and only the changed rows are re-sent. Coverage is stored premultiplied (white times alpha), matching the
/// renderer's blending, and mipmapped so small text stays smooth.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Empty pixels around every glyph, so filtering never picks up a neighbour.</summary>
    public const int Padding = 4;

    public const int AtlasWidth = 2048;
    public const int MaxHeight = 8192;

    private byte[] _pixels;
    private int _shelfY, _shelfHeight, _cursorX;
    private int _dirtyTop = int.MaxValue, _dirtyBottom = -1;
    private bool _recreate = true;
    private uint _textureId;

    public FontAtlas(int initialHeight = 512)
    {
        Height = initialHeight;
        _pixels = new byte[AtlasWidth * Height * 2];
    }

    public int Height { get; private set; }

    /// <summary>The GPU texture, valid after <see cref="Sync"/>.</summary>
    public uint TextureId => _textureId;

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
        for (var row = 0; row < glyph.Height; row++)
        {
            var dst = ((y + row) * AtlasWidth + x) * 2;
            var src = row * glyph.Width;
            for (var col = 0; col < glyph.Width; col++)
            {
                var a = glyph.Coverage[src + col];
                _pixels[dst++] = a;
                _pixels[dst++] = a;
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
        Array.Resize(ref _pixels, AtlasWidth * h * 2);
        Height = h;
        _recreate = true;
        return true;
    }

    /// <summary>Sends what changed to the GPU. Call with the window open, outside a pending batch.</summary>
    public void Sync()
    {
        if (_recreate)
        {
            if (_textureId != 0) Rlgl.UnloadTexture(_textureId);
            fixed (byte* p = _pixels)
                _textureId = Rlgl.LoadTexture(p, AtlasWidth, Height, PixelFormat.UncompressedGrayAlpha, 1);
            _recreate = false;
            SetUpSampling();
        }
        else if (_dirtyBottom > _dirtyTop)
        {
            fixed (byte* p = _pixels)
                Rlgl.UpdateTexture(_textureId, 0, _dirtyTop, AtlasWidth, _dirtyBottom - _dirtyTop,
                    PixelFormat.UncompressedGrayAlpha, p + _dirtyTop * AtlasWidth * 2);
            var mipmaps = 1;
            Rlgl.GenTextureMipmaps(_textureId, AtlasWidth, Height, PixelFormat.UncompressedGrayAlpha, &mipmaps);
        }
        _dirtyTop = int.MaxValue;
        _dirtyBottom = -1;
    }

    private void SetUpSampling()
    {
        var mipmaps = 1;
        Rlgl.GenTextureMipmaps(_textureId, AtlasWidth, Height, PixelFormat.UncompressedGrayAlpha, &mipmaps);
        var texture = new Texture2D
        {
            Id = _textureId, Width = AtlasWidth, Height = Height, Mipmaps = mipmaps,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
        Rl.SetTextureFilter(texture, mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (_textureId != 0) Rlgl.UnloadTexture(_textureId);
        _textureId = 0;
        _recreate = true;
    }
}
