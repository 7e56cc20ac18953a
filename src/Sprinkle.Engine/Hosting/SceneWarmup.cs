using Sprinkle.Engine.Net;
using Sprinkle.Engine.Storage;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// Builds a scene once, before the game first changes to it, in a throwaway host on a worker thread. The first
/// build of a screen runs code the process has not run yet (type loading, static set-up, fix-ups of precompiled
/// code), and that would otherwise land in the one frame that builds the real scene. The throwaway host shares
/// only the process and the picture library with the game: a null backend of the same screen size, an in-memory
/// copy of the settings, its own log and data folder, and no network. The pictures it asks for start decoding,
/// so they are ready sooner. Each scene is warmed at most once, and not at all once the game has built it.
/// </summary>
public sealed class SceneWarmup
{
    /// <summary>Frames run after the build, so the scene's start, update and draw-list code runs too.</summary>
    public const int FramesAfterBuild = 3;

    private readonly GameHost _host;
    private readonly Action<GameHost> _setup;
    private readonly HashSet<string> _done = new(StringComparer.Ordinal);
    private int _running;

    private SceneWarmup(GameHost host, Action<GameHost> setup)
    {
        _host = host;
        _setup = setup;
        host.Scenes.SceneLoaded += scene => _done.Add(scene.Name);
    }

    /// <summary>Turns warming on for the host; <paramref name="setup"/> registers on a throwaway host what the
    /// game registers on its own (scenes, templates, systems), and runs on the worker.</summary>
    public static SceneWarmup Install(GameHost host, Action<GameHost> setup)
    {
        var warmup = new SceneWarmup(host, setup);
        host.SetService(warmup);
        return warmup;
    }

    public static SceneWarmup? Of(GameHost host) => host.GetService<SceneWarmup>();

    /// <summary>A warm-up has not ended yet.</summary>
    public bool IsRunning => Volatile.Read(ref _running) > 0;

    /// <summary>Scenes warmed or built so far.</summary>
    public bool IsWarm(string sceneName) => _done.Contains(sceneName);

    /// <summary>Starts warming a scene of the catalog the game has not built yet; null when there is nothing to do.
    /// The task ends when the throwaway host is gone; it never fails (a failure is logged).</summary>
    public Task? Begin(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName) || !_host.Catalog.Contains(sceneName) || !_done.Add(sceneName)) return null;
        // Read on this thread: nothing of the game's host is touched from the worker.
        var settings = (_host.Settings as SettingsStore)?.CopyInMemory() ?? new SettingsStore();
        var (width, height) = (_host.Backend.Screen.Width, _host.Backend.Screen.Height);
        // The game's own picture library: what the warm-up asks for starts decoding now and is not read twice.
        var pictures = AssetLibrary.Of(_host);
        var queue = _host.MainThread;
        Interlocked.Increment(ref _running);
        var warming = Run(sceneName, settings, width, height, pictures, _setup);
        return warming.ContinueWith(t =>
        {
            Interlocked.Decrement(ref _running);
            if (t.Result is { } why) queue.Post(() => Log.Warning(why));
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Warms the first scene before the game's host exists, while the window opens: the same throwaway build on
    /// a worker, from a copy of the settings read now. The task gives the failure's words, or null; it never fails.
    /// </summary>
    public static Task<string?> Ahead(string sceneName, SettingsStore settings, int width, int height, AssetLibrary pictures,
        Action<GameHost> setup)
        => Run(sceneName, settings.CopyInMemory(), width, height, pictures, setup, frames: 0);

    private static Task<string?> Run(string sceneName, SettingsStore settings, int width, int height, AssetLibrary pictures,
        Action<GameHost> setup, int frames = FramesAfterBuild)
    {
        var done = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            string? failure = null;
            try
            {
                Build(sceneName, settings, width, height, pictures, setup, frames);
            }
            catch (Exception e)
            {
                failure = $"Warming scene \"{sceneName}\" failed: {e.Message}";
            }
            finally
            {
                done.SetResult(failure);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Scene warm-up",
        };
        thread.Start();
        return done.Task;
    }

    private static void Build(string sceneName, SettingsStore settings, int width, int height, AssetLibrary pictures, Action<GameHost> setup,
        int frames)
    {
        using var warm = new HeadlessHost(settings: settings, backend: new NullBackend(Math.Max(width, 1), Math.Max(height, 1)));
        pictures.LendTo(warm);
        try
        {
            warm.SetService(pictures);
            NetSettings.Of(warm).Offline = true;
            setup(warm);
            warm.Scenes.LoadScene(sceneName);
            warm.Step(1 + frames);
        }
        finally
        {
            pictures.EndLoan(warm);
        }
    }
}
