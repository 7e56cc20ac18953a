/*
 * Runs the game in the shared real window under a chosen ad channel and checks, from scene objects
 * and captured pixels, that the expected screens appear. Open builds the host and loads the start
 * scene, and has to come before Run, which advances that host and saves a picture of its last
 * frame. Road uses both to walk from the start screen through the loader to the map. Dispose drops
 * the host and its data folder, while the window belongs to the fixture.
 */
using Sprinkle.Game.Tests.Ads;
using Sprinkle.Desktop;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// The first road in the real window as the Google and the Oppo builds, with the desktop's native stand-in:
/// the start screen, the loading screen each channel chooses (the native-ad screen into the map on Google, the
/// general one on Oppo) and the map. Shots go under the temporary folder's "sprinkle-ads".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AdsWindowTests : IDisposable
{
    private const float Step = 1f / 60f;

    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "sprinkle-ads");

    private readonly WindowFixture _window;
    /// <summary>
    /// The GUID gives each test instance its own data folder, so no run meets files left by
    /// another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-ads-data-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder _log = new();
    private GameHost? _host;
    private GameHost.CurrentScope? _scope;

    public AdsWindowTests(WindowFixture window) => _window = window;

    /// <summary>
    /// Advances up to the given time on the manual clock: 0.5 s is 30 frames, and at least one
    /// runs. The optional condition is asked after a frame and can end the run early. Running out
    /// of frames is not a failure, so callers check the state themselves.
    /// </summary>
    private PixelImage Run(float seconds, string shot, Func<bool>? done = null)
    {
        var backend = _window.Backend;
        var frames = Math.Max(1, (int)MathF.Round(seconds / Step));
        PixelImage? frame = null;
        for (var i = 0; i < frames; i++)
        {
            _host!.RunFrame();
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
    /// Counts the distinct colours on every third pixel both ways, about a ninth of the picture. A
    /// blank screen gives 1, so a high count shows that something was drawn.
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
        // Set before the native layer is installed and the scene loaded, so that whatever reads
        // the channel from there on finds the chosen one.
        AdBuild.Of(_host).Channel = channel;
        DesktopNativeLayer.Install(_host);
        var pointer = SyntheticPointer.Install(_host);
        _host.Scenes.LoadScene(StartScene.Name);
        return pointer;
    }

    private void Road(ADType channel)
    {
        var pointer = Open(channel);
        var name = channel.ToString().ToLowerInvariant();

        var start = Run(2.5f, $"{name}-start.png");
        Assert.True(Colours(start) > 200, "the start screen is drawn");
        // The pattern also fails on null, so a channel without a consent view, or with one that
        // asks nothing, goes straight to the start button.
        if (SceneObject.FindFirst<PrivacyPolicyView>() is { IsAsking: true })
        {
            pointer.Tap(SceneObject.FindByPath(AdRoad.ConsentPage + "/Card/AgreeBtn")!);
            Run(0.5f, $"{name}-agreed.png");
        }
        pointer.Tap(SceneObject.FindByPath("Canvas/StartBtn")!);
        var loader = (MySceneLoader?)null;
        // Stops at the first frame on which the loading screen is up and neither fade is running.
        // The condition also stores the loader it saw, which the checks below use.
        Run(4f, $"{name}-loading.png", () => (loader = MySceneLoader.SceneLoaderInstance) is
            { IsLoading: true, IsFadingIn: false, IsFadingOut: false, LoadingScreen.ActiveInHierarchy: true });
        Assert.Equal(channel == ADType.Google, loader!.yuanSheng!.ActiveSelf);
        Assert.Equal(channel != ADType.Google, loader.tongYong!.ActiveSelf);
        var host = _host!;
        // The active scene alone is not enough: the loader must also have finished loading and
        // fading in before the map can be judged.
        var map = Run(8f, $"{name}-map.png", () => host.Scenes.ActiveScene.Name == MapScene.Name && !loader.IsLoading && !loader.IsFadingIn);
        Assert.Equal(MapScene.Name, host.Scenes.ActiveScene.Name);
        // Saved under the same name, so this later picture replaces the one taken as the loader
        // finished.
        map = Run(0.5f, $"{name}-map.png");
        Assert.True(Colours(map) > 200, "the map is drawn");
        Assert.Empty(_log.At(LogLevel.Error));
    }

    [DisplayFact]
    public void TheGoogleBuildGoesThroughTheNativeAdScreenToTheMap() => Road(ADType.Google);

    [DisplayFact]
    public void TheOppoBuildGoesThroughTheGeneralScreenToTheMap() => Road(ADType.Oppo);

    [DisplayFact]
    public void TheExitQuestionAndTheRewardCardAreDrawnOverTheGame()
    {
        var pointer = Open(ADType.Tencent);
        var before = Run(2f, "tencent-start.png");
        // The scene's own back key answers.
        pointer.PressKey("Escape");
        var asked = Run(0.5f, "exit-question.png");
        var dialogs = ((DesktopNativeLayer)NativeBridge.Of(_host!).Native!).Dialogs;
        Assert.True(dialogs.Confirm.IsAlive());
        Assert.True(Colours(asked) > 100);
        pointer.Tap(dialogs.Confirm!.Find("Panel/No")!);
        Run(0.3f, "exit-question-closed.png");
        Assert.False(dialogs.Confirm.IsAlive());
        // Answering No has to close the question without asking the host to quit.
        Assert.False(_host!.QuitRequested);

        var rewarded = false;
        // Only the reward callback sets the flag, so the check after the Finish tap shows that the
        // reward came back to the game.
        MyADManager.StaticShowRewardVideo(() => rewarded = true, null);
        Run(0.5f, "reward-card.png");
        Assert.True(dialogs.RewardCard.IsAlive());
        pointer.Tap(dialogs.RewardCard!.Find("Panel/FinishBtn")!);
        Run(0.5f, "reward-card-gone.png");
        Assert.True(rewarded);
        Assert.True(Colours(before) > 100);
        Assert.Empty(_log.At(LogLevel.Error));
    }

    public void Dispose()
    {
        _host?.Dispose();
        _scope?.Dispose();
        // The folder may not exist, and an IOException from deleting it is ignored so that cleanup
        // does not fail the test.
        try { if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
