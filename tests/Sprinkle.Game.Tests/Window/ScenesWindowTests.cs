/*
 * Boots a full game host on the shared window with a fixed-step clock, then judges the drawing by
 * reading pixels back. A test calls Start first, because it fills the host, scope and pointer
 * fields that the other helpers use. Tap and the two run methods advance frames, while Find and
 * Box turn a scene path into a pixel rectangle. Share, Colours and MeanLuminance reduce a capture
 * to one number that is held against a threshold. A box has to be measured while the scene stands
 * as it did in the capture it is used with.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// The first road in the real window, played by injected taps: the start screen, the loader's loading screen,
/// the map, and the map after a level tap. Each moment is saved under the temporary folder's
/// "sprinkle-scenes" to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScenesWindowTests : IDisposable
{
    /// <summary>
    /// Both the clock's advance per frame and the divisor that turns seconds into frames, so 0.25 s
    /// is 15 frames.
    /// </summary>
    private const float Step = 1f / 60f;

    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "sprinkle-scenes");

    private readonly WindowFixture _window;
    /// <summary>
    /// The random suffix keeps data of one test instance from reaching another; xUnit builds a new
    /// instance per test.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-scenes-data-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder _log = new();
    private GameHost? _host;
    private GameHost.CurrentScope? _scope;
    private SyntheticPointer _pointer = null!;

    public ScenesWindowTests(WindowFixture window) => _window = window;

    private GameHost Start(string scene)
    {
        var backend = _window.Backend;
        _host = new GameHost(new ManualClock(Step), backend, new SettingsStore(), new AppFolders(_root, Path.Combine(_root, "cache")));
        _scope = _host.MakeCurrent();
        // Attached before the scene loads, so errors logged during setup and loading also reach
        // the test's final check.
        _host.Log.AddSink(_log);
        backend.AttachTo(_host);
        UiSystem.Install(_host);
        GameSetup.Register(_host);
        _pointer = SyntheticPointer.Install(_host);
        _host.Scenes.LoadScene(scene);
        return _host;
    }

    /// <summary>Runs frames for a while of game time; the last one is read back and saved.</summary>
    private PixelImage Run(float seconds, string shot) => RunUntil(seconds, () => false, shot);

    /// <summary>
    /// Stops at the first frame where done holds, or when the time is used up, and returns that
    /// frame either way. A timeout is therefore silent: callers assert the awaited state or picture
    /// themselves.
    /// </summary>
    private PixelImage RunUntil(float seconds, Func<bool> done, string shot)
    {
        var backend = _window.Backend;
        // Rounding absorbs float error in the division, and the lower bound of one guarantees that
        // a frame is captured even for zero seconds.
        var frames = Math.Max(1, (int)MathF.Round(seconds / Step));
        PixelImage? frame = null;
        for (var i = 0; i < frames; i++)
        {
            _host!.RunFrame();
            // The condition is asked after the frame has run, so the capture shows the state that
            // satisfied it.
            var last = i == frames - 1 || done();
            // Read back before Present, while the frame just drawn is still the one in the back
            // buffer.
            if (last) frame = backend.CaptureScreen();
            backend.Present();
            if (last) break;
        }
        Directory.CreateDirectory(Shots);
        ImageCodec.SavePng(frame!, Path.Combine(Shots, shot));
        return frame!;
    }

    /// <summary>
    /// Runs two frames so the game can take in the tap before the caller looks again. These frames
    /// count as game time, and a later tap overwrites the same picture.
    /// </summary>
    private void Tap(SceneObject target)
    {
        _pointer.Tap(target);
        Run(2 * Step, "tap.png");
    }

    /// <summary>
    /// Throws with the path in the message, so a renamed object fails here and not as a null
    /// reference later.
    /// </summary>
    private static SceneObject Find(string path) => SceneObject.FindByPath(path) ?? throw new InvalidOperationException("no " + path);

    /// <summary>The screen box an object's rect covers (origin bottom-left, like the capture).</summary>
    private (int X0, int Y0, int X1, int Y1) Box(SceneObject o)
    {
        var view = ViewSpace.Of(_host!);
        // Taking the minimum and maximum of the corners gives an upright box even for a rotated
        // rect. The box may reach past the screen; the pixel counters clip it.
        var corners = ((RectTransform)o.Transform).GetWorldCorners().Select(c => view.WorldToScreen(c)).ToArray();
        return ((int)corners.Min(c => c.X), (int)corners.Min(c => c.Y), (int)corners.Max(c => c.X), (int)corners.Max(c => c.Y));
    }

    [DisplayFact]
    public void TheStartScreenIsBrightWithTheLogoTheFriendsAndAGreenStartButton()
    {
        Start(StartScene.Name);
        // Captured after 15 frames, before the logo has filled in; the next run continues the same
        // scene to 3.5 s in total.
        var early = Run(0.25f, "start-early.png");
        var frame = Run(3.25f, "start.png");

        Assert.True(MeanLuminance(frame) > 140, $"mean luminance {MeanLuminance(frame):0}");
        var button = Box(Find("Canvas/StartBtn"));
        Assert.True(Share(frame, button, IsGreen) > 0.45, $"green share of the start button {Share(frame, button, IsGreen):0.00}");
        // The logo fills in: its right end is bare at first and holds pink letters later.
        var logo = Box(Find("Canvas/Title/Logo"));
        // The last quarter of the logo's width: with X0 = 400 and X1 = 800 it starts at 700.
        var right = (logo.X0 + (logo.X1 - logo.X0) * 3 / 4, logo.Y0, logo.X1, logo.Y1);
        Assert.True(Share(early, right, IsPink) < 0.005, $"pink share of the logo's right end at first {Share(early, right, IsPink):0.000}");
        Assert.True(Share(frame, right, IsPink) > 0.03, $"pink share of the logo's right end {Share(frame, right, IsPink):0.000}");
        Assert.True(Colours(frame, Box(Find("Canvas/Friends/group_friends/Girl"))) > 40, "the girl is drawn");
        Assert.Empty(_log.At(LogLevel.Error));
    }

    [DisplayFact]
    public void TheStartButtonLeadsThroughTheLoadingScreenToTheMapAndALevelTapZoomsTowardIt()
    {
        var host = Start(StartScene.Name);
        Run(2f, "road-0-start.png");
        Tap(Find("Canvas/StartBtn"));

        // The map is a native-ad scene on the Google build: the loader's native-ad screen, fully faded in.
        var loading = RunUntil(3f, () => MySceneLoader.SceneLoaderInstance is { IsFadingIn: false, LoadingScreen.ActiveSelf: true } l
            && l.FadeImage!.Object.ActiveSelf == false, "road-1-loading.png");
        // Held in a local because the later waits go on polling this same loader while scenes
        // change.
        var loader = MySceneLoader.SceneLoaderInstance!;
        Assert.True(loader.LoadingScreen!.ActiveSelf && loader.yuanSheng!.ActiveSelf);
        var bar = Box(Find(MySceneLoader.LandscapeTemplate + "/LoadingScreen/yuanSheng/displayPack/di"));
        Assert.True(Colours(loading, bar) > 20, "the loading bar is drawn");
        Assert.True(MeanLuminance(loading) > 100, $"loading screen luminance {MeanLuminance(loading):0}");

        var map = RunUntil(10f, () => host.Scenes.ActiveScene.Name == MapScene.Name && !loader.IsLoading && !loader.IsFadingIn, "road-2-map.png");
        Assert.Equal(MapScene.Name, host.Scenes.ActiveScene.Name);
        // Half a second more after the fade, and the capture replaces the earlier one in both the
        // variable and the file.
        map = Run(0.5f, "road-2-map.png");
        Assert.True(MeanLuminance(map) > 140, $"map luminance {MeanLuminance(map):0}");
        var level2 = Find("Canvas/MapView/ScrollView/Viewport/Content/Levels/1");
        // Measured before the tap, since the same object is boxed again after the zoom and the two
        // are compared.
        var before = Box(level2);
        Assert.True(Share(map, before, IsPink) > 0.3, $"pink share of level 2 {Share(map, before, IsPink):0.00}");

        Tap(level2);
        var zoomed = Run(1.5f, "road-3-level-tap.png");
        var after = Box(level2);
        // Nearer the middle of the screen and larger, and still the pink button.
        Assert.True(after.X1 - after.X0 > (before.X1 - before.X0) * 1.15f, $"button {before} then {after}");
        var mid = new Vector2(_window.Backend.Screen.Width / 2f, _window.Backend.Screen.Height / 2f);
        Assert.True(Vector2.Distance(Centre(after), mid) < Vector2.Distance(Centre(before), mid));
        Assert.True(Share(zoomed, after, IsPink) > 0.3, $"pink share after the zoom {Share(zoomed, after, IsPink):0.00}");
        var pin = Box(Find("Canvas/MapView/ScrollView/Viewport/Content/Walk/Pack1").GetDescendants().First(d => d.Name == "Pin"));
        Assert.True(Share(zoomed, pin, IsPink) > 0.1, "the pin is drawn on its way");

        // The loader covers the screen and brings up the level.
        var covered = RunUntil(3f, () => loader.IsLoading && !loader.IsFadingOut && loader.FadeImage!.Color.A >= 1f, "road-4-covered.png");
        // An opaque fade should leave the screen nearly black; if the wait ran out uncovered, a
        // bright map fails here.
        Assert.True(MeanLuminance(covered) < 20, $"covered luminance {MeanLuminance(covered):0}");
        // Allows up to 360 frames; the assertion on the scene name decides whether the level
        // really came up.
        RunUntil(6f, () => host.Scenes.ActiveScene.Name == Level2Scene.Name, "road-5-level.png");
        Assert.Equal(Level2Scene.Name, host.Scenes.ActiveScene.Name);
    }

    private static Vector2 Centre((int X0, int Y0, int X1, int Y1) b) => new((b.X0 + b.X1) / 2f, (b.Y0 + b.Y1) / 2f);

    /// <summary>
    /// Green must lead both other channels by more than 30, which rules out white and grey: (100,
    /// 160, 90) passes, (255, 255, 255) does not.
    /// </summary>
    private static bool IsGreen(Rgba32 p) => p.G > 120 && p.G > p.R + 30 && p.G > p.B + 30;

    /// <summary>
    /// The floor on blue keeps pure red and orange out: (240, 120, 170) passes, (255, 0, 0) does
    /// not.
    /// </summary>
    private static bool IsPink(Rgba32 p) => p.R > 180 && p.R > p.G + 50 && p.B > 80;

    /// <summary>
    /// Samples every fourth pixel in both directions, 320 by 180 points for a 1280 by 720 capture.
    /// The weights add up to 1, so the result lies between 0 and 255.
    /// </summary>
    private static double MeanLuminance(PixelImage img)
    {
        double sum = 0;
        var n = 0;
        for (var y = 0; y < img.Height; y += 4)
        for (var x = 0; x < img.Width; x += 4, n++)
        {
            var p = img.GetPixel(x, y);
            sum += 0.299 * p.R + 0.587 * p.G + 0.114 * p.B;
        }
        return sum / n;
    }

    /// <summary>
    /// The upper edges are exclusive and the box is clipped to the picture, so the share is of
    /// visible pixels only: 1800 hits in a 100 by 40 box give 0.45. A box with no visible pixel
    /// gives 0 instead of dividing by zero.
    /// </summary>
    private static double Share(PixelImage img, (int X0, int Y0, int X1, int Y1) b, Func<Rgba32, bool> pick)
    {
        int n = 0, all = 0;
        for (var y = Math.Max(0, b.Y0); y < Math.Min(img.Height, b.Y1); y++)
        for (var x = Math.Max(0, b.X0); x < Math.Min(img.Width, b.X1); x++, all++)
            if (pick(img.GetPixel(x, y))) n++;
        return all == 0 ? 0 : (double)n / all;
    }

    /// <summary>
    /// Counts distinct exact colours, alpha included. A flat fill gives 1, so a high count means
    /// that detailed art was drawn there.
    /// </summary>
    private static int Colours(PixelImage img, (int X0, int Y0, int X1, int Y1) b)
    {
        var set = new HashSet<Rgba32>();
        for (var y = Math.Max(0, b.Y0); y < Math.Min(img.Height, b.Y1); y++)
        for (var x = Math.Max(0, b.X0); x < Math.Min(img.Width, b.X1); x++)
            set.Add(img.GetPixel(x, y));
        return set.Count;
    }

    /// <summary>
    /// xUnit calls this after a failed test too, so host and scope may still be null. A folder that
    /// cannot be deleted because of an I/O error is left behind without failing the test.
    /// </summary>
    public void Dispose()
    {
        _host?.Dispose();
        _scope?.Dispose();
        try { if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
