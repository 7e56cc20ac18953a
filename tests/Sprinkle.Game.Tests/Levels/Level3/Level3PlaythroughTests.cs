using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level3;

/// <summary>Level 3 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level3PlaythroughTests
{
    [Fact]
    public void ALevelThreePlaythroughFromTheMapReachesVictoryWithTheDecoratedRiceBallsKept()
    {
        using var host = new HeadlessHost(step: Level1.Level1Player.Step);
        AudioRecorder.Install(host);
        var pointer = SyntheticPointer.Install(host);
        GameSetup.Register(host);
        var player = new Level3Player(host, pointer, () => host.Step());
        var hands = player.Watch.Hands;
        player.Watch.FromMap(host, Level3Scene.LevelIndex, Level3Scene.Name);
        player.PlayLevel();

        var victory = VictoryView.Instance!;
        hands.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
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

        hands.StepSeconds(2f);
        hands.Tap(victory.nextBtn!);
        hands.Until(() => host.Scenes.ActiveScene.Name == MapScene.Name, 10f, "the map again");
        hands.StepSeconds(1f);
        Assert.Empty(host.Recorder.At(LogLevel.Error));
        Assert.DoesNotContain(host.Recorder.At(LogLevel.Warning), l => l.StartsWith(LevelWiring.Prefix, StringComparison.Ordinal));
    }
}
