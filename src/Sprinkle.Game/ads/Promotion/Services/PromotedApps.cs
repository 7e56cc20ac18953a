namespace Sprinkle.Game;

/// <summary>What both promotion services' app records have in common: package ids and random picks.</summary>
public static class PromotedApps
{
    /// <summary>The package id of a domestic store link: the text after its first "=", or the whole link.</summary>
    public static string PackageOf(string? link)
    {
        link ??= "";
        var eq = link.IndexOf('=');
        return eq < 0 ? link : link[(eq + 1)..];
    }

    /// <summary>Comma-separated package ids, empty entries dropped.</summary>
    public static IEnumerable<string> SplitPackages(string? list)
        => (list ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Up to <paramref name="count"/> distinct records, in the order drawn.</summary>
    public static List<JsonData> Pick(IReadOnlyList<JsonData>? records, int count)
        => records is null || records.Count == 0 || count <= 0 ? new() : ArrayTools.GetRandomItem(records.ToArray(), count).ToList();

    /// <summary>"app_name" and the like, read as text.</summary>
    public static string Text(JsonData record, string key) => record[key].AsText();
}
