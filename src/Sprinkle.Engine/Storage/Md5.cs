using System.Security.Cryptography;
using System.Text;

namespace Sprinkle.Engine.Storage;

/// <summary>MD5 digests as lower-case hex, for cache file names (not for security).</summary>
public static class Md5
{
    private static readonly UTF32Encoding Utf32LittleEndian = new(bigEndian: false, byteOrderMark: false);

    /// <summary>The digest of the text's characters as UTF-32 little-endian, no byte-order mark (4 bytes each).</summary>
    public static string OfUtf32(string text) => Hex(Utf32LittleEndian.GetBytes(text ?? ""));

    /// <summary>The digest of the text as plain UTF-8.</summary>
    public static string OfUtf8(string text) => Hex(Encoding.UTF8.GetBytes(text ?? ""));

    public static string OfBytes(ReadOnlySpan<byte> bytes) => Hex(bytes);

    private static string Hex(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
