using System.Globalization;
using System.Numerics;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// Pictures by asset key from the assets folder ("food/tomato" is assets/sprites/food/tomato.png), decoded once
/// and shared. A missing or unreadable picture logs once and gives null. Pictures listed in slices.tsv (written by
/// the asset script from the sprite manifest) get their 9-slice border from it.
/// </summary>
public sealed class AssetLibrary
{
    /// <summary>The borders file beside the sprites folder: "key TAB left,top,right,bottom" in px.</summary>
    public const string SlicesFile = "slices.tsv";

    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private Dictionary<string, Vector4>? _borders;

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
                var decoded = ImageCodec.Decode(File.ReadAllBytes(path));
                if (decoded.Image is { } pixels) s = new Sprite(new ImageTexture(key, pixels), border: BorderOf(key));
                else Log.Error($"Sprite \"{key}\" refused: {decoded.Error}");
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

    /// <summary>The 9-slice border of a listed picture as (left, bottom, right, top) px; zero when it does not stretch.</summary>
    public Vector4 BorderOf(string key)
    {
        _borders ??= ReadBorders(Path.Combine(Root, SlicesFile));
        return _borders.TryGetValue(key, out var b) ? b : Vector4.Zero;
    }

    // The file lists left, top, right, bottom; a sprite keeps left, bottom, right, top.
    internal static Dictionary<string, Vector4> ReadBorders(string path)
    {
        var borders = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        if (!File.Exists(path)) return borders;
        try
        {
            foreach (var raw in File.ReadLines(path))
            {
                var line = raw.Trim();
                if (line.Length == 0 || line.StartsWith('#')) continue;
                var cols = line.Split('\t');
                var px = cols.Length == 2 ? cols[1].Split(',') : Array.Empty<string>();
                if (px.Length != 4 || !TryParse(px, out var l, out var t, out var r, out var b))
                {
                    Log.Warning($"{SlicesFile}: ignoring line \"{raw}\"");
                    continue;
                }
                borders[cols[0]] = new Vector4(l, b, r, t);
            }
        }
        catch (Exception e)
        {
            Log.Warning($"{SlicesFile} could not be read: {e.Message}");
        }
        return borders;
    }

    private static bool TryParse(string[] px, out float l, out float t, out float r, out float b)
    {
        const NumberStyles style = NumberStyles.Integer;
        var ci = CultureInfo.InvariantCulture;
        l = t = r = b = 0f;
        if (!int.TryParse(px[0], style, ci, out var li) || !int.TryParse(px[1], style, ci, out var ti)
            || !int.TryParse(px[2], style, ci, out var ri) || !int.TryParse(px[3], style, ci, out var bi)
            || li < 0 || ti < 0 || ri < 0 || bi < 0)
            return false;
        (l, t, r, b) = (li, ti, ri, bi);
        return true;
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
