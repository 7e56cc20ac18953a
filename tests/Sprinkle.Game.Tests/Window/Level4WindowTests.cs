using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level4;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Level 4 played through in the real window from the map; a picture of each part goes to /tmp. It runs
/// only when asked for; CI plays the same level headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class Level4WindowTests
{
    private readonly WindowFixture _window;

    public Level4WindowTests(WindowFixture window) => _window = window;

    [PlaythroughFact]
    public void LevelFourIsPlayedInTheWindowWithAPictureOfEveryPart()
    {
        using var rig = new LevelWindowRig(_window, "level4");
        var player = new Level4Player(rig.Host, rig.Pointer, rig.Frame, rig.Moment);
        rig.PlayToVictory(player.Watch, Level4Scene.LevelIndex, Level4Scene.Name, player.PlayLevel);

        Assert.Equal([1, 2, 3], player.Watch.Started);
        Assert.Equal(4, rig.Shots.Count);
        Assert.Empty(rig.Log.At(LogLevel.Error));
    }
}
