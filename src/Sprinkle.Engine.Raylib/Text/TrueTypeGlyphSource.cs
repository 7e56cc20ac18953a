using System.IO.MemoryMappedFiles;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// A TrueType or OpenType file rasterised a few glyphs at a time. The file is mapped, not read: a Chinese font
/// is megabytes, and only the tables and outlines of the characters shown are ever touched.
/// </summary>
internal sealed unsafe class TrueTypeGlyphSource : IGlyphSource
{
    private readonly MemoryMappedFile? _file;
    private readonly MemoryMappedViewAccessor? _view;
    private readonly byte* _data;
    private readonly int _length;

    public TrueTypeGlyphSource(string path, int baseSize = 64)
    {
        Name = path;
        BaseSize = baseSize;
        var length = new FileInfo(path).Length;
        if (length > int.MaxValue) throw new IOException($"font file {path} is too large");
        _length = (int)length;
        if (_length > 0)
        {
            _file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            _view = _file.CreateViewAccessor(0, _length, MemoryMappedFileAccess.Read);
            byte* start = null;
            _view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            _data = start + _view.PointerOffset;
        }
        LineHeightFactor = ReadLineHeightFactor(new ReadOnlySpan<byte>(_data, _length)) ?? 1.2f;
    }

    public string Name { get; }
    public int BaseSize { get; }
    public float LineHeightFactor { get; }

    public IReadOnlyList<GlyphBitmap> Rasterize(IReadOnlyList<int> codepoints)
    {
        if (codepoints.Count == 0 || _length == 0) return Array.Empty<GlyphBitmap>();
        var cps = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (int* cp = cps)
            glyphs = Rl.LoadFontData(_data, _length, BaseSize, cp, cps.Length, FontType.Default);
        if (glyphs is null) return Array.Empty<GlyphBitmap>();
        try
        {
            var result = new List<GlyphBitmap>(cps.Length);
            for (var i = 0; i < cps.Length; i++)
            {
                var g = glyphs[i];
                var w = g.Image.Data is null ? 0 : g.Image.Width;
                var h = g.Image.Data is null ? 0 : g.Image.Height;
                var coverage = new byte[w * h];
                if (coverage.Length > 0) new ReadOnlySpan<byte>(g.Image.Data, coverage.Length).CopyTo(coverage);
                result.Add(new GlyphBitmap(cps[i], g.OffsetX, g.OffsetY, g.AdvanceX, w, h, coverage));
            }
            return result;
        }
        finally
        {
            Rl.UnloadFontData(glyphs, cps.Length);
        }
    }

    /// <summary>
    /// Glyphs are scaled so that ascent minus descent fills the font size; the line gap from the 'hhea' table
    /// then gives the spacing the font's designer meant. Null when the table cannot be read.
    /// </summary>
    internal static float? ReadLineHeightFactor(ReadOnlySpan<byte> font)
    {
        static int U16(ReadOnlySpan<byte> s, int at) => (s[at] << 8) | s[at + 1];
        static short S16(ReadOnlySpan<byte> s, int at) => (short)U16(s, at);
        if (font.Length < 12) return null;
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var rec = 12 + i * 16;
            if (rec + 16 > font.Length) return null;
            if (font[rec] != 'h' || font[rec + 1] != 'h' || font[rec + 2] != 'e' || font[rec + 3] != 'a') continue;
            var at = (int)((uint)(font[rec + 8] << 24 | font[rec + 9] << 16 | font[rec + 10] << 8 | font[rec + 11]));
            if (at < 0 || at + 10 > font.Length) return null;
            int ascent = S16(font, at + 4), descent = S16(font, at + 6), gap = S16(font, at + 8);
            var span = ascent - descent;
            if (span <= 0) return null;
            return Math.Max(1f, (span + Math.Max(gap, 0)) / (float)span);
        }
        return null;
    }
}
