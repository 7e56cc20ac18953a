using Sprinkle.Engine;
using Sprinkle.Game.Tests.Play.Puzzle;

namespace Sprinkle.Game.Tests.Window;

/// <summary>The puzzle demo played in the real window by injected pointer events; the moments worth a look are
/// saved to /tmp as "puzzledemo-N-WHAT.png".</summary>
[Collection(WindowCollection.Name)]
public sealed class PuzzleDemoWindowTests
{
    private readonly WindowFixture _window;

    public PuzzleDemoWindowTests(WindowFixture window) => _window = window;

    [DisplayFact]
    public void ATowerIsBuiltInTheWindowAndSaved()
    {
        using var rig = new LevelWindowRig(_window, "puzzledemo");
        rig.Host.Scenes.LoadScene(PuzzleDemoScene.Name);
        rig.Frame();
        var script = new PuzzleDemoScript(rig.Pointer, Levels.Level1.Level1Player.Step, rig.Frame, rig.Shot);
        script.Play();

        Assert.Equal(2, script.Thrown);
        Assert.Equal(10, rig.Shots.Count);
        Assert.Empty(rig.Log.At(LogLevel.Error));
    }
}
