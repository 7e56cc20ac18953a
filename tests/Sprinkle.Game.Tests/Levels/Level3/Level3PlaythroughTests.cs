using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level3;

/// <summary>Level 3 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level3PlaythroughTests
{
    [Fact]
    public void ALevelThreePlaythroughFromTheMapReachesVictoryWithTheDecoratedRiceBallsKept()
    {
        using var run = new LevelPlaythrough();
        var player = new Level3Player(run.Host, run.Pointer, () => run.Host.Step());
        var victory = run.ToVictory(player.Watch, Level3Scene.LevelIndex, Level3Scene.Name, player.PlayLevel);
        Assert.Equal([1, 2, 3, 4, 5], player.Watch.Started);

        // Each ball's look is kept, and both copies on the plate show exactly it.
        string[] keys = [Level3Scene.TriangleKey, Level3Scene.RoundKey, Level3Scene.SquareKey];
        for (var i = 0; i < keys.Length; i++)
        {
            var (colour, decoration) = Level3Player.Looks[i];
            Assert.Equal(colour + "|" + decoration + "|", Prefs.GetString(keys[i]));
            var copies = SceneObject.FindAll<DisplaySL>(includeInactive: true)
                .Where(d => d.keyName == keys[i] && !d.Object.Path.Contains("Part2_RiceBalls", StringComparison.Ordinal)).ToList();
            Assert.Equal(2, copies.Count);
            foreach (var copy in copies)
                Assert.Equal([colour, decoration], copy.displayItems.Where(t => t!.Object.ActiveSelf).Select(t => t!.Object.Name));
        }

        run.BackToMap(player.Watch, victory);
    }
}
