namespace Sprinkle.Engine.Audio;

/// <summary>
/// Where a sound name lives: effects in assets/sounds/NAME.wav, music tracks in assets/music/NAME.wav (or a sound
/// of that name), .ogg and .mp3 also accepted. Names are exact keys, spaces and Chinese kept.
/// </summary>
public static class SoundFiles
{
    private static readonly string[] Extensions = { ".wav", ".ogg", ".mp3" };

    /// <summary>The effect file for a name under the assets root, or null when there is none.</summary>
    public static string? ResolveEffect(string assetsRoot, string name) => Find(assetsRoot, "sounds", name);

    /// <summary>The music file for a name: from assets/music, else assets/sounds; null when there is none.</summary>
    public static string? ResolveMusic(string assetsRoot, string name)
        => Find(assetsRoot, "music", name) ?? Find(assetsRoot, "sounds", name);

    private static string? Find(string assetsRoot, string folderName, string name)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return null;
        var folder = Path.Combine(assetsRoot, folderName);
        foreach (var ext in Extensions)
        {
            var path = Path.Combine(folder, name + ext);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
