namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Finds the font file: the first .ttf or .otf in assets/fonts, else a system font known to cover Chinese.
/// Collections (.ttc) are skipped because the rasteriser reads single fonts only.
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

    public static string? Find(string? assetsFolder)
    {
        if (assetsFolder is not null)
        {
            var found = FirstFontIn(Path.Combine(assetsFolder, "fonts"));
            if (found is not null) return found;
        }
        foreach (var path in SystemCandidates)
            if (File.Exists(path)) return path;
        foreach (var folder in SystemFolders)
        {
            var found = FirstFontIn(folder);
            if (found is not null) return found;
        }
        return null;
    }

    internal static string? FirstFontIn(string folder)
    {
        if (!Directory.Exists(folder)) return null;
        return Directory.EnumerateFiles(folder)
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
    }
}
