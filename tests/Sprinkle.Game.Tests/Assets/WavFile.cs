/*
 * Reads a RIFF/WAVE file's format and sample data size by stepping through its chunks. Read checks
 * the outer header and total size first, then remembers the fmt chunk until it meets data, where
 * it returns. Other chunks are stepped over, and data without an earlier usable fmt is an error.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sprinkle.Game.Tests.Assets;

/// <summary>The format and the sample data size of a RIFF/WAVE file, read from its chunks.</summary>
internal sealed record WavFile(int Format, int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    /// <summary>
    /// Bytes divided by bytes per second: 88200 bytes of 16-bit mono at 44100 Hz give 88200 /
    /// (44100 * 1 * 2) = 1 second.
    /// </summary>
    public double Seconds => DataBytes / (double)(SampleRate * Channels * (BitsPerSample / 8));

    /// <summary>Reads the header; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static WavFile Read(byte[] bytes)
    {
        if (bytes.Length < 12 || Ascii(bytes, 0) != "RIFF" || Ascii(bytes, 8) != "WAVE")
        {
            throw new InvalidDataException("no RIFF/WAVE header");
        }

        var riffSize = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4));
        // The RIFF size leaves out its own 8-byte id and size; 8L keeps the sum from wrapping.
        if (riffSize + 8L != bytes.Length)
        {
            throw new InvalidDataException($"RIFF size says {riffSize + 8L} bytes, file has {bytes.Length}");
        }

        (int Format, int Channels, int Rate, int Bits)? fmt = null;
        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = Ascii(bytes, pos);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(pos + 4));
            // Once this passes, size is below the array length, so the int casts further down lose
            // nothing.
            if (pos + 8L + size > bytes.Length)
            {
                throw new InvalidDataException($"chunk '{id}' runs past the end of the file");
            }

            var body = bytes.AsSpan(pos + 8);
            // A fmt chunk under 16 bytes is skipped like an unknown one.
            if (id == "fmt " && size >= 16)
            {
                fmt = (BinaryPrimitives.ReadUInt16LittleEndian(body),
                       BinaryPrimitives.ReadUInt16LittleEndian(body[2..]),
                       BinaryPrimitives.ReadInt32LittleEndian(body[4..]),
                       BinaryPrimitives.ReadUInt16LittleEndian(body[14..]));
            }
            else if (id == "data")
            {
                if (fmt is not { } f)
                {
                    throw new InvalidDataException("data chunk before fmt chunk");
                }

                return new WavFile(f.Format, f.Channels, f.Rate, f.Bits, size);
            }

            // Chunks start on even offsets: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            pos += 8 + (int)size + (int)(size & 1);
        }

        throw new InvalidDataException("no data chunk");
    }

    private static string Ascii(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);
}
