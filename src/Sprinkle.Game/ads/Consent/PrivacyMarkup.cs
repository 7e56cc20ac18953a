using System.Text;

namespace Sprinkle.Game;

/// <summary>Turns the privacy text a service sends (HTML-ish markup) into plain text for a text element.</summary>
public static class PrivacyMarkup
{
    public const int MaxRemovals = 100_000;
    public const char NoBreakSpace = '\u00A0';
    private static readonly string[] LineEnds = { "<br>", "<br/>", "</p>" };

    /// <summary>Domestic text: a line per break or paragraph end, spaces kept as no-break spaces, tags gone.</summary>
    public static string CleanDomestic(string text)
    {
        var sb = new StringBuilder();
        foreach (var raw in text.Split(LineEnds, StringSplitOptions.RemoveEmptyEntries))
        {
            var piece = raw.Replace(' ', NoBreakSpace).Replace("&nbsp;", NoBreakSpace.ToString());
            sb.Append(RemoveSpans(piece, '<', '>')).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>Overseas text: paragraph marks, spaces entities, then every tag and entity removed; one run of text.</summary>
    public static string CleanOverseas(string text)
    {
        var s = text.Replace("</p>", "").Replace("<p>", "").Replace("&nbsp;", "").Replace("&emsp;", "");
        s = RemoveSpans(s, '<', '>');
        return RemoveSpans(s, '&', ';');
    }

    /// <summary>Removes every span from an opening character to the first closing one after it. An opening
    /// character with no closing one after it is left as it stands, with the rest of the text.</summary>
    public static string RemoveSpans(string s, char open, char close)
    {
        var sb = new StringBuilder(s.Length);
        var i = 0;
        var removals = 0;
        while (i < s.Length)
        {
            var start = s.IndexOf(open, i);
            if (start < 0 || removals >= MaxRemovals) break;
            var end = s.IndexOf(close, start + 1);
            if (end < 0) break;
            sb.Append(s, i, start - i);
            i = end + 1;
            removals++;
        }
        sb.Append(s, i, s.Length - i);
        return sb.ToString();
    }
}
