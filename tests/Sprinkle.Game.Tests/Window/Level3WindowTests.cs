using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level3;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Level 3 played through in the real window from the map; a picture of each step goes to /tmp. Runs only
/// when asked for; CI plays the same level headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class Level3WindowTests
{
    private readonly WindowFixture _window;

    public Level3WindowTests(WindowFixture window) => _window = window;

    [PlaythroughFact]
    public void LevelThreeIsPlayedInTheWindowWithAPictureOfEveryStep()
    {
        var (shots, player, log) = LevelWindowPlaythrough.Run(_window, "level3", Level3Scene.LevelIndex, Level3Scene.Name,
            (host, pointer, frame, moment) => new Level3Player(host, pointer, frame, moment));

        Assert.Equal(Enumerable.Range(1, 5), player.Started);
        Assert.Equal(10, shots.Count);
        Assert.Empty(log.At(LogLevel.Error));
    }
}
