/*
 * Plays the demo by hand-written pointer moves and judges the result partly from pixels. The test
 * alternates input with Run, which plays a fixed time, or RunUntil, which waits for a condition;
 * both return the last frame drawn. Count then looks for pixels of an expected colour around an
 * object's screen position, and component flags confirm the state behind the picture. The steps
 * build on one another, so moving one changes the starting point of those after it.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;

namespace Sprinkle.Game.Tests.Window;

/// <summary>The play demo in the real window, played with injected pointer events; each moment is saved to /tmp.</summary>
[Collection(WindowCollection.Name)]
public sealed class PlayDemoWindowTests
{
    private const float Step = 1f / 60f;
    private readonly WindowFixture _window;

    public PlayDemoWindowTests(WindowFixture window) => _window = window;

    [DisplayFact]
    public void TheDemoIsPlayedByPointerFromThePotTapToTheStarBurst()
    {
        var backend = _window.Backend;
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-playdemo-" + Guid.NewGuid().ToString("N"));
        using var host = new GameHost(new ManualClock(Step), backend, new SettingsStore(), new AppFolders(root, Path.Combine(root, "cache")));
        using var current = host.MakeCurrent();
        var log = new LogRecorder();
        host.Log.AddSink(log);
        backend.AttachTo(host);
        UiSystem.Install(host);
        EffectTemplates.Register(host);
        PlayDemoScene.Register(host);
        var pointer = SyntheticPointer.Install(host);
        host.Scenes.LoadScene(PlayDemoScene.Name);
        var view = ViewSpace.Of(host);
        // Looks the object up at each call, so the point is where it stands now; take it again
        // after something has moved.
        Vector2 Screen(string name) => pointer.ScreenPointOf(SceneObject.FindByName(name)!);

        // Waiting: the hint hand taps on the pot.
        var start = Run(host, backend, 5.6f, "/tmp/playdemo-1-hint-pot.png");
        var pot = Screen("Pot");
        Assert.True(Count(start, pot, 150, IsHandYellow) > 400, "the hint hand over the pot");
        Assert.True(MeanLuminance(start) > 120);

        // Tap the pot: it steams, and the hand slides from the knife to a tomato.
        pointer.Tap(pot);
        // Waits for a sliding hint whose hand is already more than 2 units right of the knife, so
        // the picture shows it under way and not at its start.
        var hinted = RunUntil(host, backend, 4f, () => Guide.Instance!.isLineGuide && Guide.Instance.hand!.Position.X > SceneObject.FindByName("Knife")!.Transform.Position.X + 2f,
            "/tmp/playdemo-2-hint-knife.png");
        Assert.True(Count(hinted, Screen("Steam"), 60, p => p.R > 200 && p.G > 200 && p.B > 200) > 100, "steam over the pot");

        // Pick up the knife and carry it: it draws above the board and the tomatoes.
        var knife = SceneObject.FindByName("Knife")!;
        var tool = knife.GetComponent<DragItem>()!;
        pointer.Down(Screen("Knife"));
        var tomato1 = Screen("Tomato1");
        var tomato2 = Screen("Tomato2");
        // Three quarters of the way to the tomato and 90 off the line in Y, so that the knife is
        // carried close by without starting a cut; the check below relies on that.
        var overBoard = Vector2.Lerp(Screen("Knife"), tomato1, 0.75f) + new Vector2(0, 90);
        pointer.DragTo(overBoard, 30);
        var carried = Run(host, backend, 0.6f, "/tmp/playdemo-3-carry.png");
        Assert.True(tool.isPickUp && !tool.isInAction);
        Assert.True(Count(carried, view.WorldToScreen(knife.Transform.Position), 90, IsBlade) > 300, "the knife under the finger");

        // Onto the first tomato: the knife stops there and the tomato falls into slices.
        pointer.DragTo(tomato1, 20);
        // Waits for the cut to begin, then plays half a second more so the slices are there to be
        // counted; the second frame replaces the first.
        var cut = RunUntil(host, backend, 2f, () => tool.isInAction, null);
        cut = Run(host, backend, 0.5f, "/tmp/playdemo-4-cut.png");
        Assert.True(Count(cut, tomato1, 80, IsSliceRed) > 200, "slices on the board");

        // The second tomato, then let go: the knife goes home finished, the board zooms and the slices walk.
        Run(host, backend, 0.6f, null);
        pointer.DragTo(tomato2, 20);
        RunUntil(host, backend, 2f, () => tool.isInAction, null);
        Run(host, backend, 1f, null);
        // The finger is lifted after both tomatoes are cut, and the checks below expect the
        // finished knife back at its exact home position.
        pointer.Up();
        Run(host, backend, 2.4f, "/tmp/playdemo-5-walk.png");
        Assert.True(tool.isFinish);
        Assert.Equal(DragItemHome(), UiBuild.Rect(knife).AnchoredPosition);

        var steps = SceneObject.FindByName("Steps")!.GetComponent<UIInteractiveManager>()!;
        // The burst is pictured 0.45 seconds, or 27 frames, after the steps finish.
        var done = RunUntil(host, backend, 8f, () => steps.isFinish, null);
        done = Run(host, backend, 0.45f, "/tmp/playdemo-6-finish.png");
        var centre = view.CanvasToScreen(Vector2.Zero);
        Assert.True(Count(done, centre, 260, p => p.R > 220 && p.G > 150 && p.B < 120) > 150, "gold stars burst at the end");
        Assert.Empty(log.At(LogLevel.Error));
    }

    private static Vector2 DragItemHome() => PlayDemoScene.KnifeHome;

    /// <summary>
    /// Rounds the time to whole frames and plays at least one, so the last pass always sets the
    /// picture. Only that last frame is captured, before it is presented.
    /// </summary>
    private static PixelImage Run(GameHost host, RaylibBackend backend, float seconds, string? save)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / Step));
        PixelImage? frame = null;
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
            if (i == frames - 1) frame = backend.CaptureScreen();
            backend.Present();
        }
        if (save is not null) ImageCodec.SavePng(frame!, save);
        return frame!;
    }

    /// <summary>
    /// Tests the condition before each step and stops at the time limit. One more frame then runs
    /// in either case, to supply the picture, so the condition must still hold after it; a state
    /// lasting a single frame would fail the assertion.
    /// </summary>
    private static PixelImage RunUntil(GameHost host, RaylibBackend backend, float maxSeconds, Func<bool> done, string? save)
    {
        PixelImage? frame = null;
        for (var t = 0f; t < maxSeconds && !done(); t += Step) frame = Run(host, backend, Step, null);
        frame = Run(host, backend, Step, save);
        Assert.True(done(), "reached within " + maxSeconds + " s");
        return frame;
    }

    private static bool IsHandYellow(Rgba32 p) => p.R > 230 && p.G > 190 && p.B < 120;

    /// <summary>
    /// Accepts two ranges: near-black, or bright with blue above red. (200, 205, 210) matches,
    /// while the neutral grey (200, 200, 200) doesn't.
    /// </summary>
    private static bool IsBlade(Rgba32 p) => (p.R < 70 && p.G < 70 && p.B < 80) || (p.R > 170 && p.G > 180 && p.B > 190 && p.B > p.R);

    private static bool IsSliceRed(Rgba32 p) => p.R > 200 && p.G < 140 && p.B < 140;

    /// <summary>
    /// Counts matches in a square, not a circle: radius 60 covers 121 by 121, or 14641 pixels.
    /// Parts outside the image are skipped, so a centre near the edge gives a smaller count rather
    /// than an exception.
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
    /// Samples every fourth pixel both ways. The weights add up to 1, so the result runs from 0 for
    /// black to 255 for white.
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
}
