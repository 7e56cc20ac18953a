using System.Text.RegularExpressions;

namespace Sprinkle.Game.Tests.Assets;

/// <summary>
/// Finds the sound names that game code plays: string literals passed first to
/// MyPlaySound.Play / PlayLoop / Stop or to PlaySound, and every literal of a
/// file named SoundName.cs (where the fixed cue names live).
/// </summary>
internal static partial class SoundCallScanner
{
    public static IEnumerable<string> NamesIn(string fileName, string source)
    {
        if (Path.GetFileName(fileName) == "SoundName.cs")
        {
            return CSharpStrings.All(source);
        }

        return CallRegex().Matches(source).Select(m => CSharpStrings.Unescape(m.Groups[1].Value));
    }

    /// <summary>Each name with the files that play it, over every .cs file under a folder.</summary>
    public static IReadOnlyDictionary<string, List<string>> Scan(string folder)
    {
        var found = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var file in CSharpStrings.SourceFiles(folder))
        {
            foreach (var name in NamesIn(file, File.ReadAllText(file)))
            {
                if (!found.TryGetValue(name, out var files))
                {
                    found[name] = files = [];
                }

                files.Add(Path.GetRelativePath(folder, file));
            }
        }

        return found;
    }

    [GeneratedRegex(@"(?:\bMyPlaySound\s*\.\s*(?:Play|PlayLoop|Stop)|(?<![\w.])PlaySound|\.\s*PlaySound)\s*\(\s*" + CSharpStrings.Literal)]
    private static partial Regex CallRegex();
}
