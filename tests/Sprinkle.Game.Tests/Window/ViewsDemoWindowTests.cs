/*
 * Renders the views playground in English, switches it to Chinese through its own button, and
 * checks both captures by their pixels. Canvas positions are converted to screen points once,
 * after the first run, and the title's point is reused for the second capture. The helpers clip
 * their boxes to the picture and return counts that the test holds against minimums. The language
 * is set before the scene loads, so the first capture does not depend on an earlier choice.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ViewsDemoWindowTests
{
    /// <summary>
    /// Clock step and frame length in one: 5.5 s of game time is 330 frames.
    /// </summary>
    private const float Step = 1f / 60f;
    private readonly WindowFixture _window;

    public ViewsDemoWindowTests(WindowFixture window) => _window = window;

    /// <summary>Runs frames in the real window for a while of game time and reads the last one back.</summary>
    private static PixelImage RunAndCapture(GameHost host, Engine.Raylib.RaylibBackend backend, float seconds)
    {
        // The time must round to at least one frame, because the capture is taken on the last pass
        // of the loop.
        var frames = (int)MathF.Round(seconds / Step);
        PixelImage? frame = null;
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
            if (i == frames - 1) frame = backend.CaptureScreen();
            backend.Present();
        }
        return frame!;
    }

    [DisplayFact]
    public void ThePlaygroundDrawsBrightAndReadableInBothLanguages()
    {
        var backend = _window.Backend;
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-views-" + Guid.NewGuid().ToString("N"));
        using var host = new GameHost(new ManualClock(Step), backend, new SettingsStore(), new AppFolders(root, Path.Combine(root, "cache")));
        using var current = host.MakeCurrent();
        var log = new LogRecorder();
        host.Log.AddSink(log);
        backend.AttachTo(host);
        UiSystem.Install(host);
        ViewsDemo.Register(host);
        MyAppLanguage.Set(MyAppLanguageType.English);
        host.Scenes.LoadScene(ViewsDemo.Name);

        var english = RunAndCapture(host, backend, 5.5f);
        ImageCodec.SavePng(english, "/tmp/views-demo-en.png");
        var view = ViewSpace.Of(host);

        // Bright: a light kitchen and cream panel, not a dark or empty frame.
        Assert.True(MeanLuminance(english) > 140, $"mean luminance {MeanLuminance(english)}");
        // The panel's five rows of food pictures are all in.
        var panel = view.CanvasToScreen(new System.Numerics.Vector2(-470, -10));
        // The box is 500 by 400 pixels around the panel's centre; more than 300 distinct colours
        // cannot come from a plain panel.
        Assert.True(Colours(english, (int)panel.X - 250, (int)panel.Y - 200, (int)panel.X + 250, (int)panel.Y + 200) > 300);
        // The title is drawn as text on the ribbon (white ink on the pink ribbon).
        var title = view.CanvasToScreen(new System.Numerics.Vector2(0, 458));
        // Near-white pixels in a 600 by 50 strip; the minimum of 300 asked for below is one
        // percent of it.
        var titleInk = Count(english, (int)title.X - 300, (int)title.Y - 25, (int)title.X + 300, (int)title.Y + 25, p => p.R > 235 && p.G > 235 && p.B > 235);
        Assert.True(titleInk > 300, $"title ink {titleInk}");
        // Praise: gold stars burst around the praise spot.
        var spot = view.CanvasToScreen(new System.Numerics.Vector2(450, 60));
        // Low blue separates gold from white and cream, which are also high in red and green.
        var gold = Count(english, (int)spot.X - 220, (int)spot.Y - 220, (int)spot.X + 220, (int)spot.Y + 220, p => p.R > 220 && p.G > 150 && p.B < 110);
        Assert.True(gold > 150, $"gold pixels {gold}");
        // The bar has filled part of the way: its left end differs from its right end.
        var left = english.GetPixel((int)view.CanvasToScreen(new System.Numerics.Vector2(480 - 300, -190)).X, (int)view.CanvasToScreen(new System.Numerics.Vector2(0, -190)).Y);
        var right = english.GetPixel((int)view.CanvasToScreen(new System.Numerics.Vector2(480 + 330, -190)).X, (int)view.CanvasToScreen(new System.Numerics.Vector2(0, -190)).Y);
        Assert.True(Math.Abs(left.R - right.R) + Math.Abs(left.G - right.G) + Math.Abs(left.B - right.B) > 60, $"bar {left} vs {right}");

        // Clicks the component directly, without a pointer event, so this covers the button's
        // action and not hit testing.
        SceneObject.FindByName("ChineseButton")!.GetComponent<Button>()!.Click();
        var chinese = RunAndCapture(host, backend, 5.5f);
        ImageCodec.SavePng(chinese, "/tmp/views-demo-zh.png");
        Assert.Equal(MyAppLanguageType.Chinese, MyAppLanguage.Get());
        var zhInk = Count(chinese, (int)title.X - 300, (int)title.Y - 25, (int)title.X + 300, (int)title.Y + 25, p => p.R > 235 && p.G > 235 && p.B > 235);
        Assert.True(zhInk > 300, $"Chinese title ink {zhInk}");
        // Ink alone would also be found if the title had stayed in English, so the two captures
        // must differ within the title strip too.
        Assert.True(Differs(english, chinese, (int)title.X - 300, (int)title.Y - 25, (int)title.X + 300, (int)title.Y + 25) > 200);
        Assert.Empty(log.At(LogLevel.Error));
    }

    /// <summary>
    /// The divisor is the number of sampled points, rounded up per axis: for 1280 by 720, (720 + 3)
    /// / 4 = 180 rows and 320 columns.
    /// </summary>
    private static double MeanLuminance(PixelImage img)
    {
        double sum = 0;
        for (var y = 0; y < img.Height; y += 4)
        for (var x = 0; x < img.Width; x += 4)
        {
            var p = img.GetPixel(x, y);
            sum += 0.299 * p.R + 0.587 * p.G + 0.114 * p.B;
        }
        return sum / ((img.Height + 3) / 4 * ((img.Width + 3) / 4));
    }

    /// <summary>
    /// Distinct exact colours within the clipped box; one flat colour counts as 1.
    /// </summary>
    private static int Colours(PixelImage img, int x0, int y0, int x1, int y1)
    {
        var set = new HashSet<Rgba32>();
        for (var y = Math.Max(0, y0); y < Math.Min(img.Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(img.Width, x1); x++)
            set.Add(img.GetPixel(x, y));
        return set.Count;
    }

    /// <summary>
    /// Upper edges are exclusive, and parts of the box outside the picture add nothing, so the
    /// result is a count of visible pixels and not a share.
    /// </summary>
    private static int Count(PixelImage img, int x0, int y0, int x1, int y1, Func<Rgba32, bool> pick)
    {
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(img.Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(img.Width, x1); x++)
            if (pick(img.GetPixel(x, y))) n++;
        return n;
    }

    /// <summary>
    /// The box is clipped to the first picture only, so the second must be at least as large. A
    /// pixel counts when its channel differences add up to more than 90: white against (225, 225,
    /// 225) gives exactly 90 and is left out.
    /// </summary>
    private static int Differs(PixelImage a, PixelImage b, int x0, int y0, int x1, int y1)
    {
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(a.Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(a.Width, x1); x++)
        {
            var p = a.GetPixel(x, y);
            var q = b.GetPixel(x, y);
            if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 90) n++;
        }
        return n;
    }
}
