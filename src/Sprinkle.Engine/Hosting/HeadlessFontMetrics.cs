namespace Sprinkle.Engine.Hosting;

/// <summary>
/// Font metrics without a font: every Latin character is half the font size wide, every CJK character a full
/// size, and lines are 1.2 sizes apart. Used headless and whenever the backend has not set its own metrics.
/// </summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public static readonly HeadlessFontMetrics Shared = new();

    public float MeasureWidth(string text, int start, int length, float fontSize)
    {
        var w = 0f;
        var end = Math.Min(text.Length, start + length);
        for (var i = Math.Max(0, start); i < end; i++)
        {
            var ch = text[i];
            if (ch == '\n' || ch == '\r') continue;
            w += IsWide(ch) ? fontSize : fontSize * 0.5f;
        }
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>CJK ideographs, kana, hangul and full-width forms take a full em.</summary>
    public static bool IsWide(char ch)
        => ch is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF'
            or >= '\uFF00' and <= '\uFF60' or >= '\uFFE0' and <= '\uFFE6';
}
