namespace Sprinkle.Engine;

/// <summary>Where a sound name lives: assets/sounds/NAME.wav (or .ogg, .mp3). Names are exact keys, spaces kept.</summary>
public static class SoundFiles
{
    private static readonly string[] Extensions = { ".wav", ".ogg", ".mp3" };

    /// <summary>The sound file for a name under the assets root, or null when there is none.</summary>
    public static string? Resolve(string assetsRoot, string name)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return null;
        var folder = Path.Combine(assetsRoot, "sounds");
        foreach (var ext in Extensions)
        {
            var path = Path.Combine(folder, name + ext);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
