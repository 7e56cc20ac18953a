/*
 * Reads just enough of a font to tell whether its tables lie within the file and which code points
 * have a glyph. Read checks the header and the table directory, then hands the cmap table to
 * ReadCmap, which picks one Unicode subtable and fills ranges from it. Contains and CharacterCount
 * answer from those ranges. Numbers in font files are big-endian, hence BinaryPrimitives
 * throughout.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sprinkle.Game.Tests.Assets;

/// <summary>
/// The table directory and the Unicode character map of a TrueType/OpenType font,
/// enough to tell that a font file is whole and which characters it can draw.
/// </summary>
internal sealed class FontFile
{
    /// <summary>
    /// Code points with both ends included. Format 12 adds one range per group, format 4 one per
    /// character.
    /// </summary>
    private readonly List<(int First, int Last)> ranges = [];

    private FontFile(IReadOnlyDictionary<string, (int Offset, int Length)> tables) => Tables = tables;

    public IReadOnlyDictionary<string, (int Offset, int Length)> Tables { get; }

    /// <summary>
    /// The + 1 counts the last code point too: 65 to 90 gives 26.
    /// </summary>
    public int CharacterCount => ranges.Sum(r => r.Last - r.First + 1);

    public bool Contains(int codePoint) => ranges.Any(r => codePoint >= r.First && codePoint <= r.Last);

    /// <summary>Reads the font; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static FontFile Read(byte[] bytes)
    {
        if (bytes.Length < 12)
        {
            throw new InvalidDataException("too short for a font");
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
        {
            throw new InvalidDataException($"not a TrueType/OpenType font (version 0x{version:X8})");
        }

        int numTables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        // The header takes 12 bytes and each directory record 16, so ten tables need 172 bytes.
        // Checking this first keeps the record reads below within the array.
        if (12 + (16 * numTables) > bytes.Length)
        {
            throw new InvalidDataException("table directory runs past the end of the file");
        }

        var tables = new Dictionary<string, (int, int)>();
        for (var i = 0; i < numTables; i++)
        {
            var rec = 12 + (16 * i);
            var tag = Encoding.ASCII.GetString(bytes, rec, 4);
            // A record holds tag, checksum, offset and length, four bytes each; the checksum at
            // byte 4 is not read.
            var offset = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(rec + 8));
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(rec + 12));
            // The fields are unsigned in the file, so values of 2^31 or more turn negative here
            // and are refused. The cast to long keeps the sum from overflowing.
            if (offset < 0 || length < 0 || (long)offset + length > bytes.Length)
            {
                throw new InvalidDataException($"table '{tag}' runs past the end of the file");
            }

            tables[tag] = (offset, length);
        }

        // ReadCmap relies on cmap being present. Outline tables are not demanded, since their name
        // depends on the kind of font.
        foreach (var required in new[] { "cmap", "head", "hhea", "hmtx", "maxp", "name" })
        {
            if (!tables.ContainsKey(required))
            {
                throw new InvalidDataException($"no '{required}' table");
            }
        }

        var font = new FontFile(tables);
        font.ReadCmap(bytes, tables["cmap"].Item1);
        return font;
    }

    private void ReadCmap(byte[] b, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(cmap + 2));
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + (8 * i);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(rec));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(rec + 2));
            // Subtable offsets count from the start of the cmap table, not of the file.
            var at = cmap + BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(rec + 4));
            int format = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Format 12 wins over format 4 in whichever order they appear, because it can also map
            // code points above 0xFFFF.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = at;
                bestFormat = format;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("no Unicode character map (format 4 or 12)");
        }

        if (bestFormat == 12)
        {
            var groups = BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(best + 12));
            for (var g = 0; g < groups; g++)
            {
                // Groups start at byte 16 and take 12 bytes: first code point, last code point,
                // first glyph. The glyph is not read, so the whole group counts as covered.
                var at = best + 16 + (12 * g);
                ranges.Add((BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(at)), BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(at + 4))));
            }

            return;
        }

        // The file stores twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(best + 6)) / 2;
        var ends = best + 14;
        // The extra 2 skips a padding word after the end codes. With three segments the arrays
        // start at bytes 14, 22, 28 and 34 of the subtable.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(ends + (2 * s)));
            int start = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(starts + (2 * s)));
            int delta = BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(deltas + (2 * s)));
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(rangeOffsets + (2 * s)));
            // 0xFFFF is left out because it belongs to the closing segment that format 4 requires.
            // As c is an int, it can pass an end of 0xFFFF without wrapping round.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // With no range offset the glyph is the code plus delta, modulo 65,536: code 65
                // with delta -36 gives glyph 29. Otherwise the offset counts from the position of
                // its own entry in the file, plus two bytes per character into the segment.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : GlyphAt(b, rangeOffsets + (2 * s) + rangeOffset + (2 * (c - start)), delta);
                // Glyph 0 is the missing-character glyph, so such a code does not count as
                // covered.
                if (glyph != 0)
                {
                    ranges.Add((c, c));
                }
            }
        }
    }

    private static int GlyphAt(byte[] b, int at, int delta)
    {
        int g = BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
        // A stored zero means missing and must stay zero; adding delta would make it look like a
        // real glyph.
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }
}
