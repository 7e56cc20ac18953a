using System.Buffers.Binary;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Walks a JPEG's marker segments before any decoder sees it: every segment length at least 2 and inside the
/// data, one frame header with a real size before the first scan, well-formed scan headers, and a bounded
/// number of scans (a progressive file with thousands of scans costs seconds to decode).
/// </summary>
internal static class JpegStructure
{
    /// <summary>Real progressive files have about ten scans; decoders that limit scans use a few hundred.</summary>
    public const int MaxScans = 200;

    public static bool Check(ReadOnlySpan<byte> jpeg, out int width, out int height, out string error)
    {
        width = height = 0;
        var pos = 2; // after SOI
        var sawFrame = false;
        var scans = 0;
        while (true)
        {
            if (pos >= jpeg.Length)
            {
                // A file cut inside its pixel data is left to the decoder, which reports it as incomplete.
                if (scans > 0) break;
                error = "the picture ends before its first scan";
                return false;
            }
            if (jpeg[pos] != 0xFF)
            {
                error = "a marker was expected";
                return false;
            }
            while (pos < jpeg.Length && jpeg[pos] == 0xFF) pos++; // fill bytes
            if (pos >= jpeg.Length) continue;
            var marker = jpeg[pos++];
            if (marker == 0xD9)
            {
                if (scans > 0) break;
                error = "the picture ends before its first scan";
                return false;
            }
            if (marker is 0x01 or >= 0xD0 and <= 0xD7) continue; // no length
            if (marker is 0x00 or 0xD8)
            {
                error = $"marker 0x{marker:X2} out of place";
                return false;
            }
            if (pos + 2 > jpeg.Length)
            {
                error = "a segment runs past the end of the data";
                return false;
            }
            int length = BinaryPrimitives.ReadUInt16BigEndian(jpeg[pos..]);
            if (length < 2 || pos + length > jpeg.Length)
            {
                error = "a segment runs past the end of the data";
                return false;
            }
            var body = jpeg.Slice(pos + 2, length - 2);
            pos += length;
            if (IsFrameHeader(marker))
            {
                if (sawFrame)
                {
                    error = "a second frame header";
                    return false;
                }
                if (!ReadFrame(body, out width, out height, out error)) return false;
                sawFrame = true;
            }
            else if (marker == 0xDA)
            {
                if (!sawFrame)
                {
                    error = "a scan before the frame header";
                    return false;
                }
                if (body.Length < 4 || body[0] is < 1 or > 4 || body.Length != 4 + 2 * body[0])
                {
                    error = "a scan header of the wrong length";
                    return false;
                }
                if (++scans > MaxScans)
                {
                    error = $"more than {MaxScans} scans";
                    return false;
                }
                pos = SkipEntropyData(jpeg, pos);
            }
        }
        error = "";
        return true;
    }

    // SOF0-SOF15 except DHT (C4), JPG (C8) and DAC (CC).
    private static bool IsFrameHeader(byte marker) => marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;

    private static bool ReadFrame(ReadOnlySpan<byte> f, out int width, out int height, out string error)
    {
        width = height = 0;
        if (f.Length < 6 || f[5] is < 1 or > 4 || f.Length != 6 + 3 * f[5])
        {
            error = "a frame header of the wrong length";
            return false;
        }
        height = BinaryPrimitives.ReadUInt16BigEndian(f[1..]);
        width = BinaryPrimitives.ReadUInt16BigEndian(f[3..]);
        return ImageCodec.SizeAllowed((uint)width, (uint)height, out error);
    }

    /// <summary>The position of the next marker after a scan's coded data (0xFF 0x00 and restart markers belong to it).</summary>
    private static int SkipEntropyData(ReadOnlySpan<byte> jpeg, int pos)
    {
        while (true)
        {
            var next = jpeg[pos..].IndexOf((byte)0xFF);
            if (next < 0) return jpeg.Length;
            pos += next;
            if (pos + 1 >= jpeg.Length) return jpeg.Length;
            var b = jpeg[pos + 1];
            if (b == 0x00 || b is >= 0xD0 and <= 0xD7) pos += 2;
            else if (b == 0xFF) pos++;
            else return pos;
        }
    }
}
