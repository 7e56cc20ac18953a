/*
 * Parses sprites.tsv and sounds.tsv from the tools folder into entries for the asset tests. Rows
 * does the shared work of dropping blank, comment and header lines and splitting the rest at tabs;
 * the two loaders check the column count and build the entries. Both lists are read once, when the
 * class is first used, so a malformed row fails whichever test touches it first.
 */
namespace Sprinkle.Game.Tests.Assets;

/// <summary>Reads the tab-separated lists that the asset scripts build from.</summary>
internal static class AssetLists
{
    public static IReadOnlyList<SpriteEntry> Sprites { get; } = LoadSprites();

    public static IReadOnlyList<SoundEntry> Sounds { get; } = LoadSounds();

    /// <summary>
    /// The header argument is the name of the first column; a line that starts with it and a tab is
    /// taken as the heading and skipped.
    /// </summary>
    private static IEnumerable<string[]> Rows(string file, string header)
    {
        var path = Path.Combine(AssetPaths.Tools, file);
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0 || line.StartsWith('#') || line.StartsWith(header + "\t", StringComparison.Ordinal))
            {
                continue;
            }

            yield return line.Split('\t');
        }
    }

    private static List<SpriteEntry> LoadSprites()
    {
        var list = new List<SpriteEntry>();
        foreach (var f in Rows("sprites.tsv", "key"))
        {
            // Five columns are used; further ones are ignored.
            if (f.Length < 5)
            {
                throw new FormatException("short sprite row: " + string.Join(' ', f));
            }

            // A dash means no slice. A single number stands for all four borders, so 8 becomes 8,
            // 8, 8, 8. Two or three numbers pass through unchanged and are rejected by the slice
            // test.
            var slice = f[3] == "-" ? null : f[3].Split(',').Select(int.Parse).ToArray();
            if (slice is { Length: 1 })
            {
                slice = [slice[0], slice[0], slice[0], slice[0]];
            }

            list.Add(new SpriteEntry(f[0], int.Parse(f[1]), int.Parse(f[2]), slice, f[4]));
        }

        return list;
    }

    private static List<SoundEntry> LoadSounds()
    {
        var list = new List<SoundEntry>();
        foreach (var f in Rows("sounds.tsv", "name"))
        {
            if (f.Length < 3)
            {
                throw new FormatException("short sound row: " + string.Join(' ', f));
            }

            list.Add(new SoundEntry(f[0], f[1], f[2]));
        }

        return list;
    }
}
