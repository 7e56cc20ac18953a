using System.Globalization;
using System.Numerics;
using Sprinkle.Engine.Rendering;
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// Pictures by asset key from the assets folder ("food/tomato" is assets/sprites/food/tomato.png), shared by key.
/// Loading reads only the file's header; the pixels are decoded on worker threads meanwhile, so building a scene
/// never waits for its pictures (the backend draws a picture once it is decoded and uploaded). A missing picture,
/// or one whose header is not a PNG's, logs once (in the log of the host the library follows) and gives null. Pictures listed in slices.tsv (written by the
/// asset script from the sprite manifest) get their 9-slice border from it. When a scene has been built, the
/// pictures neither it nor the objects kept across scenes use are released (see <see cref="SceneLifetime"/>).
/// A throwaway host that warms a scene on a worker thread shares the library, so every use takes its lock.
/// </summary>
public sealed class AssetLibrary
{
    /// <summary>The borders file beside the sprites folder: "key TAB left,top,right,bottom" in px.</summary>
    public const string SlicesFile = "slices.tsv";

    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _lastUse = new(StringComparer.Ordinal);
    private Dictionary<string, Vector4>? _borders;
    private readonly object _gate = new();
    private GameHost? _follows;
    private readonly HashSet<GameHost> _lent = new();

    public AssetLibrary(string root) => Root = root;

    public string Root { get; }

    /// <summary>Counts scene builds begun; a picture is marked with the count when it is asked for.</summary>
    internal int Generation { get; private set; }

    /// <summary>Pictures released at scene changes so far.</summary>
    public int ReleasedCount { get; private set; }

    public static AssetLibrary Of(GameHost host)
        => host.GetOrAddService(static h =>
        {
            var library = new AssetLibrary(FindAssetsFolder() ?? Path.Combine(AppContext.BaseDirectory, "assets"));
            library.FollowScenes(h);
            return library;
        });

    /// <summary>Starts reading pictures before they are asked for (the first screen's, while the window opens).</summary>
    public void Prefetch(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            if (key.Length == 0) continue;
            lock (_gate)
                if (!_sprites.ContainsKey(key)) Load(key);
        }
    }

    /// <summary>
    /// Pictures first asked for from now on are decoded only when first drawn or read: set while the first screen
    /// builds, when its shown pictures were prefetched, so the ones it only holds (closed panels and menus, pop-ins
    /// still to come) neither compete with them for the first frame nor sit decoded in memory before they show.
    /// </summary>
    public bool DeferNewDecodes { get; set; }

    /// <summary>Pictures asked for from now on decode at once again; those held so far wait for their first use.</summary>
    public void StopDeferring()
    {
        lock (_gate) DeferNewDecodes = false;
    }

    /// <summary>The keys asked for since the current scene began to build, in no particular order; with
    /// <paramref name="drawnOnly"/>, only those some frame has drawn.</summary>
    public List<string> KeysOfCurrentScene(bool drawnOnly = false)
    {
        var keys = new List<string>();
        lock (_gate)
            foreach (var (key, generation) in _lastUse)
                if (generation == Generation && _sprites.GetValueOrDefault(key) is { } sprite && (!drawnOnly || sprite.Texture.HasBeenDrawn))
                    keys.Add(key);
        return keys;
    }

    /// <summary>Releases, after each scene build, the pictures the new scene and the kept objects do not use.</summary>
    public void FollowScenes(GameHost host)
    {
        _follows = host;
        host.Scenes.SceneBuilding += _ =>
        {
            lock (_gate) Generation++;
        };
        // The release pass waits for the next frame, so the frame that builds a scene does not carry it too.
        host.Scenes.SceneLoaded += _ =>
        {
            var generation = Generation;
            host.MainThread.Post(() =>
            {
                if (generation == Generation) AfterSceneBuilt(host);
            });
        };
    }

    internal void AfterSceneBuilt(GameHost host)
    {
        var kept = SceneLifetime.TexturesOf(host.Scenes.PersistentRoots);
        lock (_gate)
            ReleaseUnused(kept);
    }

    private void ReleaseUnused(HashSet<Texture> kept)
    {
        foreach (var (key, sprite) in _sprites)
        {
            if (sprite?.Texture is not ImageTexture { IsReloadable: true, IsReleased: false } texture) continue;
            if (_lastUse.GetValueOrDefault(key, -1) >= Generation || kept.Contains(texture)) continue;
            texture.Release();
            ReleasedCount++;
        }
    }

    /// <summary>Shares the library with a throwaway host that warms a scene: a failure it meets is not remembered,
    /// so the game's own log still names it, even before the library follows the game's host.</summary>
    internal void LendTo(GameHost warm)
    {
        lock (_gate) _lent.Add(warm);
    }

    internal void EndLoan(GameHost warm)
    {
        lock (_gate) _lent.Remove(warm);
    }

    public static Sprite? Sprite(string key) => Of(GameHost.Current).LoadSprite(key);

    public string SpritePath(string key) => Path.Combine(Root, "sprites", key + ".png");

    public string SoundPath(string name) => Path.Combine(Root, "sounds", name + ".wav");

    public Sprite? LoadSprite(string key)
    {
        lock (_gate) return Load(key);
    }

    private Sprite? Load(string key)
    {
        _lastUse[key] = Generation;
        if (_sprites.TryGetValue(key, out var s))
        {
            if (s?.Texture is ImageTexture { IsReleased: true } cold) cold.StartDecode();
            return s;
        }
        s = null;
        var path = SpritePath(key);
        try
        {
            if (!File.Exists(path))
                Log.Warning($"Sprite \"{key}\" not found at {path}");
            else if (PngHeader.ReadSize(path) is not { } size)
                Log.Error($"Sprite \"{key}\" refused: not a PNG picture of an acceptable size");
            else
            {
                var texture = new ImageTexture(key, size.Width, size.Height, () => ImageCodec.DecodeFile(path).Image, decodeNow: !DeferNewDecodes);
                s = new Sprite(texture, border: BorderOf(key));
            }
        }
        catch (Exception e)
        {
            Log.Warning($"Sprite \"{key}\" could not be read: {e.Message}");
        }
        // A failure met by another host (a warm-up) is not remembered, so the game's own log still names it.
        var current = GameHost.CurrentOrNull;
        var foreign = current is not null && _lent.Contains(current) || _follows is not null && !ReferenceEquals(current, _follows);
        if (s is not null || !foreign) _sprites[key] = s;
        return s;
    }

    /// <summary>The 9-slice border of a listed picture as (left, bottom, right, top) px; zero when it does not stretch.</summary>
    public Vector4 BorderOf(string key)
    {
        lock (_gate)
        {
            _borders ??= ReadBorders(Path.Combine(Root, SlicesFile));
            return _borders.TryGetValue(key, out var b) ? b : Vector4.Zero;
        }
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
    public void Add(string key, Sprite sprite)
    {
        lock (_gate) _sprites[key] = sprite;
    }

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
