using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level4;

/// <summary>Level 4 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level4PlaythroughTests
{
    [Fact]
    public void ALevelFourPlaythroughFromTheMapReachesVictoryAndGoesBackToTheMap()
    {
        using var host = new HeadlessHost(step: Level1.Level1Player.Step);
        var audio = AudioRecorder.Install(host);
        var pointer = SyntheticPointer.Install(host);
        GameSetup.Register(host);
        var player = new Level4Player(host, pointer, () => host.Step());
        var hands = player.Watch.Hands;
        player.Watch.FromMap(host, Level4Scene.LevelIndex, Level4Scene.Name);
        player.PlayLevel();

        var victory = VictoryView.Instance!;
        hands.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
        Assert.Equal([1, 2, 3], player.Watch.Started);
        Assert.Contains(Lv4ZhaXiaRenCtrl.SwitchSound, audio.PlayedNames);
        Assert.Contains(Lv4ZhaXiaRenCtrl.FryingSound, audio.PlayedNames);
        Assert.DoesNotContain(Lv4ZhaXiaRenCtrl.FryingSound, audio.ActiveLoops);
        Assert.Empty(audio.UnknownNames);
        hands.StepSeconds(2f);
        hands.Tap(victory.nextBtn!);
        hands.Until(() => host.Scenes.ActiveScene.Name == MapScene.Name, 10f, "the map again");
        Assert.Empty(host.Recorder.At(LogLevel.Error));
        Assert.DoesNotContain(host.Recorder.At(LogLevel.Warning), l => l.StartsWith(LevelWiring.Prefix, StringComparison.Ordinal));
    }
}
