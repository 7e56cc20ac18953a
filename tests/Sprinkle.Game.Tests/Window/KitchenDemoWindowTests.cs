/*
 * Plays the kitchen demo from its first frame to the end of its script, on a manual clock that
 * advances a twentieth of a second a frame. The test builds a host on the shared window's backend,
 * loads the scene and gives KitchenDemoScript two callbacks: one draws a plain frame, the other
 * draws a frame and keeps its picture. The script drives both, so game time moves on as it asks
 * for frames. The checks on pictures and logged errors come after the script has ended.
 */
using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game.Tests.Levels;

namespace Sprinkle.Game.Tests.Window;

/// <summary>The kitchen demo played in the real window by injected pointer events; the moments worth a look are
/// saved to /tmp as "kitchendemo-N-WHAT.png".</summary>
[Collection(WindowCollection.Name)]
public sealed class KitchenDemoWindowTests
{
    private const float Step = 1f / 20f;
    private readonly WindowFixture _window;

    public KitchenDemoWindowTests(WindowFixture window) => _window = window;

    [DisplayFact]
    public void TheKitchenDemoIsPlayedInTheWindowToTheVictoryView()
    {
        var backend = _window.Backend;
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-kitchendemo-" + Guid.NewGuid().ToString("N"));
        using var host = new GameHost(new ManualClock(Step), backend, new SettingsStore(), new AppFolders(root, Path.Combine(root, "cache")));
        using var current = host.MakeCurrent();
        var log = new LogRecorder();
        // The sink goes in before the scene is registered and loaded, so errors logged during
        // set-up also fail the final check.
        host.Log.AddSink(log);
        backend.AttachTo(host);
        UiSystem.Install(host);
        GameSetup.Register(host);
        var pointer = SyntheticPointer.Install(host);
        host.Scenes.LoadScene(KitchenDemoScene.Name);
        host.RunFrame();

        var shots = new List<(string Name, PixelImage Frame)>();
        var frame = () =>
        {
            host.RunFrame();
            backend.Present();
        };
        var script = new KitchenDemoScript(pointer, Step, frame, name =>
        {
            host.RunFrame();
            // The capture sits between RunFrame and Present so that it reads the frame just drawn.
            var image = backend.CaptureScreen();
            backend.Present();
            ImageCodec.SavePng(image, $"/tmp/kitchendemo-{name}.png");
            shots.Add((name, image));
        });
        script.Play();

        Assert.True(script.Finished);
        Assert.Equal(21, shots.Count);
        Assert.All(shots, s => Assert.True(Distinct(s.Frame) > 200, s.Name + " shows a scene"));
        Assert.Empty(log.At(LogLevel.Error));
    }

    // How many different colours a frame holds, sampled on a grid: a blank or black frame holds a handful.
    private static int Distinct(PixelImage img)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < img.Height; y += 8)
        for (var x = 0; x < img.Width; x += 8)
        {
            var p = img.GetPixel(x, y);
            // Packs eight bits a channel, so (1, 2, 3) becomes 0x010203; alpha is left out and
            // near shades count separately.
            seen.Add(((uint)p.R << 16) | ((uint)p.G << 8) | p.B);
        }
        return seen.Count;
    }
}
