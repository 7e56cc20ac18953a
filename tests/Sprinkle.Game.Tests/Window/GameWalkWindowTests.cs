/*
 * Plays one long session in the shared window and checks the scene, settings, pixels and the kept
 * photo along the way. Start builds the host and loads the start screen; after that each tap or
 * key is followed by Run or WaitForChange, which advance the frames it needs to take effect.
 * RunUntil is the loop beneath both. The steps share one host and lean on the state left by those
 * before, so their order matters.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// A walk through the game in the real window by injected taps and keys: the start screen, the settings menu,
/// music off and on, the language to Chinese and back, the map, Escape there, the victory view, a photo taken
/// and kept, Escape in a playground. Each moment is saved under the temporary folder's "sprinkle-walk".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameWalkWindowTests : IDisposable
{
    // Long steps keep the walk short in a software-drawn window; every delay and tween still runs its course.
    private const float Step = 1f / 20f;
    private const string Menu = "Canvas/SettingsMenu/Corner/Menu";

    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "sprinkle-walk");

    private readonly WindowFixture _window;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-walk-data-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder _log = new();
    private GameHost? _host;
    private GameHost.CurrentScope? _scope;
    /// <summary>
    /// Assigned in Start, which therefore has to run before Tap or Screen.
    /// </summary>
    private SyntheticPointer _pointer = null!;

    public GameWalkWindowTests(WindowFixture window) => _window = window;

    [DisplayFact]
    public void TheChildWalksFromTheStartScreenThroughMenuLanguageMapVictoryAndPhoto()
    {
        var host = Start();
        // Fixes the starting language, so that choosing Chinese later is a real change.
        MyAppLanguage.Set(MyAppLanguageType.English);
        Run(3f, "01-start.png");

        Tap(Menu + "/SettingBtn");
        var menu = Run(0.6f, "02-menu-open.png");
        Assert.True(ButtonPackage.Instance!.isOpen);
        // Looks at the 81 by 81 pixels round the button. More than 300 of these 6561, under 5 %,
        // must be green, which shows the button in its place without comparing the artwork.
        Assert.True(Count(menu, Screen(Menu + "/Language"), 40, p => p.G > 150 && p.R < 140) > 300, "the green language button fanned out");

        Tap(Menu + "/Music");
        Run(0.3f, "03-music-off.png");
        Assert.False(Sounds.MusicOn);
        Tap(Menu + "/Music");
        Run(0.3f, "04-music-on.png");
        Assert.True(Sounds.MusicOn);

        Tap(Menu + "/Language");
        Run(0.5f, "05-language-panel.png");
        Tap("Canvas/SettingsMenu/LanguagePanel/View/Card/ChineseBtn");
        // Choosing a language goes through the scene loader, so it is waited for like any scene
        // change. The menu has to be opened again afterwards.
        WaitForChange();
        Run(2f, "06-start-chinese.png");
        Assert.True(MyAppLanguage.IsChinese());
        Tap(Menu + "/SettingBtn");
        Run(0.6f, null);
        Tap(Menu + "/Language");
        Run(0.5f, null);
        Tap("Canvas/SettingsMenu/LanguagePanel/View/Card/EnglishBtn");
        WaitForChange();
        Run(2f, "07-start-english.png");
        Assert.False(MyAppLanguage.IsChinese());

        Tap("Canvas/StartBtn");
        WaitForChange();
        // On failure the message is the whole recorded log, which helps to tell why the map was
        // not reached.
        Assert.True(MapScene.Name == host.Scenes.ActiveScene.Name, string.Join("\n", _log.Lines.Select(l => l.Message)));
        var map = Run(2f, "08-map.png");
        Assert.True(MeanLuminance(map) > 120);
        _pointer.PressKey("Escape");
        Run(0.5f, "09-map-escape.png");
        Assert.Equal(MapScene.Name, host.Scenes.ActiveScene.Name);

        // Goes straight to the scene without the loader, so plain frames are enough and
        // WaitForChange is not used.
        host.Scenes.LoadScene(VictoryTestScene.Name);
        Run(VictoryTestScene.VictoryDelay + 3f, "10-victory.png");
        Tap("Canvas/VictoryView/group_buttons/PhotoBtn");
        Run(1.5f, "11-photo-view.png");
        Tap(PhotoViewTemplate.Path + "/group_buttons/ShutterBtn");
        Run(1.2f, "12-photo-preview.png");
        Tap(PhotoViewTemplate.Path + "/Preview/Card/KeepBtn");
        Run(1f, "13-photo-kept.png");
        // Start pointed the picture folder here. Decoding the file shows that a readable picture
        // was written, and its width must be that of the window.
        var kept = Path.Combine(_root, "Pictures", MyValidationCanvas.ExportFileName);
        var decoded = ImageCodec.DecodeFile(kept);
        Assert.True(decoded.Ok, decoded.Error);
        Assert.Equal(WindowFixture.Width, decoded.Image!.Width);
        // The picture holds the dish and the panel, and none of the camera's own buttons.
        Assert.True(MeanLuminance(decoded.Image) > 60);
        Tap(PhotoViewTemplate.Path + "/group_buttons/CloseBtn");
        Run(2.5f, "14-photo-closed.png");
        // Closing the photo view has to bring back the victory view's buttons.
        Assert.True(SceneObject.FindByPath("Canvas/VictoryView/group_buttons")!.GetComponent<ViewItemDisplay>()!.isShowing);

        host.Scenes.LoadScene(PlayDemoScene.Name);
        Run(1.5f, null);
        _pointer.PressKey("Escape");
        Run(0.5f, "15-playground-escape.png");
        Assert.Equal(PlayDemoScene.Name, host.Scenes.ActiveScene.Name);
        Assert.Empty(_log.At(LogLevel.Error));
    }

    private GameHost Start()
    {
        var backend = _window.Backend;
        _host = new GameHost(new ManualClock(Step), backend, new SettingsStore(), new AppFolders(_root, Path.Combine(_root, "cache")));
        _scope = _host.MakeCurrent();
        _host.Log.AddSink(_log);
        backend.AttachTo(_host);
        UiSystem.Install(_host);
        GameSetup.Register(_host);
        // Keeps the photo inside the test's own folder, so Dispose removes it and the user's
        // pictures are not touched.
        PictureShare.Of(_host).PicturesFolder = Path.Combine(_root, "Pictures");
        _pointer = SyntheticPointer.Install(_host);
        _host.Scenes.LoadScene(StartScene.Name);
        return _host;
    }

    // A scene change through the loader: it starts within a second and ends with the fade back.
    private void WaitForChange()
    {
        // A missing loader counts as not loading.
        bool Loading() => MySceneLoader.SceneLoaderInstance?.IsLoading == true;
        RunUntil(1.5f, Loading, null);
        // RunUntil does not say whether its condition was met, so it is asked again. Without this
        // check, a tap that started nothing would pass the next wait at once.
        Assert.True(Loading(), "a scene change started");
        RunUntil(10f, () => !Loading(), null);
        // Gives the fade back time to end, so that the next tap or picture meets the finished
        // screen.
        Run(1.2f, null);
    }

    private Vector2 Screen(string path) => _pointer.ScreenPointOf(SceneObject.FindByPath(path) ?? throw new InvalidOperationException("no " + path));

    private void Tap(string path) => _pointer.Tap(Screen(path));

    /// <summary>
    /// The condition is never met, so the full time runs.
    /// </summary>
    private PixelImage Run(float seconds, string? shot) => RunUntil(seconds, () => false, shot);

    /// <summary>
    /// Rounds the time to frames of 0.05 s: 0.6 s is 12 frames, and at least one runs. It ends
    /// early on the first frame after which the condition holds. The last frame is captured even
    /// when no name is given; a null name only skips the saving.
    /// </summary>
    private PixelImage RunUntil(float seconds, Func<bool> done, string? shot)
    {
        var backend = _window.Backend;
        var frames = Math.Max(1, (int)MathF.Round(seconds / Step));
        PixelImage? frame = null;
        for (var i = 0; i < frames; i++)
        {
            _host!.RunFrame();
            var last = i == frames - 1 || done();
            if (last) frame = backend.CaptureScreen();
            backend.Present();
            if (last) break;
        }
        if (shot is not null)
        {
            Directory.CreateDirectory(Shots);
            ImageCodec.SavePng(frame!, Path.Combine(Shots, shot));
        }
        return frame!;
    }

    /// <summary>
    /// Counts matching pixels in a square reaching the radius to each side of the centre. Positions
    /// outside the picture are skipped, so a centre near an edge gives a smaller sample instead of
    /// a failed read.
    /// </summary>
    private static int Count(PixelImage img, Vector2 centre, int radius, Func<Rgba32, bool> match)
    {
        var n = 0;
        for (var y = (int)centre.Y - radius; y <= (int)centre.Y + radius; y++)
        for (var x = (int)centre.X - radius; x <= (int)centre.X + radius; x++)
            if (x >= 0 && y >= 0 && x < img.Width && y < img.Height && match(img.GetPixel(x, y))) n++;
        return n;
    }

    /// <summary>
    /// Averages brightness on every fourth pixel both ways, from 0 for black to 255 for white. The
    /// weights add up to 1 and favour green: a pure green picture gives 0.587 * 255, about 150.
    /// </summary>
    private static double MeanLuminance(PixelImage img)
    {
        double sum = 0;
        var n = 0;
        for (var y = 0; y < img.Height; y += 4)
        for (var x = 0; x < img.Width; x += 4)
        {
            var p = img.GetPixel(x, y);
            sum += 0.299 * p.R + 0.587 * p.G + 0.114 * p.B;
            n++;
        }
        return sum / n;
    }

    public void Dispose()
    {
        _scope?.Dispose();
        _host?.Dispose();
        // Deleted last, once the host is gone; an IOException here is ignored so that leftover
        // files do not fail the test.
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
