/*
 * Plays one long visit with a coarse clock, leaving the gestures to StudioDemoScript and supplying
 * it with two callbacks, one to pass game time and one to save a picture. Settings, cache and
 * exported photos all live under one random folder, which Dispose removes. Apart from whatever the
 * script checks, the test passes when the exported photo exists and no error was logged.
 */
using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game.Tests.Studio;

namespace Sprinkle.Game.Tests.Window;

/// <summary>
/// The id-based studio played in the real window by injected pointer events, from its opening to the kept
/// photo and the map. Each moment is saved under the temporary folder's "sprinkle-studiodemo" to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StudioDemoWindowTests : IDisposable
{
    /// <summary>
    /// At 20 frames per second of game time, a wait of 1.5 s costs only 30 frames, which keeps the
    /// long visit short.
    /// </summary>
    private const float Step = 1f / 20f;

    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "sprinkle-studiodemo");

    private readonly WindowFixture _window;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-studiodemo-data-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder _log = new();

    public StudioDemoWindowTests(WindowFixture window) => _window = window;

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Advances without reading the screen back; at least one frame runs, however short the time.
    /// </summary>
    private void Run(GameHost host, float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / Step));
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
            _window.Backend.Present();
        }
    }

    /// <summary>
    /// Runs a frame of its own, so a save also moves the game on by one step.
    /// </summary>
    private void Save(GameHost host, string name)
    {
        host.RunFrame();
        var shot = _window.Backend.CaptureScreen();
        _window.Backend.Present();
        Directory.CreateDirectory(Shots);
        ImageCodec.SavePng(shot, Path.Combine(Shots, name + ".png"));
    }

    [PlaythroughFact]
    public void AChildDressesTheModelByIdBrushesTheMakeUpAndKeepsAPhoto()
    {
        var backend = _window.Backend;
        using var host = new GameHost(new ManualClock(Step), backend, new SettingsStore(Path.Combine(_root, "settings.json")),
            new AppFolders(_root, Path.Combine(_root, "cache")));
        // Declared after the host, so it is disposed first, while the host still exists.
        using var scope = host.MakeCurrent();
        host.Log.AddSink(_log);
        backend.AttachTo(host);
        UiSystem.Install(host);
        GameSetup.Register(host);
        // Redirected before the visit starts, so the photo lands in the test's own folder, where
        // the file check looks for it.
        PictureShare.Of(host).PicturesFolder = Path.Combine(_root, "Pictures");
        var pointer = SyntheticPointer.Install(host);
        host.Scenes.LoadScene(StudioDemoScene.Name);

        var visit = new StudioDemoScript(host, pointer, s => Run(host, s), n => Save(host, n));
        visit.WaitForTheFirstCategory();
        visit.OpenColouring();
        visit.ColourIn("top_tee", rows: 6);
        Save(host, "1a-colouring");
        visit.ColourIn("top_tee");
        visit.ChooseTop("top_hoodie");
        visit.ColourIn("top_hoodie", rows: 4);
        Save(host, "1b-colouring-next");
        // This photo is discarded two steps later, which brings the visit back to the colouring
        // page before that is closed.
        visit.Tap(StudioDemoScript.Find(StudioDemoScript.Page + "/Card/SnapBtn"), 1.5f);
        Save(host, "1c-colouring-photo");
        visit.Tap(StudioDemoScript.Find(PhotoViewTemplate.Path + "/Preview/Card/DiscardBtn"), 1.5f);
        visit.CloseColouring();
        visit.DressAll();
        visit.FinishTheLook();
        visit.PlaceSticker("heart_pink", new System.Numerics.Vector2(-620, 250));
        visit.PlaceSticker("butterfly", new System.Numerics.Vector2(-100, 330));
        visit.SlidePose(0.4f);
        Save(host, "6-stickers");
        visit.FinishAndKeepPhoto();
        Save(host, "7-map");
        Assert.True(File.Exists(Path.Combine(_root, "Pictures", MyValidationCanvas.ExportFileName)));
        Assert.Empty(_log.At(LogLevel.Error));
    }
}
