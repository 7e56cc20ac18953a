/*
 * Turns a string into line records and measures the widest line it has without wrapping. Break
 * scans one line at a time, summing single-character widths to choose the cut, then Add trims the
 * chosen range and measures it whole. Both entry points drop trailing spaces and carriage returns
 * before measuring. No state is kept between calls; the caller's list is emptied and refilled.
 */
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// Breaks a text into lines: at newlines always, and with wrapping where the next character would pass the
/// width: after the last space, or between CJK characters, or mid-word when a word alone is too long.
/// </summary>
internal static class TextLayout
{
    public static void Break(string text, float fontSize, bool wrap, float maxWidth, IFontMetrics metrics, List<TextLine> into)
    {
        into.Clear();
        var n = text.Length;
        if (n == 0) return;
        var i = 0;
        // The bound includes n so that text ending in a newline gets one more pass: "a\n" gives
        // "a", then an empty line starting at 2.
        while (i <= n)
        {
            var lineStart = i;
            var width = 0f;
            var breakEnd = -1;
            var breakNext = -1;
            var j = i;
            var wrapped = false;
            for (; j < n; j++)
            {
                var ch = text[j];
                if (ch == '\n') break;
                if (j > lineStart)
                {
                    // A space at the cut belongs to neither line, hence the two separate indices.
                    if (ch == ' ') { breakEnd = j; breakNext = j + 1; }
                    else if (HeadlessFontMetrics.IsWide(ch) || HeadlessFontMetrics.IsWide(text[j - 1])) { breakEnd = j; breakNext = j; }
                }
                var cw = metrics.MeasureWidth(text, j, 1, fontSize);
                // Requiring j > lineStart puts at least one character on each wrapped line, so the
                // loop advances even when maxWidth is narrower than a character. With 10 per
                // character and maxWidth 35, "ab cd" overflows at 'c' (40) and splits into "ab"
                // and "cd".
                if (wrap && ch != ' ' && j > lineStart && width + cw > maxWidth)
                {
                    if (breakEnd > lineStart) { Add(text, lineStart, breakEnd, fontSize, metrics, into); i = breakNext; }
                    else { Add(text, lineStart, j, fontSize, metrics, into); i = j; }
                    wrapped = true;
                    break;
                }
                width += cw;
            }
            if (wrapped) continue;
            Add(text, lineStart, j, fontSize, metrics, into);
            if (j >= n) break;
            i = j + 1;   // past the newline; a final newline leaves an empty last line
        }
    }

    private static void Add(string text, int start, int end, float fontSize, IFontMetrics metrics, List<TextLine> into)
    {
        while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\r')) end--;
        var len = end - start;
        into.Add(new TextLine
        {
            Start = start,
            Length = len,
            Width = len == 0 ? 0f : metrics.MeasureWidth(text, start, len, fontSize),
            Content = len == text.Length ? text : text.Substring(start, len),
        });
    }

    /// <summary>The widest line without wrapping.</summary>
    public static float WidestLine(string text, float fontSize, IFontMetrics metrics)
    {
        var widest = 0f;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            // The index one past the end acts as a closing newline, so the last line is measured
            // too.
            if (i < text.Length && text[i] != '\n') continue;
            var end = i;
            while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\r')) end--;
            if (end > start) widest = MathF.Max(widest, metrics.MeasureWidth(text, start, end - start, fontSize));
            start = i + 1;
        }
        return widest;
    }
}
