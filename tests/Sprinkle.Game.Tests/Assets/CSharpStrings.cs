/*
 * Pulls the text out of C# string literals, so that the font tests can see which characters the
 * game's code uses. SourceFiles lists the files, All finds the literals with one regular
 * expression, and Unescape turns each body into the characters it stands for. It works on plain
 * text without parsing C#, so a quoted phrase inside a comment counts as well.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Sprinkle.Game.Tests.Assets;

/// <summary>Regular "..." string literals of C# source text, unescaped.</summary>
internal static partial class CSharpStrings
{
    /// <summary>A regular literal; the group holds its body still escaped.</summary>
    public const string Literal = @"""((?:[^""\\\r\n]|\\.)*)""";

    public static IEnumerable<string> All(string source) =>
        LiteralRegex().Matches(source).Select(m => Unescape(m.Groups[1].Value));

    public static string Unescape(string body)
    {
        var sb = new StringBuilder(body.Length);
        for (var i = 0; i < body.Length; i++)
        {
            var c = body[i];
            // A backslash at the very end has nothing to escape and is copied as it stands.
            if (c != '\\' || i + 1 >= body.Length)
            {
                sb.Append(c);
                continue;
            }

            var e = body[++i];
            switch (e)
            {
                case 'n': sb.Append('\n'); break;
                case 't': sb.Append('\t'); break;
                case 'r': sb.Append('\r'); break;
                case '0': sb.Append('\0'); break;
                case 'u' when i + 4 < body.Length:
                    sb.Append((char)int.Parse(body.AsSpan(i + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                    i += 4;
                    break;
                // Quotes and backslashes stand for themselves once the leading backslash is
                // dropped.
                default: sb.Append(e); break;
            }
        }

        return sb.ToString();
    }

    /// <summary>Every .cs file under a folder, skipping build output.</summary>
    public static IEnumerable<string> SourceFiles(string folder)
    {
        // A missing folder yields an empty list, where EnumerateFiles would throw.
        if (!Directory.Exists(folder))
        {
            return [];
        }

        // With separators on both sides just whole folder names match, so a folder called cabin
        // stays in.
        var sep = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}bin{sep}", StringComparison.Ordinal)
                     && !f.Contains($"{sep}obj{sep}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }

    [GeneratedRegex(Literal)]
    private static partial Regex LiteralRegex();
}
