using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Sprinkle.Engine.Tests.Storage;

/// <summary>Hand-made PNG files: any header, any pixel stream, so tests can say exactly what a file claims.</summary>
internal static class PngBuilder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Header(int width, int height, byte depth = 8, byte colour = 6, byte interlace = 0)
    {
        var h = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(h, width);
        BinaryPrimitives.WriteInt32BigEndian(h.AsSpan(4), height);
        (h[8], h[9], h[12]) = (depth, colour, interlace);
        return h;
    }

    /// <summary>A whole file: IHDR, the compressed stream as one IDAT, IEND.</summary>
    public static byte[] File(byte[] header, byte[] idat)
        => [.. Signature, .. Chunk("IHDR", header), .. Chunk("IDAT", idat), .. Chunk("IEND", [])];

    public static byte[] Chunk(string type, byte[] body)
    {
        var c = new byte[12 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(c, body.Length);
        Encoding.ASCII.GetBytes(type, c.AsSpan(4));
        body.CopyTo(c, 8);
        BinaryPrimitives.WriteUInt32BigEndian(c.AsSpan(8 + body.Length), Crc32(c.AsSpan(4, 4 + body.Length)));
        return c;
    }

    public static byte[] Compress(ReadOnlySpan<byte> raw)
    {
        using var ms = new MemoryStream();
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest)) z.Write(raw);
        return ms.ToArray();
    }

    /// <summary>A zlib stream of <paramref name="count"/> zero bytes, written in blocks so no buffer of that size exists.</summary>
    public static byte[] CompressedZeros(long count)
    {
        var block = new byte[1 << 20];
        using var ms = new MemoryStream();
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest))
        {
            for (var left = count; left > 0; left -= block.Length) z.Write(block, 0, (int)Math.Min(block.Length, left));
        }
        return ms.ToArray();
    }

    /// <summary>The size of each pass that holds pixels: one pass, or the seven Adam7 passes when interlaced.</summary>
    public static IEnumerable<(int Width, int Height)> Passes(int width, int height, bool interlaced)
    {
        var passes = interlaced
            ? new[] { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) }
            : new[] { (0, 0, 1, 1) };
        foreach (var (x0, y0, dx, dy) in passes)
        {
            var pw = width > x0 ? (width - x0 + dx - 1) / dx : 0;
            var ph = height > y0 ? (height - y0 + dy - 1) / dy : 0;
            if (pw > 0 && ph > 0) yield return (pw, ph);
        }
    }

    /// <summary>
    /// The filtered rows (filter 0) of a one-colour picture; <paramref name="row"/> gives a pass row's packed
    /// pixel bytes for its width.
    /// </summary>
    public static byte[] SolidRows(int width, int height, bool interlaced, Func<int, byte[]> row)
    {
        using var ms = new MemoryStream();
        foreach (var (pw, ph) in Passes(width, height, interlaced))
        {
            var bytes = row(pw);
            for (var r = 0; r < ph; r++)
            {
                ms.WriteByte(0);
                ms.Write(bytes);
            }
        }
        return ms.ToArray();
    }

    /// <summary>The filtered rows of a one-colour picture; <paramref name="pixel"/> is one pixel's bytes in the file's format.</summary>
    public static byte[] SolidRows(int width, int height, byte[] pixel, bool interlaced)
        => SolidRows(width, height, interlaced, w => Enumerable.Range(0, w).SelectMany(_ => pixel).ToArray());

    public static uint Crc32(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
