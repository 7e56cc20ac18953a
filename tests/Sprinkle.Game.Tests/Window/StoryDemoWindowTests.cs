using Sprinkle.Engine;
using Sprinkle.Game.Tests.Play.Story;

namespace Sprinkle.Game.Tests.Window;

/// <summary>The story demo played in the real window by injected pointer events; the moments worth a look are
/// saved to /tmp as "storydemo-N-WHAT.png".</summary>
[Collection(WindowCollection.Name)]
public sealed class StoryDemoWindowTests
{
    private readonly WindowFixture _window;

    public StoryDemoWindowTests(WindowFixture window) => _window = window;

    [DisplayFact]
    public void TheStoryDemoIsPlayedInTheWindowToTheScoreBars()
    {
        using var rig = new LevelWindowRig(_window, "storydemo");
        rig.Host.Scenes.LoadScene(StoryDemoScene.Name);
        rig.Frame();
        var script = new StoryDemoScript(rig.Pointer, Levels.Level1.Level1Player.Step, rig.Frame, rig.Shot);
        script.Play();

        Assert.True(script.DialogueDone);
        Assert.Equal(6, rig.Shots.Count);
        Assert.Empty(rig.Log.At(LogLevel.Error));
    }
}
