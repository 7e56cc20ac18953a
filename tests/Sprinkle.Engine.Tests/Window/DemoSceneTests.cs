/*
 * Runs the demo scene in a real window and checks it by captured pixels, recorded sounds and log
 * lines. Start builds a host on the shared window and loads the scene; the tests then move the
 * pointer, run frames and compare captures inside the box of one object. Start must come before
 * the pointer, audio or frame helpers are used, as it fills their fields. The window belongs to
 * the collection fixture, whose tests xUnit runs one after another, so Dispose releases only the
 * host, its scope and the temp folder.
 */
using System.Numerics;
using System.Reflection;

namespace Sprinkle.Engine.Tests.Window;

/// <summary>
/// The program's "Demo" scene on the real backend: built with the shipped pictures and font, drawn into the
/// shared window, touched through the engine's own input step (a synthetic pointer in place of the mouse).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemoSceneTests : IDisposable
{
    private const string Stage = "Canvas/Stage/";

    private readonly WindowFixture _window;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-demo-" + Guid.NewGuid().ToString("N"));
    private GameHost? _host;
    private GameHost.CurrentScope? _scope;
    private SyntheticPointer _pointer = null!;
    private AudioRecorder _audio = null!;
    private readonly LogRecorder _log = new();

    public DemoSceneTests(WindowFixture window) => _window = window;

    /// <summary>Builds the demo on a host drawing into the window and returns its first frame.</summary>
    private PixelImage Start()
    {
        _host = new GameHost(new ManualClock(1f / 60f), _window.Backend, new SettingsStore(), new AppFolders(_root, Path.Combine(_root, "cache")));
        _scope = _host.MakeCurrent();
        // The log sink and audio recorder go in before the scene loads, so a warning raised during
        // loading is caught too.
        _host.Log.AddSink(_log);
        _window.Backend.AttachTo(_host);
        _audio = AudioRecorder.Install(_host);
        _pointer = SyntheticPointer.Install(_host);
        RegisterDemo(_host);
        _host.Scenes.LoadScene("Demo");
        // Two frames run after loading, and the capture of the second is the one returned.
        Frame();
        return Frame();
    }

    // The scene lives in the program, an executable this project does not reference; load its built assembly.
    private static void RegisterDemo(GameHost host)
    {
        // Found by reflection, so the compiler won't notice a rename: the scene type must keep
        // this full name and a public static Register(GameHost).
        var program = Assembly.LoadFrom(DesktopProgram.FindAssembly());
        var scene = program.GetType("Sprinkle.Desktop.DemoScene", throwOnError: true)!;
        scene.GetMethod("Register", new[] { typeof(GameHost) })!.Invoke(null, new object[] { host });
    }

    private PixelImage Frame()
    {
        _host!.RunFrame();
        // Captured before Present, so the image is the frame just drawn.
        var frame = _window.Backend.CaptureScreen();
        _window.Backend.Present();
        return frame;
    }

    /// <summary>
    /// Runs n frames and captures the last; even for 0 it runs one.
    /// </summary>
    private PixelImage Frames(int n)
    {
        for (var i = 1; i < n; i++) Frame();
        return Frame();
    }

    private static SceneObject Find(string path) => SceneObject.FindByPath(path) ?? throw new InvalidOperationException("no " + path);

    /// <summary>The screen pixels an object's rect covers (origin bottom-left, like the capture).</summary>
    private (int X0, int Y0, int X1, int Y1) Box(SceneObject o)
    {
        var view = ViewSpace.Of(_host!);
        var corners = ((RectTransform)o.Transform).GetWorldCorners().Select(c => view.WorldToScreen(c)).ToArray();
        // Minimums are cut down and maximums rounded up, so partly covered pixels are inside. X1
        // and Y1 are exclusive, as the pixel loops expect.
        return ((int)corners.Min(c => c.X), (int)corners.Min(c => c.Y), (int)MathF.Ceiling(corners.Max(c => c.X)), (int)MathF.Ceiling(corners.Max(c => c.Y)));
    }

    /// <summary>Pixels of the box that differ clearly between two frames, and how wide a span they cover.</summary>
    private static (int Count, int Width) Changed(PixelImage a, PixelImage b, (int X0, int Y0, int X1, int Y1) box)
    {
        int n = 0, minX = int.MaxValue, maxX = -1;
        for (var y = box.Y0; y < box.Y1; y++)
        for (var x = box.X0; x < box.X1; x++)
        {
            Rgba32 p = a.GetPixel(x, y), q = b.GetPixel(x, y);
            // Sums the differences of the three colour channels and ignores alpha. A change of 20
            // in each gives 60 and is skipped as noise; 61 counts.
            if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) <= 60) continue;
            n++;
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
        }
        // With no changed pixel minX and maxX still hold their start values, which would give a
        // huge negative width.
        return (n, n == 0 ? 0 : maxX - minX + 1);
    }

    private static int Differing(PixelImage a, PixelImage b, (int X0, int Y0, int X1, int Y1) box) => Changed(a, b, box).Count;

    /// <summary>
    /// Mean channel value over the box. The box must not be empty, or the division gives NaN.
    /// </summary>
    private static double Brightness(PixelImage f, (int X0, int Y0, int X1, int Y1) box)
    {
        double sum = 0;
        for (var y = box.Y0; y < box.Y1; y++)
        for (var x = box.X0; x < box.X1; x++)
        {
            var p = f.GetPixel(x, y);
            sum += p.R + p.G + p.B;
        }
        return sum / ((box.X1 - box.X0) * (box.Y1 - box.Y0) * 3.0);
    }

    [DisplayFact]
    public void EnglishAndChineseTextsDrawTheirGlyphs()
    {
        var shown = Start();
        var texts = new[]
        {
            Stage + "TitlePanel/TitleEnglish", Stage + "TitlePanel/TitleChinese",
            "Canvas/ListPanel/ScrollView/Viewport/Content/Row1/English", "Canvas/ListPanel/ScrollView/Viewport/Content/Row1/Chinese",
        }.Select(Find).ToArray();

        // All four labels are hidden in one frame, so whatever differs from the first capture
        // inside a label's box is its own glyphs.
        foreach (var t in texts) t.GetComponent<Text>()!.Enabled = false;
        var hidden = Frame();
        foreach (var t in texts) t.GetComponent<Text>()!.Enabled = true;

        foreach (var t in texts)
        {
            var box = Box(t);
            var glyphs = Changed(shown, hidden, box);
            Assert.True(Ink.Find(shown, default, box.X0, box.Y0, box.X1, box.Y1).DistinctColours > 2, $"{t.Path} is one colour");
            Assert.True(glyphs.Count > 40, $"{t.Path}: only {glyphs.Count} pixels change when its text is hidden");
            // The ink spans the label, not a dot: the whole string was laid out and drawn.
            Assert.True(glyphs.Width > (box.X1 - box.X0) / 6, $"{t.Path}: ink is {glyphs.Width} px wide in a {box.X1 - box.X0} px box");
        }
    }

    [DisplayFact]
    public void APressOnAButtonDarkensAndShrinksItAndTheClickPlaysClickBtn()
    {
        var before = Start();
        var play = Find(Stage + "Buttons/Play");
        // Measured before the press and kept, because the button shrinks while held and the
        // captures must be compared over the same pixels.
        var box = Box(play);
        var at = _pointer.ScreenPointOf(play);

        _pointer.Down(at);
        var pressed = Frames(8);

        Assert.True(play.Transform.LocalScale.X < 0.95f, $"scale {play.Transform.LocalScale.X} while held");
        Assert.True(Brightness(pressed, box) < Brightness(before, box) * 0.92,
            $"brightness {Brightness(before, box):0} before, {Brightness(pressed, box):0} while held");
        // More than a fifth of the box must change while held, and less than a fiftieth may still
        // differ after release. For a 200 × 100 box that is over 4000 pixels, then under 400.
        Assert.True(Differing(before, pressed, box) > (box.X1 - box.X0) * (box.Y1 - box.Y0) / 5);
        // The sound belongs to the click, so it must not play before the release.
        Assert.DoesNotContain(_audio.Plays, p => p.Name == "click_btn");

        _pointer.Up(at);
        var released = Frames(30);

        Assert.Contains(_audio.Plays, p => p.Name == "click_btn");
        Assert.True(_log.Contains("Demo: Play clicked"));
        Assert.Equal(1f, play.Transform.LocalScale.X, 2);
        Assert.True(Differing(before, released, box) < (box.X1 - box.X0) * (box.Y1 - box.Y0) / 50, "the button did not come back");
    }

    [DisplayFact]
    public void TheFoodFollowsADragAndSlidesHomeWhenDroppedNearThePlate()
    {
        Start();
        var food = (RectTransform)Find(Stage + "Food").Transform;
        var home = food.AnchoredPosition;
        var scale = ViewSpace.Of(_host!).CanvasScale;
        var at = _pointer.ScreenPointOf(food.Object);

        _pointer.Down(at);
        // The pointer works in screen pixels and the food's position in canvas units, hence the
        // scale. The food must follow the full offset, with nothing lost at the start of the drag.
        _pointer.DragTo(at + new Vector2(300, 60) * scale, 6);
        Frames(8);
        Assert.Equal(home + new Vector2(300, 60), food.AnchoredPosition, new Vec2Near(1f));
        Assert.True(food.LocalScale.X > 1.05f, "the food does not lift while dragged");

        _pointer.DragTo(at + new Vector2(60, -40) * scale, 4);
        _pointer.Up();
        // Five frames go to the four moves and the release, which leaves 35 for the slide home.
        Frames(40);

        Assert.Equal(home, food.AnchoredPosition, new Vec2Near(1f));
        Assert.Contains(_audio.Plays, p => p.Name == "叮");
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void SlicedSpritesTakeTheirBordersFromTheSlicesFileAsLeftBottomRightTop()
    {
        var assets = new AssetLibrary(AssetLibrary.FindAssetsFolder()!);
        // The file says left, top, right, bottom: 46,51,46,55 and 76,76,76,80.
        Assert.Equal(new Vector4(46, 55, 46, 51), assets.LoadSprite("ui/button_green")!.Border);
        Assert.Equal(new Vector4(76, 80, 76, 76), assets.LoadSprite("ui/title_panel")!.Border);
        Assert.Equal(Vector4.Zero, assets.LoadSprite("food/tomato")!.Border);
    }

    /// <summary>
    /// Compares by straight-line distance. Vectors that count as equal need equal hashes, and a
    /// constant is the simple way to keep that rule with a tolerance.
    /// </summary>
    private sealed class Vec2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }

    public void Dispose()
    {
        // Both are null when a test never called Start, as with the sprite border test. The host
        // goes first, while its scope is still in place.
        _host?.Dispose();
        _scope?.Dispose();
        try { if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
