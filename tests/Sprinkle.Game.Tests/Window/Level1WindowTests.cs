using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Window;

/// <summary>Level 1 played through in the real window from the map; a picture of each part goes to /tmp. It takes
/// over a minute of drawing, so it runs only when asked for; CI plays the same level headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class Level1WindowTests
{
    private readonly WindowFixture _window;

    public Level1WindowTests(WindowFixture window) => _window = window;

    [PlaythroughFact]
    public void LevelOneIsPlayedInTheWindowWithAPictureOfEveryPart()
    {
        var (shots, player, log) = LevelWindowPlaythrough.Run(_window, "level1", Level1Scene.LevelIndex, Level1Scene.Name,
            (host, pointer, frame, moment) => new Level1Player(host, pointer, frame, moment));

        Assert.Equal(Enumerable.Range(1, 9), player.Started);
        Assert.Equal(10, shots.Count);
        Assert.Empty(log.At(LogLevel.Error));
    }
}
