namespace Sprinkle.Engine.Raylib;

/// <summary>A glyph's place in the atlas and its metrics at the base size.</summary>
internal readonly record struct AtlasGlyph(int OffsetX, int OffsetY, int Advance, int Width, int Height, int X, int Y, bool HasBitmap);
