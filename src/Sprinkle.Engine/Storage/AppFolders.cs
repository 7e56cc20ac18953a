namespace Sprinkle.Engine.Storage;

/// <summary>
/// The data folder (saves, logs, downloads) and the temporary cache folder. <c>--data-dir</c> or
/// <c>SPRINKLE_DATA_DIR</c> moves both: the cache then lives in "cache" under the data folder.
/// </summary>
public sealed class AppFolders
{
    public AppFolders(string dataPath, string cachePath)
    {
        DataPath = dataPath;
        TemporaryCachePath = cachePath;
    }

    public string DataPath { get; }
    public string TemporaryCachePath { get; }

    public static AppFolders Resolve(string? dataDirOption)
    {
        var dir = dataDirOption;
        if (string.IsNullOrWhiteSpace(dir)) dir = Environment.GetEnvironmentVariable("SPRINKLE_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(dir))
        {
            var full = System.IO.Path.GetFullPath(dir);
            return new AppFolders(full, System.IO.Path.Combine(full, "cache"));
        }
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(data))
            data = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrWhiteSpace(cache))
            cache = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        if (OperatingSystem.IsWindows())
        {
            data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            cache = System.IO.Path.GetTempPath();
        }
        return new AppFolders(System.IO.Path.Combine(data, "Sprinkle"), System.IO.Path.Combine(cache, "Sprinkle"));
    }

    /// <summary>Makes both folders; never throws. The result names each folder that could not be made, and why.</summary>
    public IReadOnlyList<string> EnsureExist()
    {
        var problems = new List<string>();
        foreach (var folder in new[] { DataPath, TemporaryCachePath })
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e)
            {
                problems.Add($"folder {folder} cannot be made: {e.Message}");
            }
        }
        return problems;
    }
}
