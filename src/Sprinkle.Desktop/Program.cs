using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game;

namespace Sprinkle.Desktop;

/// <summary>The desktop program: options, data folder, log, settings, the window and the frame loop.</summary>
internal static class Program
{
    /// <summary>The window size at the last quit, so the game reopens as the player left it.</summary>
    internal const string WindowSizeKey = "Desktop.WindowSize";

    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        // Without a display the window library would crash the process; say so plainly instead.
        if (!DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return 1;
        }

        var folders = AppFolders.Resolve(options.DataDir);
        var folderProblems = folders.EnsureExist();
        using var fileLog = new FileLogSink(Path.Combine(folders.DataPath, "sprinkle.log"));
        var settings = new SettingsStore(Path.Combine(folders.DataPath, "settings.json"));
        var (width, height) = WindowSize(options, settings);
        var assets = AssetLibrary.FindAssetsFolder() ?? Path.Combine(AppContext.BaseDirectory, "assets");
        var pictures = new AssetLibrary(assets);
        var scene = options.Scene ?? StartScene.Name;
        // The first screen's pictures decode on worker threads while the window opens, and a throwaway copy of
        // the screen is built on another, so the real build finds the code it runs loaded and compiled.
        FirstScenePictures.Prefetch(pictures, folders, scene);
        var warmFirst = SceneWarmup.Ahead(scene, settings, width, height, pictures, warm => RegisterGame(warm, options));

        RaylibBackend backend;
        try
        {
            var window = new RaylibWindowOptions { Width = width, Height = height, Msaa = options.Msaa };
            backend = new RaylibBackend(window, new RaylibAudioDevice(assets));
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        using (backend)
        using (var host = new GameHost(new RealClock(), backend, settings, folders))
        {
            host.Log.AddSink(new ConsoleLogSink());
            host.Log.AddSink(fileLog);
            using var current = host.MakeCurrent();
            host.SetService(pictures);
            pictures.FollowScenes(host);
            ReportStorage(fileLog, settings, folderProblems);
            Log.Info($"Sprinkle started: data {folders.DataPath}, window {backend.Screen.Width}x{backend.Screen.Height}, font {backend.Font.SourceName}");
            Log.Info($"GL renderer {backend.GlRenderer ?? "unknown"}, multisampling {(backend.MsaaEnabled ? "on" : "off")} ({options.Msaa.ToString().ToLowerInvariant()})");
            backend.AttachTo(host);
            RegisterGame(host, options);
            DesktopNativeLayer.Install(host);
            SceneWarmup.Install(host, warm => RegisterGame(warm, options));
            var queue = host.MainThread;
            _ = warmFirst.ContinueWith(t =>
            {
                if (t.Result is { } why) queue.Post(() => Log.Warning(why));
            }, TaskScheduler.Default);
            Log.Info($"Channel {options.Channel}, brand {options.Brand}{(options.Debug ? ", developer aids on" : "")}");

            if (!host.Catalog.Contains(scene))
            {
                Log.Error($"Unknown scene \"{scene}\"; known: {string.Join(", ", host.Catalog.Names)}");
                return 2;
            }
            host.Scenes.LoadScene(scene);
            try
            {
                RunLoop(host, backend, options, pictures.StopDeferring, () =>
                {
                    // The list is of the first screen's own pictures: not taken once a change has begun.
                    if (host.Scenes.ActiveScene.Name == scene && !host.Scenes.IsLoadPending && MySceneLoader.SceneLoaderInstance is not { IsLoading: true })
                        FirstScenePictures.Remember(pictures, folders, scene);
                });
            }
            catch (Exception e)
            {
                Log.Error($"The frame loop stopped: {e}");
                return 1;
            }
            RememberWindowSize(backend, settings);
            Log.Info("Sprinkle quit");
        }
        return 0;
    }

    /// <summary>What every host of the game gets: the game's host, and the throwaway ones that warm a scene.</summary>
    private static void RegisterGame(GameHost host, DesktopOptions options)
    {
        // The UI, input and draw systems are in place before any scene, so every frame is drawn.
        UiSystem.Install(host);
        GameSetup.Register(host);
        var build = AdBuild.Of(host);
        build.Channel = options.Channel;
        build.Brand = options.Brand;
        host.DebugAids = options.Debug;
        TestScene.Register(host);
        DemoScene.Register(host);
    }

    /// <summary>
    /// The store spoke before the log file was attached (to the console only): its words go to the file too.
    /// The game plays on either way, with its settings in memory.
    /// </summary>
    private static void ReportStorage(FileLogSink fileLog, SettingsStore settings, IReadOnlyList<string> folderProblems)
    {
        foreach (var p in folderProblems) Log.Warning(p);
        foreach (var p in settings.LoadProblems) fileLog.Write(LogLevel.Warning, "Settings: " + p);
        if (settings.SaveProblem is { } why) fileLog.Write(LogLevel.Warning, "Progress can't be saved on this computer: " + why);
    }

    /// <summary>Frames after which the first screen's shown pictures are listed (its pop-ins have begun by then).</summary>
    internal const int FirstScreenFrames = 60;

    private static void RunLoop(GameHost host, RaylibBackend backend, DesktopOptions options, Action firstFramePresented, Action firstScreenShown)
    {
        var stats = new FrameStats(
            () => host.Scenes.IsLoadPending || MySceneLoader.SceneLoaderInstance is { IsLoading: true },
            () => host.Scenes.ActiveScene.Name,
            () => (backend.DrawCalls, backend.TextureBytes));
        var bench = BenchRun.FromEnvironment();
        var frames = 0;
        // The first frame shows the start screen whole; later pictures arrive a few per frame as they decode.
        backend.WaitForPictures = true;
        while (true)
        {
            stats.BeginWork();
            if (frames == 0)
            {
                // The first screen is built at the end of a frame and starts in the next one: only that one is
                // shown, so no view is seen before it has set itself up (closed panels hidden, layouts done).
                backend.DrawNothingNextFrame();
                host.RunFrame();
            }
            host.RunFrame();
            stats.EndWork();
            frames++;
            backend.WaitForPictures = false;
            if (options.ShowStats) backend.DrawOverlay(stats.Lines);
            // The close event arrives while presenting, so the frame after it is the last one and is captured whole.
            var last = host.QuitRequested || backend.CloseRequested || frames >= options.Frames;
            if (last && options.ScreenshotPath is { } path) SaveScreenshot(backend.CaptureScreen(), path);
            backend.Present();
            stats.Presented();
            if (frames == 1) firstFramePresented();
            if (frames == FirstScreenFrames) firstScreenShown();
            if (bench is not null && (bench.AfterFrame(host, stats) || last))
            {
                bench.Write(stats, backend);
                return;
            }
            if (last) return;
        }
    }

    private static (int Width, int Height) WindowSize(DesktopOptions options, ISettingsStore settings)
    {
        if (options.Width is { } w && options.Height is { } h) return (w, h);
        if (DesktopOptions.TryParseSize(settings.GetString(WindowSizeKey), out w, out h)) return (w, h);
        return (1280, 720);
    }

    private static void RememberWindowSize(RaylibBackend backend, ISettingsStore settings)
    {
        int w = backend.Screen.Width, h = backend.Screen.Height;
        if (w >= 64 && h >= 64) settings.SetString(WindowSizeKey, $"{w}x{h}");
    }

    private static void SaveScreenshot(PixelImage image, string path)
    {
        var full = Path.GetFullPath(path);
        var saved = ImageCodec.SavePng(image, full);
        if (saved.Ok) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Screenshot not saved: {saved.Error}");
    }
}
