using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level3;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Level 3 played through in the real window from the map; a picture of each step goes to /tmp. It runs
/// only when asked for; CI plays the same level headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class Level3WindowTests
{
    private readonly WindowFixture _window;

    public Level3WindowTests(WindowFixture window) => _window = window;

    [PlaythroughFact]
    public void LevelThreeIsPlayedInTheWindowWithAPictureOfEveryStep()
    {
        using var rig = new LevelWindowRig(_window, "level3");
        var player = new Level3Player(rig.Host, rig.Pointer, rig.Frame, rig.Moment);
        rig.PlayToVictory(player.Watch, Level3Scene.LevelIndex, Level3Scene.Name, player.PlayLevel);

        Assert.Equal([1, 2, 3, 4, 5], player.Watch.Started);
        Assert.Equal(11, rig.Shots.Count);
        Assert.Empty(rig.Log.At(LogLevel.Error));
    }
}
