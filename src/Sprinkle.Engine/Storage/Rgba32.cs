/*
 * Holds a pixel as four bytes and converts it to and from Color.
 */
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Storage;

/// <summary>One pixel, 8 bits a channel.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);

    public static Rgba32 From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamps before the cast: 1.2f scales to 306 and is stored as 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
