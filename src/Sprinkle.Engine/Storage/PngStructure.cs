using System.Buffers.Binary;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Walks a PNG's chunks before any decoder sees it: every length inside the data, IHDR first with a valid
/// format, an IEND at the end, and no more compressed pixel data than the header's picture can need. The last
/// rule stops a small file that inflates to gigabytes: the compressed rows can never be much larger than the
/// raw rows they hold.
/// </summary>
internal static class PngStructure
{
    private const int SignatureLength = 8;
    private const int ChunkOverhead = 12; // length, type, CRC

    // Adam7 passes: x start, y start, x step, y step.
    private static readonly (int X, int Y, int Dx, int Dy)[] Adam7 =
    [
        (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2),
    ];

    public static bool Check(ReadOnlySpan<byte> png, out int width, out int height, out string error)
    {
        width = height = 0;
        var pos = SignatureLength;
        var first = true;
        long compressed = 0, needed = 0;
        var sawData = false;
        while (true)
        {
            if (pos + ChunkOverhead > png.Length)
            {
                error = "the picture ends before its end chunk";
                return false;
            }
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            var type = png.Slice(pos + 4, 4);
            if (length > int.MaxValue || length > (uint)(png.Length - pos - ChunkOverhead))
            {
                error = "a chunk runs past the end of the data";
                return false;
            }
            if (!IsChunkType(type))
            {
                error = "a chunk has no valid name";
                return false;
            }
            var body = png.Slice(pos + 8, (int)length);
            if (first)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != 13)
                {
                    error = "the first chunk is not a header";
                    return false;
                }
                if (!ReadHeader(body, out width, out height, out needed, out error)) return false;
                first = false;
            }
            else if (type.SequenceEqual("IHDR"u8))
            {
                error = "a second header chunk";
                return false;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                sawData = true;
                compressed += length;
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
            pos += ChunkOverhead + (int)length;
        }
        if (!sawData)
        {
            error = "the picture has no pixel data";
            return false;
        }
        if (compressed > MaxCompressed(needed))
        {
            error = $"{compressed} bytes of compressed pixel data for a {width}x{height} picture that needs {needed}";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>
    /// The largest honest compressed stream for <paramref name="raw"/> bytes of rows: stored blocks cost 5 bytes per
    /// 64 KB, and encoders that always use the fixed code (one byte can take 9 bits) grow by an eighth at worst.
    /// </summary>
    internal static long MaxCompressed(long raw) => raw + raw / 8 + 1024;

    private static bool ReadHeader(ReadOnlySpan<byte> h, out int width, out int height, out long needed, out string error)
    {
        var w = BinaryPrimitives.ReadUInt32BigEndian(h);
        var ht = BinaryPrimitives.ReadUInt32BigEndian(h[4..]);
        int depth = h[8], colour = h[9], compression = h[10], filter = h[11], interlace = h[12];
        width = (int)Math.Min(w, int.MaxValue);
        height = (int)Math.Min(ht, int.MaxValue);
        needed = 0;
        if (!ImageCodec.SizeAllowed(w, ht, out error)) return false;
        var channels = Channels(colour, depth);
        if (channels == 0 || compression != 0 || filter != 0 || interlace > 1)
        {
            error = $"unknown picture format (colour type {colour}, depth {depth}, interlace {interlace})";
            return false;
        }
        var bitsPerPixel = channels * depth;
        if (interlace == 0)
        {
            needed = RowsBytes(w, ht, bitsPerPixel);
        }
        else
        {
            foreach (var (x, y, dx, dy) in Adam7)
            {
                var pw = w > x ? (w - x + dx - 1) / dx : 0;
                var ph = ht > y ? (ht - y + dy - 1) / dy : 0;
                needed += RowsBytes(pw, ph, bitsPerPixel);
            }
        }
        error = "";
        return true;
    }

    // Each row is a filter byte and its packed pixels; an empty pass has no rows at all.
    private static long RowsBytes(long w, long h, int bitsPerPixel)
        => w == 0 || h == 0 ? 0 : h * (1 + (w * bitsPerPixel + 7) / 8);

    /// <summary>Samples per pixel for a valid colour type and bit depth; 0 when the pair is not allowed.</summary>
    private static int Channels(int colour, int depth) => colour switch
    {
        0 when depth is 1 or 2 or 4 or 8 or 16 => 1,
        2 when depth is 8 or 16 => 3,
        3 when depth is 1 or 2 or 4 or 8 => 1,
        4 when depth is 8 or 16 => 2,
        6 when depth is 8 or 16 => 4,
        _ => 0,
    };

    private static bool IsChunkType(ReadOnlySpan<byte> type)
    {
        foreach (var b in type)
            if (!(b is >= (byte)'A' and <= (byte)'Z' || b is >= (byte)'a' and <= (byte)'z')) return false;
        return true;
    }
}
