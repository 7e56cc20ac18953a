using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Names a dress-up object by category and item. The same pair names the category button, the item button and
/// the model item; the item "Clear" stands for nothing of that category.
/// </summary>
public class DressUpDataItem : Behaviour
{
    public const string ClearName = "Clear";
    /// <summary>Characters the saved text form uses as marks; names holding them cannot be saved.</summary>
    public static readonly char[] ReservedChars = { '{', '|', '}', '&' };

    public DressUpLayer dressUpLayer;
    public string typeName = "";
    public string itemName = "";

    public bool isClearItem => string.Equals(itemName?.ToLowerInvariant(), "clear", StringComparison.Ordinal);

    /// <summary>True when both names can round-trip through the saved text form.</summary>
    public bool HasSavableNames => IsSavableName(typeName) && IsSavableName(itemName);

    public static bool IsSavableName(string? name) => name is not null && name.IndexOfAny(ReservedChars) < 0;

    /// <summary>The saved text form "{type|item}" (not JSON, whatever the name says).</summary>
    public string ToJsonData() => "{" + typeName + "|" + itemName + "}";

    /// <summary>Reads the text form; a piece without "{", "|" and "}" in that order is logged and leaves the names as they were.</summary>
    public bool FromJsonData(string data)
    {
        if (!TryParse(data, out var type, out var item)) return false;
        typeName = type;
        itemName = item;
        return true;
    }

    /// <summary>Parses "{type|item}"; text before "{" or after "}" is ignored.</summary>
    public static bool TryParse(string? data, out string type, out string item)
    {
        type = item = "";
        data ??= "";
        var open = data.IndexOf('{');
        var bar = data.IndexOf('|');
        var close = data.IndexOf('}');
        if (open < 0 || bar < 0 || close < 0 || !(open < bar && bar < close))
        {
            Log.Warning("Data Error:" + data);
            return false;
        }
        type = data.Substring(open + 1, bar - open - 1);
        item = data.Substring(bar + 1, close - bar - 1);
        return true;
    }
}
