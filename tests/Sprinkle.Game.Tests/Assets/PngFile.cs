/*
 * Walks a PNG's chunks from the signature to IEND and keeps four fields of the IHDR chunk. Read
 * does all the work on a byte array in memory and leaves the pixel data compressed. Each pass of
 * its loop checks that one chunk fits, then its CRC, and only then trusts its contents. The first
 * failure throws, so a returned record means that every chunk up to IEND passed.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sprinkle.Game.Tests.Assets;

/// <summary>
/// Size and soundness of a PNG without decoding it: the signature, IHDR first,
/// every chunk whole with a matching CRC, and IEND last.
/// </summary>
internal sealed record PngFile(int Width, int Height, int BitDepth, int ColourType)
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads the header; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static PngFile Read(byte[] bytes)
    {
        if (bytes.Length < Signature.Length || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("no PNG signature");
        }

        PngFile? header = null;
        var pos = Signature.Length;
        var first = true;
        while (true)
        {
            // A chunk takes 12 bytes besides its data: length, type and CRC, 4 each. A file
            // without IEND also ends up here, once pos reaches its end.
            if (pos + 12 > bytes.Length)
            {
                throw new InvalidDataException("file ends inside a chunk header at byte " + pos);
            }

            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = Encoding.ASCII.GetString(bytes, pos + 4, 4);
            // 12L makes the sum a long, so a length near int.MaxValue cannot wrap round and pass.
            if (length < 0 || pos + 12L + length > bytes.Length)
            {
                throw new InvalidDataException($"chunk {type} runs past the end of the file");
            }

            var crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(pos + 8 + length));
            // The CRC covers type and data but not the length field, hence the start at pos + 4.
            if (Crc32.Compute(bytes.AsSpan(pos + 4, 4 + length)) != crc)
            {
                throw new InvalidDataException($"chunk {type} has a bad CRC");
            }

            if (first)
            {
                if (type != "IHDR" || length != 13)
                {
                    throw new InvalidDataException("first chunk is " + type + ", not IHDR");
                }

                var d = bytes.AsSpan(pos + 8, 13);
                header = new PngFile(
                    BinaryPrimitives.ReadInt32BigEndian(d),
                    BinaryPrimitives.ReadInt32BigEndian(d[4..]),
                    d[8],
                    d[9]);
                first = false;
            }

            pos += 12 + length;
            if (type == "IEND")
            {
                // Not null here: the first pass either set the header or threw.
                return header!;
            }
        }
    }
}
