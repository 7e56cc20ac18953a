using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game.Tests.Levels.Level1;
using Sprinkle.Game.Tests.Levels.Level2;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Level 2 played through in the real window from the map; a picture of each part goes to /tmp. It takes
/// about a minute of drawing, so it runs only when asked for; CI plays the same level headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class Level2WindowTests
{
    private readonly WindowFixture _window;

    public Level2WindowTests(WindowFixture window) => _window = window;

    [PlaythroughFact]
    public void LevelTwoIsPlayedInTheWindowWithAPictureOfEveryPart()
    {
        var backend = _window.Backend;
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-level2-" + Guid.NewGuid().ToString("N"));
        using var host = new GameHost(new ManualClock(Level1Player.Step), backend, new SettingsStore(), new AppFolders(root, Path.Combine(root, "cache")));
        using var current = host.MakeCurrent();
        var log = new LogRecorder();
        host.Log.AddSink(log);
        backend.AttachTo(host);
        var pointer = SyntheticPointer.Install(host);
        GameSetup.Register(host);
        var shots = new List<string>();
        string? capture = null;
        void Frame()
        {
            host.RunFrame();
            if (capture is not null)
            {
                var frame = backend.CaptureScreen();
                ImageCodec.SavePng(frame, capture);
                shots.Add(capture);
                Assert.True(Colours(frame) > 40, capture + " shows a colourful kitchen");
                capture = null;
            }
            backend.Present();
        }

        var player = new Level2Player(host, pointer, Frame, part =>
        {
            capture = $"/tmp/level2-part{part}.png";
            Frame();
        });
        var hands = player.Hands;
        host.Scenes.LoadScene(MapScene.Name);
        hands.StepSeconds(1f);
        hands.Tap(SceneObject.FindAll<LevelButtonLook>().First(l => l.levelIndex == Level2Scene.LevelIndex).GetComponent<Button>()!);
        hands.Until(() => host.Scenes.ActiveScene.Name == Level2Scene.Name, 10f, "the level scene");
        player.PlayLevel();
        var victory = VictoryView.Instance!;
        hands.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
        hands.StepSeconds(2.5f);
        capture = "/tmp/level2-victory.png";
        hands.Frames(1);

        Assert.Equal(Enumerable.Range(1, 5), player.Started);
        Assert.Equal(11, shots.Count);
        Assert.Empty(log.At(LogLevel.Error));
    }

    // Distinct coarse colours over a sparse grid: a blank or black frame has a handful.
    private static int Colours(PixelImage img)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < img.Height; y += 8)
        for (var x = 0; x < img.Width; x += 8)
        {
            var p = img.GetPixel(x, y);
            seen.Add((p.R >> 5) << 6 | (p.G >> 5) << 3 | (p.B >> 5));
        }
        return seen.Count;
    }
}
