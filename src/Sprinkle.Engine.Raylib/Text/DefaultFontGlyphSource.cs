/*
 * Reads the glyphs of raylib's default font back from its GPU texture once, in the constructor,
 * and then answers requests from that dictionary alone. The window must be open before
 * construction, because raylib loads the font and its texture with it.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>Raylib's built-in pixel font (Latin only), for a machine with no usable font file.</summary>
internal sealed unsafe class DefaultFontGlyphSource : IGlyphSource
{
    private readonly Dictionary<int, GlyphBitmap> _glyphs = new();

    public DefaultFontGlyphSource()
    {
        var font = Rl.GetFontDefault();
        BaseSize = Math.Max(font.BaseSize, 1);
        var image = Rl.LoadImageFromTexture(font.Texture);
        try
        {
            // Four bytes per pixel are what the loop's index arithmetic relies on; offset 3 is
            // alpha, used as coverage.
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = (byte*)image.Data;
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                var r = font.Recs[i];
                int x0 = (int)r.X, y0 = (int)r.Y, w = (int)r.Width, h = (int)r.Height;
                var coverage = new byte[w * h];
                for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    int px = x0 + x, py = y0 + y;
                    // Pixels past the right or bottom edge of the image keep zero coverage.
                    if (px < image.Width && py < image.Height)
                        coverage[y * w + x] = pixels[(py * image.Width + px) * 4 + 3];
                }
                // Without an advance the width stands in: w 5 and OffsetX 0 give 5, stored as 6.
                var advance = g.AdvanceX > 0 ? g.AdvanceX : w + g.OffsetX;
                // Raylib spaces this font with one pixel between glyphs at its base size.
                _glyphs[g.Value] = new GlyphBitmap(g.Value, g.OffsetX, g.OffsetY, advance + 1, w, h, coverage);
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    public string Name => "raylib default font";
    public int BaseSize { get; }
    public float LineHeightFactor => 1.2f;

    public IReadOnlyList<GlyphBitmap> Rasterize(IReadOnlyList<int> codepoints)
    {
        var result = new List<GlyphBitmap>();
        // Codepoints the font lacks are skipped, so the result can be shorter than the request.
        foreach (var cp in codepoints)
            if (_glyphs.TryGetValue(cp, out var g)) result.Add(g);
        return result;
    }
}
