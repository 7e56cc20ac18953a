/*
 * Writes a 44-byte RIFF header by hand and then zeroed samples, so tests need no sound file on
 * disk. The defaults give 441 / 44100 = 10 ms, or 882 data bytes.
 */
namespace Sprinkle.Engine.Tests.Audio;

/// <summary>A valid 16-bit mono PCM WAV of a few milliseconds of silence.</summary>
internal static class TinyWav
{
    public static byte[] Bytes(int samples = 441, int rate = 44100)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        var data = samples * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its first 8 bytes: 36 + 882 = 918 in a 926-byte file.
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        w.Write(new byte[data]);
        w.Flush();
        return ms.ToArray();
    }
}
