using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game.Tests.Studio;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// A visit to the studio in the real window by injected pointer events, from the map's door to the kept photo
/// and back, then the program started again on the same data folder: the map's copy of the model still wears
/// the outfit. Each moment is saved under the temporary folder's "sprinkle-studio" to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StudioWindowTests : IDisposable
{
    private const float Step = 1f / 20f;

    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "sprinkle-studio");

    private readonly WindowFixture _window;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-studio-data-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder _log = new();

    public StudioWindowTests(WindowFixture window) => _window = window;

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private (GameHost Host, GameHost.CurrentScope Scope, SyntheticPointer Pointer) Start()
    {
        var backend = _window.Backend;
        var host = new GameHost(new ManualClock(Step), backend, new SettingsStore(Path.Combine(_root, "settings.json")),
            new AppFolders(_root, Path.Combine(_root, "cache")));
        var scope = host.MakeCurrent();
        host.Log.AddSink(_log);
        backend.AttachTo(host);
        UiSystem.Install(host);
        GameSetup.Register(host);
        PictureShare.Of(host).PicturesFolder = Path.Combine(_root, "Pictures");
        var pointer = SyntheticPointer.Install(host);
        host.Scenes.LoadScene(MapScene.Name);
        return (host, scope, pointer);
    }

    private PixelImage? _last;

    private void Run(GameHost host, float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / Step));
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
            _window.Backend.Present();
        }
    }

    /// <summary>One more frame, read back and saved (reading the screen back is slow, so only here).</summary>
    private void Save(GameHost host, string name)
    {
        host.RunFrame();
        _last = _window.Backend.CaptureScreen();
        _window.Backend.Present();
        Directory.CreateDirectory(Shots);
        ImageCodec.SavePng(_last!, Path.Combine(Shots, name + ".png"));
    }

    [DisplayFact]
    public void AChildDressesTheModelBrushesTheMakeUpKeepsAPhotoAndFindsTheOutfitAfterARestart()
    {
        var (host, scope, pointer) = Start();
        using (host)
        using (scope)
        {
            Run(host, 2f);
            Save(host, "0-map");
            var visit = new StudioVisitScript(host, pointer, s => Run(host, s), n => Save(host, n));
            visit.OpenStudioFromMap();
            visit.Dress();
            visit.FinishAndKeepPhoto();
            Assert.Equal(StudioVisitScript.Expected, StudioVisitScript.KeptOnMap());
            Assert.True(File.Exists(Path.Combine(_root, "Pictures", MyValidationCanvas.ExportFileName)));
        }

        var (again, scope2, _) = Start();
        using (again)
        using (scope2)
        {
            Run(again, 2f);
            Save(again, "8-map-after-restart");
            Assert.Equal(StudioVisitScript.Expected, StudioVisitScript.KeptOnMap());
            // The copy on the map is drawn (screen points and the capture both count from the lower left):
            // its frame shows the princess dress's purple.
            var frame = StudioVisitScript.Find("OutfitFrame");
            var centre = ViewSpace.Of(again).WorldToScreen(frame.Transform.Position);
            var purple = 0;
            for (var y = (int)centre.Y - 60; y < centre.Y + 60; y++)
            for (var x = (int)centre.X - 40; x < centre.X + 40; x++)
                if (_last!.GetPixel(x, y) is { R: > 170 and < 230, G: < 170, B: > 190 }) purple++;
            Assert.True(purple > 100, purple + " purple pixels in the map's frame");
        }
        Assert.Empty(_log.At(LogLevel.Error));
    }
}
