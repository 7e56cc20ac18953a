namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Finds the font file of a weight: in assets/fonts the file whose name ends in "-Regular" or "-Bold" (any
/// single font when none is named so), else a system font known to cover Chinese. Collections (.ttc) are
/// skipped because the rasteriser reads single fonts only.
/// </summary>
internal static class FontLocator
{
    private static readonly string[] SystemCandidates =
    {
        "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/arphic/uming.ttf",
    };

    private static readonly string[] SystemFolders =
    {
        "/usr/share/fonts/truetype/lxgw-wenkai",
        "/usr/share/fonts/truetype/wqy",
        "/usr/share/fonts/opentype/noto",
        "/usr/share/fonts/truetype/noto-cjk",
        "/usr/share/fonts/opentype/lxgw-wenkai",
    };

    public static string? Find(string? assetsFolder, bool bold = false)
    {
        if (assetsFolder is not null)
        {
            var found = FontIn(Path.Combine(assetsFolder, "fonts"), bold);
            if (found is not null) return found;
        }
        if (bold) return null;
        foreach (var path in SystemCandidates)
            if (File.Exists(path)) return path;
        foreach (var folder in SystemFolders)
        {
            var found = FirstFontIn(folder);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The font of the weight in a folder; without a file named for the weight, regular takes the
    /// first font that names no other weight, bold takes none.</summary>
    internal static string? FontIn(string folder, bool bold)
    {
        if (!Directory.Exists(folder)) return null;
        var fonts = Directory.EnumerateFiles(folder)
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        var weight = bold ? "-Bold" : "-Regular";
        var named = fonts.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f).EndsWith(weight, StringComparison.OrdinalIgnoreCase));
        if (named is not null || bold) return named;
        return fonts.FirstOrDefault(f => !IsOtherWeight(Path.GetFileNameWithoutExtension(f))) ?? fonts.FirstOrDefault();
    }

    private static bool IsOtherWeight(string name)
    {
        foreach (var w in new[] { "-Bold", "-Light", "-Medium", "-Thin", "-Black", "-SemiBold", "-ExtraBold", "-Italic" })
            if (name.EndsWith(w, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    internal static string? FirstFontIn(string folder) => FontIn(folder, bold: false);
}
