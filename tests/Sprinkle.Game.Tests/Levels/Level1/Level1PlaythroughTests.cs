using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

/// <summary>Level 1 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level1PlaythroughTests
{
    [Fact]
    public void ALevelOnePlaythroughFromTheMapReachesVictoryAndIsStored()
    {
        using var host = new HeadlessHost(step: Level1Player.Step);
        AudioRecorder.Install(host);
        var pointer = SyntheticPointer.Install(host);
        GameSetup.Register(host);
        var player = new Level1Player(host, pointer, () => host.Step());
        host.Scenes.LoadScene(MapScene.Name);
        player.Frames(3);

        var button = SceneObject.FindAll<LevelButtonLook>().First(l => l.levelIndex == Level1Scene.LevelIndex).GetComponent<Button>()!;
        player.Seconds(1f);
        player.Tap(button);
        player.Until(() => host.Scenes.ActiveScene.Name == Level1Scene.Name, 10f, "the level scene");
        player.PlayLevel();

        var victory = VictoryView.Instance!;
        player.Until(() => victory.Object.GetComponent<ViewDisplay>() is { } v && v.isShowing, 15f, "the victory view");
        Assert.Equal(Enumerable.Range(1, 9), player.Started);
        Assert.True(PlayerSaveData.GetPassedLevel() >= Level1Scene.LevelIndex);
        Assert.True(host.Settings.HasKey(PlayerSaveData.PassedLevelKey));
        player.Seconds(2f);
        player.Tap(victory.nextBtn!);
        player.Until(() => host.Scenes.ActiveScene.Name == MapScene.Name, 10f, "the map again");
        player.Seconds(1f);
        Assert.Empty(host.Recorder.At(LogLevel.Error));
    }
}
