using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// A level played in the real window on a stepped clock: every frame is drawn and presented, and a picture is
/// saved at each moment the player names, checked for colour.
/// </summary>
internal sealed class LevelWindowRig : IDisposable
{
    private readonly RaylibBackend _backend;
    private readonly GameHost.CurrentScope _current;
    private readonly string _prefix;
    private string? _capture;

    public LevelWindowRig(WindowFixture window, string prefix)
    {
        _backend = window.Backend;
        _prefix = prefix;
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-" + prefix + "-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new ManualClock(Levels.Level1.Level1Player.Step), _backend, new SettingsStore(), new AppFolders(root, Path.Combine(root, "cache")));
        _current = Host.MakeCurrent();
        Host.Log.AddSink(Log);
        _backend.AttachTo(Host);
        Pointer = SyntheticPointer.Install(Host);
        GameSetup.Register(Host);
    }

    public GameHost Host { get; }
    public SyntheticPointer Pointer { get; }
    public LogRecorder Log { get; } = new();
    public List<string> Shots { get; } = new();

    public void Frame()
    {
        Host.RunFrame();
        if (_capture is not null)
        {
            var frame = _backend.CaptureScreen();
            ImageCodec.SavePng(frame, _capture);
            Shots.Add(_capture);
            Assert.True(Colours(frame) > 40, _capture + " shows a colourful kitchen");
            _capture = null;
        }
        _backend.Present();
    }

    /// <summary>From the map's button to the level's victory view, played by <paramref name="play"/>; a picture
    /// of the view once its stars are in.</summary>
    public void PlayToVictory(Levels.PartWatch watch, int levelIndex, string scene, Action play)
    {
        watch.FromMap(Host, levelIndex, scene);
        play();
        var victory = VictoryView.Instance!;
        watch.Hands.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
        watch.Hands.StepSeconds(2.5f);
        Shot("victory");
    }

    /// <summary>Saves the next frame as /tmp/PREFIX-partN.png.</summary>
    public void Moment(int part) => Shot("part" + part);

    public void Shot(string name)
    {
        _capture = $"/tmp/{_prefix}-{name}.png";
        Frame();
    }

    public void Dispose()
    {
        _current.Dispose();
        Host.Dispose();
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
