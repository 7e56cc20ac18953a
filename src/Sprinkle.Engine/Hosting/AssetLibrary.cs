using StbImageSharp;

namespace Sprinkle.Engine;

/// <summary>
/// Pictures by asset key from the assets folder ("food/tomato" is assets/sprites/food/tomato.png), decoded once
/// and shared. A missing or unreadable picture logs once and gives null.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public AssetLibrary(string root) => Root = root;

    public string Root { get; }

    public static AssetLibrary Of(GameHost host)
        => host.GetOrAddService(_ => new AssetLibrary(FindAssetsFolder() ?? Path.Combine(AppContext.BaseDirectory, "assets")));

    public static Sprite? Sprite(string key) => Of(GameHost.Current).LoadSprite(key);

    public string SpritePath(string key) => Path.Combine(Root, "sprites", key + ".png");

    public string SoundPath(string name) => Path.Combine(Root, "sounds", name + ".wav");

    public Sprite? LoadSprite(string key)
    {
        if (_sprites.TryGetValue(key, out var s)) return s;
        s = null;
        var path = SpritePath(key);
        try
        {
            if (File.Exists(path))
            {
                var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
                var pixels = PixelImage.FromTopDown(img.Width, img.Height, img.Data);
                s = new Sprite(new ImageTexture(key, pixels));
            }
            else
            {
                Log.Warning($"Sprite \"{key}\" not found at {path}");
            }
        }
        catch (Exception e)
        {
            Log.Warning($"Sprite \"{key}\" could not be read: {e.Message}");
        }
        _sprites[key] = s;
        return s;
    }

    /// <summary>Registers a sprite made in code under a key (drawn panels, run-time pictures).</summary>
    public void Add(string key, Sprite sprite) => _sprites[key] = sprite;

    /// <summary>The assets folder: beside the program, or found walking up from the working folder.</summary>
    public static string? FindAssetsFolder()
    {
        var env = Environment.GetEnvironmentVariable("SPRINKLE_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "sprites")) || File.Exists(Path.Combine(dir.FullName, "Sprinkle.sln")))
                    return candidate;
            }
        }
        return null;
    }
}
