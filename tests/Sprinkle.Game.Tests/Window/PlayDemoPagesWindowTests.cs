/*
 * Plays the two-page demo to its end at thirty frames a second of game time. PlayDemoScript owns
 * the sequence and calls back for plain frames and for named pictures, while the test supplies the
 * host, the window and the pointer. Pictures collect in a list that is examined once the script
 * returns, together with the second page's finish flag and the error log.
 */
using Sprinkle.Engine;
using Sprinkle.Engine.Raylib;
using Sprinkle.Game.Tests.Play.PlayDemo;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Both pages of the play demo played in the real window by injected pointer events; the moments worth a
/// look are saved to /tmp as "playdemo-N-WHAT.png".</summary>
[Collection(WindowCollection.Name)]
public sealed class PlayDemoPagesWindowTests
{
    private const float Step = 1f / 30f;
    private readonly WindowFixture _window;

    public PlayDemoPagesWindowTests(WindowFixture window) => _window = window;

    [PlaythroughFact]
    public void BothPagesArePlayedInTheWindowToTheEnd()
    {
        var backend = _window.Backend;
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-playdemo-" + Guid.NewGuid().ToString("N"));
        using var host = new GameHost(new ManualClock(Step), backend, new SettingsStore(), new AppFolders(root, Path.Combine(root, "cache")));
        using var current = host.MakeCurrent();
        var log = new LogRecorder();
        host.Log.AddSink(log);
        backend.AttachTo(host);
        UiSystem.Install(host);
        GameSetup.Register(host);
        var pointer = SyntheticPointer.Install(host);
        host.Scenes.LoadScene(PlayDemoScene.Name);
        host.RunFrame();

        var shots = new List<(string Name, PixelImage Frame)>();
        // Both callbacks run the game exactly one frame and present it, so taking a picture costs
        // the same 1/30 s of game time as a plain frame.
        var script = new PlayDemoScript(pointer, Step, () =>
        {
            host.RunFrame();
            backend.Present();
        }, name =>
        {
            host.RunFrame();
            var image = backend.CaptureScreen();
            backend.Present();
            ImageCodec.SavePng(image, $"/tmp/playdemo-{name}.png");
            shots.Add((name, image));
        });
        script.Play();

        Assert.True(PlayDemoScript.Steps2.isFinish);
        // The number of pictures is left open here, so adding a moment to the script doesn't break
        // the test.
        Assert.NotEmpty(shots);
        Assert.Empty(log.At(LogLevel.Error));
    }
}
