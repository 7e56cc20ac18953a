namespace Sprinkle.Engine.Raylib;

/// <summary>Where glyph bitmaps come from: a font file rasterised on demand, or a fixed built-in set.</summary>
internal interface IGlyphSource
{
    /// <summary>A readable name for logs (the file path).</summary>
    string Name { get; }

    /// <summary>The pixel height glyphs are rasterised at; drawing scales from it.</summary>
    int BaseSize { get; }

    /// <summary>Baseline-to-baseline distance as a multiple of the font size.</summary>
    float LineHeightFactor { get; }

    /// <summary>Rasterises the given codepoints; those the source cannot make are left out.</summary>
    IReadOnlyList<GlyphBitmap> Rasterize(IReadOnlyList<int> codepoints);
}
