using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level5;

/// <summary>Level 5 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level5PlaythroughTests
{
    [Fact]
    public void ALevelFivePlaythroughFromTheMapReachesVictoryAndGoesBackToTheMap()
    {
        using var host = new HeadlessHost(step: Level1.Level1Player.Step);
        var audio = AudioRecorder.Install(host);
        var pointer = SyntheticPointer.Install(host);
        GameSetup.Register(host);
        var player = new Level5Player(host, pointer, () => host.Step());
        var hands = player.Watch.Hands;
        player.Watch.FromMap(host, Level5Scene.LevelIndex, Level5Scene.Name);
        player.PlayLevel();

        var victory = VictoryView.Instance!;
        hands.Until(() => victory.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 15f, "the victory view");
        Assert.Equal([1, 2, 3, 4, 5], player.Watch.Started);
        foreach (var sound in new[] { Lv5QieMianCtrl.SmokeSound, Lv5KeShuiGuoAnim.ScrapeSound, Lv5KeGuaZiCtrl.MachineSound, Lv5KeGuaZiCtrl.DropSound })
            Assert.Contains(sound, audio.PlayedNames);
        Assert.Equal(2, audio.CountOf(Lv5KeGuaZiCtrl.MachineSound));
        Assert.DoesNotContain(Lv5KeShuiGuoAnim.ScrapeSound, audio.ActiveLoops);
        Assert.Empty(audio.UnknownNames);
        hands.StepSeconds(2f);
        hands.Tap(victory.nextBtn!);
        hands.Until(() => host.Scenes.ActiveScene.Name == MapScene.Name, 10f, "the map again");
        Assert.Empty(host.Recorder.At(LogLevel.Error));
        Assert.DoesNotContain(host.Recorder.At(LogLevel.Warning), l => l.StartsWith(LevelWiring.Prefix, StringComparison.Ordinal));
    }
}
