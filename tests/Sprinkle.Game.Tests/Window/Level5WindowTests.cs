using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level5;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Level 5 played through in the real window from the map; a picture of each part (and of each biscuit
/// step) goes to /tmp. It runs only when asked for; CI plays the same level headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class Level5WindowTests
{
    private readonly WindowFixture _window;

    public Level5WindowTests(WindowFixture window) => _window = window;

    [PlaythroughFact]
    public void LevelFiveIsPlayedInTheWindowWithAPictureOfEveryPart()
    {
        using var rig = new LevelWindowRig(_window, "level5");
        var player = new Level5Player(rig.Host, rig.Pointer, rig.Frame, rig.Moment);
        rig.PlayToVictory(player.Watch, Level5Scene.LevelIndex, Level5Scene.Name, player.PlayLevel);

        Assert.Equal([1, 2, 3, 4, 5], player.Watch.Started);
        Assert.Equal(9, rig.Shots.Count);
        Assert.Empty(rig.Log.At(LogLevel.Error));
    }
}
