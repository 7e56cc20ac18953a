using Sprinkle.Engine;
using Sprinkle.Game.Tests.Levels.Level1;

namespace Sprinkle.Game.Tests.Levels.Level2;

/// <summary>Level 2 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level2PlaythroughTests
{
    [Fact]
    public void ALevelTwoPlaythroughFromTheMapReachesVictoryAndBackToTheMap()
    {
        using var host = new HeadlessHost(step: Level1Player.Step);
        AudioRecorder.Install(host);
        var pointer = SyntheticPointer.Install(host);
        GameSetup.Register(host);
        var player = new Level2Player(host, pointer, () => host.Step());
        var hands = player.Watch.Hands;
        player.Watch.FromMap(host, Level2Scene.LevelIndex, Level2Scene.Name);
        player.PlayLevel();

        var victory = VictoryView.Instance!;
        hands.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
        Assert.Equal(Enumerable.Range(1, 5), player.Watch.Started);
        // The finished plate sits in the victory view, lit.
        var dish = SceneObject.FindFirst<Lv2PinTuCtrl>()!.panZiDisplay!.Object;
        Assert.True(dish.ActiveInHierarchy);
        Assert.True(SceneObject.FindFirst<Lv2PinTuCtrl>()!.guang!.ActiveInHierarchy);
        hands.StepSeconds(2f);
        hands.Tap(victory.nextBtn!);
        hands.Until(() => host.Scenes.ActiveScene.Name == MapScene.Name, 10f, "the map again");
        hands.StepSeconds(1f);
        Assert.Empty(host.Recorder.At(LogLevel.Error));
        Assert.DoesNotContain(host.Recorder.At(LogLevel.Warning), l => l.StartsWith(LevelWiring.Prefix, StringComparison.Ordinal));
    }
}
