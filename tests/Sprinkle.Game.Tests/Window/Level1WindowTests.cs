/*
 * Plays level 1 from the map to the victory view, with a Level1Player tapping through an injected
 * pointer. The player calls back into two local functions: Frame advances the game and presents
 * it, and Moment asks for a picture and then runs Frame. They share the capture variable, which
 * holds the path of a pending picture and is null otherwise. The closing checks compare the parts
 * started, the number of pictures and the error log.
 */
using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Level 1 played through in the real window from the map; a picture of each part goes to /tmp. It takes
/// over a minute of drawing, so it runs only when asked for; CI plays the same level headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class Level1WindowTests
{
    private readonly WindowFixture _window;

    public Level1WindowTests(WindowFixture window) => _window = window;

    [PlaythroughFact]
    public void LevelOneIsPlayedInTheWindowWithAPictureOfEveryPart()
    {
        var backend = _window.Backend;
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-level1-" + Guid.NewGuid().ToString("N"));
        // Both usings unwind in reverse order: the current scope ends first, then the host is
        // disposed.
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
            // A pending path makes this frame a picture; clearing it afterwards keeps the next
            // frame from saving again.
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
        void Moment(int part)
        {
            capture = $"/tmp/level1-part{part}.png";
            Frame();
        }

        var player = new Level1Player(host, pointer, Frame, Moment);
        host.Scenes.LoadScene(MapScene.Name);
        player.StepSeconds(1f);
        player.Tap(SceneObject.FindAll<LevelButtonLook>().First(l => l.levelIndex == Level1Scene.LevelIndex).GetComponent<Button>()!);
        player.Until(() => host.Scenes.ActiveScene.Name == Level1Scene.Name, 10f, "the level scene");
        player.PlayLevel();
        var victory = VictoryView.Instance!;
        player.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
        player.StepSeconds(2.5f);
        // Set directly rather than through Moment, because the victory picture has no part number;
        // the player's next frame takes it.
        capture = "/tmp/level1-victory.png";
        player.Frames(1);

        Assert.Equal(Enumerable.Range(1, 9), player.Started);
        // Nine pictures from Moment and the victory one make ten.
        Assert.Equal(10, shots.Count);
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
            // Keeps the top three bits of each channel, giving at most 512 values, so slight
            // shading doesn't inflate the count. For example (200, 100, 50) becomes 6, 3 and 1,
            // which pack to 6 * 64 + 3 * 8 + 1 = 409.
            seen.Add((p.R >> 5) << 6 | (p.G >> 5) << 3 | (p.B >> 5));
        }
        return seen.Count;
    }
}
