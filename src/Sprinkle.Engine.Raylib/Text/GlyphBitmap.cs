namespace Sprinkle.Engine.Raylib;

/// <summary>
/// One glyph rasterised at the source's base size: coverage bytes (rows top-down), the offset of the bitmap
/// from the pen position at the top of the line, and the advance to the next pen position.
/// </summary>
internal sealed record GlyphBitmap(int Codepoint, int OffsetX, int OffsetY, int Advance, int Width, int Height, byte[] Coverage)
{
    public bool IsEmpty => Width == 0 || Height == 0 || Array.TrueForAll(Coverage, b => b == 0);
}
