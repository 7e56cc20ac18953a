/*
 * Opens the game as three different channel builds and walks through the promotion screens of
 * each, with its network hosts pointed at a local fake server. Open builds the host for a channel
 * and loads the start scene, Run plays frames and saves a picture, and ToMap goes on from the
 * start screen to the map. The host, its scope, the log and the data folder are fields shared by
 * these helpers, so a test must call Open first. Dispose takes them down after each test.
 */
using Sprinkle.Desktop;
using Sprinkle.FakeServices;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// The promotion pieces in the real window against the fake services, as the Google, Honor and Honor-overseas
/// builds: the start screen's apps, the more-games page, the exit dialog on the map and the in-house advert.
/// Shots go under the temporary folder's "sprinkle-promo".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PromotionWindowTests : IDisposable
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// A fixed folder, so a later run writes over the pictures of an earlier one; game data goes to
    /// a fresh folder instead.
    /// </summary>
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "sprinkle-promo");

    private readonly WindowFixture _window;
    // Started here, not as an asynchronous class fixture: the test must run on the thread that owns the window.
    private readonly FakeServer _fake = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-promo-data-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder _log = new();
    /// <summary>
    /// Null until Open has run; Dispose allows for a test that failed before that.
    /// </summary>
    private GameHost? _host;
    private GameHost.CurrentScope? _scope;

    public PromotionWindowTests(WindowFixture window)
    {
        _window = window;
        // Blocks until the server has started, so its base address can be used by Open.
        _fake.StartAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Plays up to the given time, or stops at the first frame after which the condition holds, and
    /// saves that last frame. Running out of time isn't a failure here: the assertions after the
    /// call have to notice it.
    /// </summary>
    private PixelImage Run(float seconds, string shot, Func<bool>? done = null)
    {
        var backend = _window.Backend;
        var frames = Math.Max(1, (int)MathF.Round(seconds / Step));
        PixelImage? frame = null;
        for (var i = 0; i < frames; i++)
        {
            _host!.RunFrame();
            // The fake answers on its own threads; the frame loop must not outrun it.
            Thread.Sleep(1);
            var last = i == frames - 1 || done?.Invoke() == true;
            if (last) frame = backend.CaptureScreen();
            backend.Present();
            if (last) break;
        }
        Directory.CreateDirectory(Shots);
        ImageCodec.SavePng(frame!, Path.Combine(Shots, shot));
        return frame!;
    }

    /// <summary>
    /// Counts exact colours on a three-pixel grid, without the coarse grouping that would merge
    /// close shades, so thresholds here belong to this method alone.
    /// </summary>
    private static int Colours(PixelImage img)
    {
        var set = new HashSet<Rgba32>();
        for (var y = 0; y < img.Height; y += 3)
        for (var x = 0; x < img.Width; x += 3)
            set.Add(img.GetPixel(x, y));
        return set.Count;
    }

    private SyntheticPointer Open(ADType channel)
    {
        var backend = _window.Backend;
        _host = new GameHost(new ManualClock(Step), backend, new SettingsStore(), new AppFolders(_root, Path.Combine(_root, "cache")));
        _scope = _host.MakeCurrent();
        _host.Log.AddSink(_log);
        backend.AttachTo(_host);
        UiSystem.Install(_host);
        GameSetup.Register(_host);
        // The channel and both service addresses are set before the native layer is installed and
        // the start scene loads, so that start-up already finds them. Both services lead to the
        // same fake, whichever one the channel uses.
        AdBuild.Of(_host).Channel = channel;
        NetSettings.Of(_host).SetHost(NetSettings.DomesticService, _fake.Base);
        NetSettings.Of(_host).SetHost(NetSettings.OverseasService, _fake.Base);
        DesktopNativeLayer.Install(_host);
        var pointer = SyntheticPointer.Install(_host);
        _host.Scenes.LoadScene(StartScene.Name);
        return pointer;
    }

    private void ToMap(SyntheticPointer pointer)
    {
        pointer.Tap(SceneObject.FindByPath("Canvas/StartBtn")!);
        var host = _host!;
        // Waits up to ten seconds, or 600 frames, for the map to be active and the loader to have
        // finished both loading and fading in. The extra second that follows lets the map settle
        // before a test sends it input.
        Run(10f, "loading.png", () => host.Scenes.ActiveScene.Name == MapScene.Name && MySceneLoader.SceneLoaderInstance is { IsLoading: false, IsFadingIn: false });
        Run(1f, "map.png");
    }

    [DisplayFact]
    public void TheGoogleBuildShowsItsAppsTheMoreGamesPageAndTheExitDialog()
    {
        var pointer = Open(ADType.Google);
        // Waits for the second item's picture pack to become active; the next call plays one more
        // second and overwrites the same file.
        Run(3f, "google-start.png", () => MoreGameBtnAnim.InstanceIfAlive?.groups.items[1]?.imagePack?.ActiveSelf == true);
        Run(1f, "google-start.png");
        pointer.Tap(SceneObject.FindByPath("Canvas/MoreGamePack/google_brisq/Home1/MoveItem1/MoreGameBtn")!);
        Assert.True(Colours(Run(1.5f, "google-more-games.png")) > 100, "the page is drawn");
        var page = SceneObject.FindFirst<RecommendedGameListCtrl_HonorOverseas>()!;
        // Every listed item must have its picture showing, which the colour count by itself
        // wouldn't prove.
        Assert.True(page.displayItemList.All(t => t.imagePack!.ActiveSelf));
        pointer.Tap(page.backBtn!.Object);
        Run(1.2f, "google-more-games-closed.png");
        Assert.False(page.IsAlive());

        ToMap(pointer);
        pointer.PressKey("Escape");
        Assert.True(Colours(Run(1.5f, "google-exit.png")) > 100, "the dialog is drawn");
        Assert.True(ExitWithRecommendedGame_HonorOverseas.Instance!.isShowing);
        Assert.Empty(_log.At(LogLevel.Error));
    }

    [DisplayFact]
    public void TheHonorBuildShowsTheDomesticPageAndExitDialog()
    {
        var pointer = Open(ADType.Honor);
        Run(2f, "honor-consent.png");
        // The first start asks about personalised recommendations before the advertising layer starts.
        pointer.Tap(SceneObject.FindByName("StartButton")!);
        Run(3f, "honor-start.png");
        pointer.Tap(SceneObject.FindByPath("Canvas/MoreGamePack/honor/Home1/MoveItem1/MoreGameBtn")!);
        Run(1.5f, "honor-more-games.png");
        Assert.True(RecommendedGameListCtrl.Instance!.isShow);
        // Escape closes the page here, whereas on the map below the same key brings up the exit
        // dialog.
        pointer.PressKey("Escape");
        Run(1f, "honor-more-games-closed.png");
        Assert.False(RecommendedGameListCtrl.Instance.IsAlive());
        ToMap(pointer);
        pointer.PressKey("Escape");
        Run(1.5f, "honor-exit.png");
        Assert.True(ExitWithRecommendedGame.Instance!.isShowing);
        Assert.Empty(_log.At(LogLevel.Error));
    }

    [DisplayFact]
    public void TheHonorOverseasBuildShowsItsOwnAdvert()
    {
        var pointer = Open(ADType.HonorHaiWai);
        // Ends early once the advert is on standby; the next picture, 1.5 seconds later, replaces
        // this one and is the one checked for colour.
        var shot = Run(4f, "honor-overseas-advert.png", () => KDInterAD.Instance is { isStandby: true });
        Assert.True(Colours(Run(1.5f, "honor-overseas-advert.png")) > 20, "the advert is drawn");
        var ad = KDInterAD.Instance!;
        pointer.Tap(ad.closeBtn!.Object);
        Run(1f, "honor-overseas-advert-closed.png");
        // Once the advert is closed, game time must be running at normal speed.
        Assert.Equal(1f, _host!.Time.TimeScale);
        Assert.NotNull(shot);
        Assert.Empty(_log.At(LogLevel.Error));
    }

    public void Dispose()
    {
        // The host goes before the data folder is deleted, so that it no longer uses files there.
        // An IOException while deleting is ignored, leaving the folder behind without failing the
        // test.
        _host?.Dispose();
        _scope?.Dispose();
        _fake.Dispose();
        try { if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
