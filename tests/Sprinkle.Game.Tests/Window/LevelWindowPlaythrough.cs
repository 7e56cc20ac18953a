/*
 * Runs one level in the shared window for whichever player the caller supplies, and hands back
 * what the run recorded. Run builds the host, lets the factory make a player around its Frame and
 * Moment functions, and then moves from the map through the level to the victory view. Frame and
 * Moment communicate through one pending path, so a picture is taken inside the normal frame loop.
 * Waits that have a time limit go through the player's Until.
 */
using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game.Tests.Levels;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// A level played through in the real window from the map tap to the victory view: each of the player's moments
/// and the victory view are saved as /tmp/NAME-partN.png and /tmp/NAME-victory.png, each checked for colour.
/// </summary>
internal static class LevelWindowPlaythrough
{
    /// <summary>
    /// The player must advance the game through the frame callback: a host frame run elsewhere
    /// would be neither presented nor captured.
    /// </summary>
    public delegate LevelPlayer MakePlayer(GameHost host, SyntheticPointer pointer, Action frame, Action<int> moment);

    public static (List<string> Shots, LevelPlayer Player, LogRecorder Log) Run(WindowFixture window, string name, int levelIndex,
        string sceneName, MakePlayer make)
    {
        var backend = window.Backend;
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-" + name + "-" + Guid.NewGuid().ToString("N"));
        // The host is disposed when Run returns, so a caller should read the returned player's
        // records and not drive it further.
        using var host = new GameHost(new ManualClock(LevelPlayer.Step), backend, new SettingsStore(), new AppFolders(root, Path.Combine(root, "cache")));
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
                // The path is listed before the colour check, and the file is already saved, so a
                // failing picture can still be looked at.
                shots.Add(capture);
                Assert.True(Colours(frame) > 40, capture + " shows a colourful kitchen");
                capture = null;
            }
            backend.Present();
        }
        void Moment(int part)
        {
            capture = $"/tmp/{name}-part{part}.png";
            Frame();
        }

        var player = make(host, pointer, Frame, Moment);
        host.Scenes.LoadScene(MapScene.Name);
        player.StepSeconds(1f);
        // The button is picked by its level index, and First throws if the map has none for this
        // level.
        player.Tap(SceneObject.FindAll<LevelButtonLook>().First(l => l.levelIndex == levelIndex).GetComponent<Button>()!);
        player.Until(() => host.Scenes.ActiveScene.Name == sceneName, 10f, "the level scene");
        player.PlayLevel();
        var victory = VictoryView.Instance!;
        player.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
        // Gives the view two and a half seconds of game time after it reports showing before the
        // picture is taken.
        player.StepSeconds(2.5f);
        capture = $"/tmp/{name}-victory.png";
        player.Frames(1);
        return (shots, player, log);
    }

    // Distinct coarse colours over a sparse grid: a blank or black frame has a handful.
    private static int Colours(PixelImage img)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < img.Height; y += 8)
        for (var x = 0; x < img.Width; x += 8)
        {
            var p = img.GetPixel(x, y);
            // Three bits a channel: black gives 0 and white gives 7 * 64 + 7 * 8 + 7 = 511.
            seen.Add((p.R >> 5) << 6 | (p.G >> 5) << 3 | (p.B >> 5));
        }
        return seen.Count;
    }
}
