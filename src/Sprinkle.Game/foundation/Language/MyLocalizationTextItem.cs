/*
 * Writes the current language's text, and its font size if one is set, to its own object's Text;
 * the base class reads the language and passes it in.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A text in both languages, each with an optional font size (-1 keeps the text's own).</summary>
public class MyLocalizationTextItem : MyLocalizationItemBase
{
    public string englishValue = "";
    public int englishFontSize = -1;
    public string chineseValue = "";
    public int chineseFontSize = -1;

    public override void UpdateValue(MyAppLanguageType type)
    {
        var text = Object.GetComponent<Text>();
        if (text is null) return;
        switch (type)
        {
            case MyAppLanguageType.Chinese:
                text.Value = chineseValue;
                // Only a positive size is applied, so 0 acts like -1: the text keeps whatever size
                // it has at that moment.
                if (chineseFontSize > 0) text.FontSize = chineseFontSize;
                break;
            case MyAppLanguageType.English:
                text.Value = englishValue;
                if (englishFontSize > 0) text.FontSize = englishFontSize;
                break;
        }
    }
}
