/*
 * Tests SceneWarmup both on a running host, through Install and Begin, and before there is one,
 * through Ahead. Setup registers the same scenes on whichever host it is given, and the Target
 * scene notes in _seen which host, thread and level it was built with. That queue carries the
 * evidence back, since the other effects are meant to stay behind in the throwaway host. Warm
 * blocks until the worker is done, after which the tests inspect the game's host.
 */
using System.Collections.Concurrent;

namespace Sprinkle.Engine.Tests.Hosting;

/// <summary>
/// A warm-up builds a scene once in a throwaway host on a worker thread. Whatever the scene does there (log,
/// save, call out, send requests, ask for pictures) must not reach the game's host; only the pictures it asked
/// for are shared, already decoding.
/// </summary>
public sealed class SceneWarmupTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("sprinkle-warm-").FullName;
    private readonly HeadlessHost _host = new();
    private readonly AssetLibrary _assets;
    /// <summary>
    /// Filled from the worker thread and read by the test, so it has to be a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _seen = new();

    /// <summary>What a scene's objects do on their first frames, on whatever host they are in.</summary>
    private sealed class Busy : Behaviour
    {
        public Action<string>? report;

        protected override void OnStart()
        {
            Log.Info("busy started");
            // On the game's host this would leave the key busy.runs behind, which the tests use to
            // detect a leak.
            Host.Settings.SetInt("busy.runs", Host.Settings.GetInt("busy.runs") + 1);
            NativeBridge.Call("busyCall");
            // The outcome arrives through the callback, so report is how the test learns that the
            // request was refused.
            WebRequests.Of(Host).PostForm("http://127.0.0.1:9/busy", onDone: r => report?.Invoke($"request {r.Result!.Outcome}: {r.Error}"));
        }
    }

    public SceneWarmupTests()
    {
        _assets = new AssetLibrary(_root);
        _assets.FollowScenes(_host);
        _host.SetService(_assets);
        var image = new PixelImage(4, 4);
        Directory.CreateDirectory(Path.Combine(_root, "sprites"));
        File.WriteAllBytes(_assets.SpritePath("a"), ImageCodec.EncodePng(image));
        // Set before any warm-up, so that a scene built elsewhere reports level 3 only if the
        // settings were carried over.
        _host.Settings.SetInt("level", 3);
        Setup(_host);
    }

    // What the game registers on each host.
    private void Setup(GameHost host)
    {
        host.Catalog.Add("Target", ctx =>
        {
            _seen.Enqueue($"built on {(ReferenceEquals(ctx.Host, _host) ? "game" : "other")} host, " +
                $"{(Environment.CurrentManagedThreadId == _mainThread ? "main" : "worker")} thread, level {ctx.Host.Settings.GetInt("level")}");
            AssetLibrary.Sprite("a");
            // No file exists for this key. The game has to report that itself later, even though
            // the warm-up asked first.
            AssetLibrary.Sprite("missing");
            new SceneObject("Busy").AddComponent<Busy>().report = _seen.Enqueue;
        });
        host.Catalog.Add("Other", _ => { });
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so this is set before Setup registers
    /// the scene that compares against it.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Waits at most 20 seconds, and throws if Begin returns null so that a test cannot pass
    /// without a warm-up having run.
    /// </summary>
    private Task Warm(string scene)
    {
        var task = SceneWarmup.Of(_host)!.Begin(scene) ?? throw new InvalidOperationException("nothing to warm");
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "the warm-up did not end");
        return task;
    }

    [Fact]
    public void TheSceneIsBuiltAndStartedElsewhereAndNothingReachesTheGame()
    {
        SceneWarmup.Install(_host, Setup);
        _host.Step();
        // Counted after a first Step, so that lines from the host's own first frame are not blamed
        // on the warm-up.
        var logBefore = _host.Recorder.Lines.Count;

        Warm("Target");
        _host.Step(2);

        Assert.Equal("built on other host, worker thread, level 3", _seen.First());
        Assert.Contains($"request Refused: {NetSettings.OfflineReason}", _seen);
        // The game still shows its initial scene, because warming does not change scene.
        Assert.Equal("Untitled", _host.Scenes.ActiveScene.Name);
        Assert.False(_host.Settings.HasKey("busy.runs"));
        Assert.Equal(logBefore, _host.Recorder.Lines.Count);
        Assert.True(SceneWarmup.Of(_host)!.IsWarm("Target"));
    }

    [Fact]
    public void ThePicturesItAskedForAreTheGamesAndAMissingOneIsStillReportedByTheGame()
    {
        SceneWarmup.Install(_host, Setup);
        Warm("Target");

        var texture = (ImageTexture)_assets.LoadSprite("a")!.Texture;
        Assert.True(Started(texture), "the picture the warm-up asked for is not decoding");
        // The warm-up already asked for this picture, but its absence may reach the game's log
        // only once the game loads the scene.
        Assert.False(_host.Recorder.Contains("\"missing\""));

        _host.Scenes.LoadScene("Target");
        _host.Step();

        Assert.True(_host.Recorder.Contains("Sprite \"missing\" not found"));
        // Exactly one load line: the game's own, with none from the warm-up.
        Assert.Equal(1, _host.Recorder.Lines.Count(l => l.Message.Contains("Scene \"Target\" loaded")));
    }

    [Fact]
    public void OnlyScenesTheGameHasNotBuiltAreWarmedAndEachOnce()
    {
        var warmup = SceneWarmup.Install(_host, Setup);
        _host.Scenes.LoadScene("Other");
        _host.Step();

        // Null means nothing to do: Other is already built, Nowhere is not registered, and the
        // last name is empty. Once warmed, Target joins them.
        Assert.Null(warmup.Begin("Other"));
        Assert.Null(warmup.Begin("Nowhere"));
        Assert.Null(warmup.Begin(""));
        Warm("Target");
        Assert.Null(warmup.Begin("Target"));
    }

    [Fact]
    public void AFailedWarmUpIsLoggedByTheGameAndTheChangeGoesOn()
    {
        // Only the throwaway host's setup throws. The game's own scenes were registered in the
        // constructor, so the later load still works.
        SceneWarmup.Install(_host, _ => throw new InvalidOperationException("no setup"));

        // Wait would rethrow if the task faulted, so the failure must end the task normally; it is
        // looked for in the game's log after a Step.
        Warm("Target");
        _host.Step();

        Assert.True(_host.Recorder.Contains("Warming scene \"Target\" failed: no setup", LogLevel.Warning));
        _host.Scenes.LoadScene("Target");
        _host.Step();
        Assert.Equal("Target", _host.Scenes.ActiveScene.Name);
    }

    // The first screen is warmed while the window opens, before the game's host exists or the library follows it.
    [Fact]
    public async Task AWarmUpAheadOfTheGamesHostKeepsToItsCopyAndLeavesTheMissingPictureToTheGame()
    {
        var library = new AssetLibrary(_root);
        var settings = new SettingsStore();
        settings.SetInt("level", 3);

        var warming = SceneWarmup.Ahead("Target", settings, 320, 200, library, Setup);

        // The task gives null on success and the failure message as text otherwise, as there is no
        // game host yet whose log could take it.
        Assert.Null(await warming.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Equal("built on other host, worker thread, level 3", _seen.First());
        // The settings store passed in must stay untouched, since the scene saves to a copy.
        Assert.False(settings.HasKey("busy.runs"));
        var texture = (ImageTexture)library.LoadSprite("a")!.Texture;
        Assert.True(Started(texture), "the picture the warm-up asked for is not decoding");

        // The library joins the host only now, so the missing picture can be reported when the
        // game loads the scene.
        library.FollowScenes(_host);
        _host.SetService(library);
        _host.Scenes.LoadScene("Target");
        _host.Step();
        Assert.True(_host.Recorder.Contains("Sprite \"missing\" not found"));

        var failed = SceneWarmup.Ahead("Target", settings, 320, 200, library, _ => throw new InvalidOperationException("no setup"));
        Assert.Equal("Warming scene \"Target\" failed: no setup", await failed.WaitAsync(TimeSpan.FromSeconds(20)));
    }

    // Decoding, then decoded: asked in that order, a decode that ends between the two reads still counts.
    private static bool Started(ImageTexture texture) => texture.IsDecoding || texture.IsDecoded;

    public void Dispose()
    {
        _host.Dispose();
        // A folder that cannot be deleted at this moment is left behind so that it does not fail
        // the test.
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
