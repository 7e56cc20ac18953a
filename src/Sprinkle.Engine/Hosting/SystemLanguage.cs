using System.Globalization;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The system language as a name: simplified Chinese cultures (zh-Hans, zh-CN, zh-SG) give "ChineseSimplified",
/// traditional ones (zh-Hant, zh-TW, zh-HK, zh-MO) "ChineseTraditional", any other its English language name
/// without region ("English", "French"); the invariant culture gives "Unknown".
/// </summary>
public static class SystemLanguage
{
    public const string ChineseSimplified = "ChineseSimplified";
    public const string ChineseTraditional = "ChineseTraditional";
    public const string Unknown = "Unknown";

    public static string NameFor(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name.ToLowerInvariant())
            {
                case "zh-hans" or "zh-cn" or "zh-sg": return ChineseSimplified;
                case "zh-hant" or "zh-tw" or "zh-hk" or "zh-mo": return ChineseTraditional;
            }
        }
        var neutral = culture;
        while (!neutral.IsNeutralCulture && !string.IsNullOrEmpty(neutral.Parent.Name)) neutral = neutral.Parent;
        if (string.IsNullOrEmpty(neutral.Name)) return Unknown;
        var name = neutral.EnglishName;
        var paren = name.IndexOf(" (", StringComparison.Ordinal);
        return paren > 0 ? name[..paren] : name;
    }

    /// <summary>The name for a culture name such as "fr-FR"; "Unknown" when it is not a known culture.</summary>
    public static string NameFor(string cultureName)
    {
        try
        {
            return NameFor(CultureInfo.GetCultureInfo(cultureName));
        }
        catch (CultureNotFoundException)
        {
            return Unknown;
        }
    }
}
