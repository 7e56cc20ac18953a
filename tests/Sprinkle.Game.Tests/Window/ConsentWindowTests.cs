/*
 * Opens the game in the shared window with different channels, languages and saved settings, and
 * taps through the privacy, help, rating and reward views. Open closes the host that is running
 * before it builds the next, so one test can go through several channels in turn. Tap joins a tap
 * on an object path with the frames that follow and the picture taken at their end. Many steps
 * have no assertion of their own and rely on the lookup by path and the final check of the log.
 */
using Sprinkle.Desktop;
using Sprinkle.Game.Tests.Ads;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// The privacy, rating and reward views in the real window with the desktop's stand-in: the consent page and
/// its privacy note, the personalisation page, the help panel, the rate-us panel, the common page, and a locked
/// studio item opened by the video card. Shots go under the temporary folder's "sprinkle-consent".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ConsentWindowTests : IDisposable
{
    private const float Step = 1f / 60f;

    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "sprinkle-consent");

    private readonly WindowFixture _window;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-consent-data-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The same recorder is attached to each host a test opens, so the check at the end of the test
    /// covers them all.
    /// </summary>
    private readonly LogRecorder _log = new();
    private GameHost? _host;
    private GameHost.CurrentScope? _scope;
    private SyntheticPointer? _pointer;

    public ConsentWindowTests(WindowFixture window) => _window = window;

    /// <summary>
    /// Runs a fixed number of frames, 1.5 s being 90 of them, with no early stop. The minimum of
    /// one guarantees a captured frame to save and return, even for a time of zero.
    /// </summary>
    private PixelImage Run(float seconds, string shot)
    {
        var backend = _window.Backend;
        var frames = Math.Max(1, (int)MathF.Round(seconds / Step));
        PixelImage? frame = null;
        for (var i = 0; i < frames; i++)
        {
            _host!.RunFrame();
            if (i == frames - 1) frame = backend.CaptureScreen();
            backend.Present();
        }
        Directory.CreateDirectory(Shots);
        ImageCodec.SavePng(frame!, Path.Combine(Shots, shot));
        return frame!;
    }

    /// <summary>
    /// Samples a grid three pixels apart, which is enough to tell a drawn page from a flat one: a
    /// single fill gives 1, where the consent page must give over 200.
    /// </summary>
    private static int Colours(PixelImage img)
    {
        var set = new HashSet<Rgba32>();
        for (var y = 0; y < img.Height; y += 3)
        for (var x = 0; x < img.Width; x += 3)
            set.Add(img.GetPixel(x, y));
        return set.Count;
    }

    private void Open(ADType channel, string scene, SettingsStore? store = null, MyAppLanguageType language = MyAppLanguageType.English)
    {
        Close();
        var backend = _window.Backend;
        // A new store for each host keeps answers given on one channel from reaching the next.
        // Pass one in to plant a value before the game starts.
        store ??= new SettingsStore();
        _host = new GameHost(new ManualClock(Step), backend, store, new AppFolders(_root, Path.Combine(_root, "cache")));
        _scope = _host.MakeCurrent();
        _host.Log.AddSink(_log);
        backend.AttachTo(_host);
        UiSystem.Install(_host);
        GameSetup.Register(_host);
        // Language and channel are set once the new host is current and before the scene loads, so
        // the scene is built with both in place.
        MyAppLanguage.Set(language);
        AdBuild.Of(_host).Channel = channel;
        DesktopNativeLayer.Install(_host);
        // The pointer is tied to one host, so it is replaced here; an older one would send its
        // taps to a host already disposed.
        _pointer = SyntheticPointer.Install(_host);
        _host.Scenes.LoadScene(scene);
    }

    private void Tap(string path, float then, string shot)
    {
        // A path that finds nothing throws here with its name, so a renamed or missing object is
        // easy to trace.
        _pointer!.Tap(SceneObject.FindByPath(path) ?? throw new InvalidOperationException("no " + path));
        Run(then, shot);
    }

    /// <summary>
    /// Clears the fields after disposal, so a call with nothing open, as in a test's first Open,
    /// does nothing.
    /// </summary>
    private void Close()
    {
        _scope?.Dispose();
        _host?.Dispose();
        _scope = null;
        _host = null;
    }

    [DisplayFact]
    public void TheConsentPagesAndThePrivacyNoteAreDrawnInBothLanguages()
    {
        const string Pieces = ConsentTemplates.CanvasName;
        Open(ADType.Oppo, StartScene.Name);
        Assert.True(Colours(Run(1.5f, "oppo-consent.png")) > 200);
        Tap(AdRoad.ConsentPage + "/Card/LinkBtn", 0.8f, "oppo-privacy-note.png");
        Tap(Pieces + "/PrivacyText_GuoNei/displayView/Card/CloseBtn", 0.3f, "oppo-privacy-note-closed.png");
        Tap(AdRoad.ConsentPage + "/Card/AgreeBtn", 1f, "oppo-agreed.png");
        Tap("Canvas/ServiceBtn", 1f, "oppo-help.png");
        Tap(Pieces + "/CustomerService/content/ChannelPrivacyBtn", 0.8f, "oppo-store-privacy-page.png");
        // Read from the current host's bridge. Each Open installs a new native layer, so these
        // dialogs are of no use after the next one.
        var dialogs = ((DesktopNativeLayer)NativeBridge.Of(_host!).Native!).Dialogs;
        Assert.True(dialogs.PrivacyPage.IsAlive());

        // This channel is walked through the personalisation page instead of the consent card: the
        // switch is tapped first, then the start button leads on to the start screen.
        Open(ADType.Honor, StartScene.Name, language: MyAppLanguageType.Chinese);
        Run(1.5f, "honor-personal-zh.png");
        Tap(PersonalPage + "/displayView/SwitchButton", 0.3f, "honor-personal-off-zh.png");
        Tap(PersonalPage + "/displayView/StartButton", 1f, "honor-started-zh.png");
        Tap("Canvas/ServiceBtn", 1f, "honor-help-zh.png");
        Tap(Pieces + "/CustomerService/content/PrivacyBtn", 0.8f, "honor-privacy-note-zh.png");

        Open(ADType.Tencent, StartScene.Name, language: MyAppLanguageType.Chinese);
        Run(1.5f, "tencent-consent-zh.png");

        // No consent step comes first here: the help button is tapped straight from the start
        // screen.
        Open(ADType.Google, StartScene.Name);
        Run(1.5f, "google-start.png");
        Tap("Canvas/ServiceBtn", 1f, "google-help.png");
        Tap(Pieces + "/CustomerService/content/PrivacyBtn", 1f, "google-privacy-note.png");
        Assert.Equal(PrivacyTexts.English, SceneObject.FindFirst<YinSiZhengCeView>()!.panel.txt!.Value);
        Assert.Empty(_log.At(LogLevel.Error));
    }

    private const string PersonalPage = AdRoad.PersonalPage;

    [DisplayFact]
    public void TheRatePanelTheCommonPageAndALockedItemAreDrawn()
    {
        var store = new SettingsStore();
        // The count is in the store before the host is built, so the map already finds 3 when it
        // starts, and the rate-us panel is expected there.
        store.SetInt(RateUsCtrl.CountKey, 3);
        Open(ADType.Google, StartScene.Name, store);
        Run(0.5f, "start.png");
        // Straight in, without the loader's fades: the panel shows as the map starts.
        _host!.Scenes.LoadScene(MapScene.Name);
        Run(1.2f, "map-rate-us.png");
        Assert.True(SceneObject.FindFirst<RateUsCtrl>()!.IsShowing);
        Tap("Canvas/RateUs/Card/LaterBtn", 0.8f, "map-rate-us-later.png");
        Tap("Canvas/SettingsMenu/Corner/Menu/SettingBtn", 1f, "map-menu.png");
        Tap("Canvas/SettingsMenu/Corner/Menu/Like", 0.5f, "map-common-page.png");
        // Fetched once for the rest of the test, because the host and its native layer stay while
        // the scene changes to the studio.
        var dialogs = ((DesktopNativeLayer)NativeBridge.Of(_host!).Native!).Dialogs;
        Assert.True(dialogs.Confirm.IsAlive());
        _pointer!.Tap(dialogs.Confirm!.Find("Panel/Rate")!);
        Run(0.3f, "map-rated.png");

        _host!.Scenes.LoadScene(DressUpScene.Name);
        Run(2f, "studio.png");
        Tap("Canvas/Studio/Class1View/Window/Pages/Page1/Buttons/Cat_Hair", 1.2f, "studio-hair-locked.png");
        // Single throws unless exactly one reward button has this name ending, so both a missing
        // and a duplicate item fail here.
        var locked = SceneObject.FindAll<RewardBtn>().Single(l => l.Object.Name.EndsWith("hair_bob", StringComparison.Ordinal));
        Assert.True(locked.IsLocked);
        _pointer!.Tap(locked.Overlay!);
        Run(1f, "studio-video-card.png");
        Assert.True(dialogs.RewardCard.IsAlive());
        _pointer!.Tap(dialogs.RewardCard!.Find("Panel/FinishBtn")!);
        Run(1f, "studio-hair-opened.png");
        // Finishing the video card must open the very item whose overlay was tapped.
        Assert.False(locked.IsLocked);
        // The last two views are shown by direct calls, just for their pictures; the first is
        // hidden so that it does not cover the second.
        MissRewardView.Instance.Show();
        Run(0.3f, "studio-no-video.png");
        MissRewardView.Instance.Hide();
        WaitView.Instance.Show();
        Run(0.3f, "studio-wait.png");
        Assert.Empty(_log.At(LogLevel.Error));
    }

    public void Dispose()
    {
        // The host is closed before its data folder is deleted, so that it is no longer using the
        // files.
        Close();
        try { if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
