using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level2;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Level 2 played through in the real window from the map; a picture of each part goes to /tmp. It takes
/// a minute or two of drawing, so it runs only when asked for; CI plays the same level headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class Level2WindowTests
{
    private readonly WindowFixture _window;

    public Level2WindowTests(WindowFixture window) => _window = window;

    [PlaythroughFact]
    public void LevelTwoIsPlayedInTheWindowWithAPictureOfEveryPart()
    {
        using var rig = new LevelWindowRig(_window, "level2");
        var player = new Level2Player(rig.Host, rig.Pointer, rig.Frame, rig.Moment);
        rig.PlayToVictory(player.Watch, Level2Scene.LevelIndex, Level2Scene.Name, player.PlayLevel);

        Assert.Equal([1, 2, 3, 4, 5], player.Watch.Started);
        Assert.Equal(13, rig.Shots.Count);
        Assert.Empty(rig.Log.At(LogLevel.Error));
    }
}
