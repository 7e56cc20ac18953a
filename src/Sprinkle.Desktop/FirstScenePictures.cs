using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>
/// The pictures the first screen showed last time, kept in the cache folder, so the next start decodes them on
/// worker threads while the window opens instead of after it; the pictures it only holds (closed panels and
/// menus) then wait until they are first drawn. A list for another first scene, a missing or damaged list, or a
/// key that is not a plain asset key is ignored.
/// </summary>
internal static class FirstScenePictures
{
    public const string FileName = "first-scene-pictures.txt";

    public static void Prefetch(AssetLibrary pictures, AppFolders folders, string scene)
    {
        try
        {
            var path = Path.Combine(folders.TemporaryCachePath, FileName);
            if (!File.Exists(path)) return;
            var lines = File.ReadAllLines(path);
            if (lines.Length < 2 || lines[0] != scene) return;
            pictures.Prefetch(lines.Skip(1).Where(IsAssetKey).Take(500));
            pictures.DeferNewDecodes = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A list that cannot be read only costs the head start.
        }
    }

    public static void Remember(AssetLibrary pictures, AppFolders folders, string scene)
    {
        var path = Path.Combine(folders.TemporaryCachePath, FileName);
        var keys = pictures.KeysOfCurrentScene(drawnOnly: true);
        keys.Sort(StringComparer.Ordinal);
        try
        {
            Directory.CreateDirectory(folders.TemporaryCachePath);
            File.WriteAllLines(path + ".tmp", keys.Prepend(scene));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The first screen's picture list could not be kept: {e.Message}");
        }
    }

    /// <summary>"food/tomato": lower-case letters, digits, '_', '-' and '/' between names, never "..".</summary>
    internal static bool IsAssetKey(string key)
    {
        if (key.Length is 0 or > 120 || key[0] == '/' || key[^1] == '/' || key.Contains("//", StringComparison.Ordinal)) return false;
        foreach (var ch in key)
            if (!(ch is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_' or '-' or '/')) return false;
        return true;
    }
}
