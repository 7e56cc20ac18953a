/*
 * Reads the first 24 bytes of a file and takes the picture size from them, giving null for a short
 * file, a wrong signature or a size outside the codec's limits. A file that cannot be opened
 * throws instead.
 */
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Hosting;

/// <summary>The size a PNG file declares in its header, read without decoding it (the decode checks the rest).</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height)? ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None))
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return null;
        return Parse(head);
    }

    public static (int Width, int Height)? Parse(ReadOnlySpan<byte> head)
    {
        if (head.Length < 24 || !head.StartsWith(Signature)) return null;
        if (head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R') return null;
        // Big-endian: bytes 00 00 07 80 give (7 << 8) | 128 = 1920. A first byte of 0x80 or more
        // makes the int negative, which the check below rejects.
        var width = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
        var height = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
        if (width <= 0 || height <= 0 || width > ImageCodec.MaxSide || height > ImageCodec.MaxSide
            || (long)width * height > ImageCodec.MaxPixels) return null;
        return (width, height);
    }
}
