using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level1;

/// <summary>Level 1 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level1PlaythroughTests
{
    [Fact]
    public void ALevelOnePlaythroughFromTheMapReachesVictoryAndReadsAsPassed()
    {
        using var host = new HeadlessHost(step: Level1Player.Step);
        AudioRecorder.Install(host);
        var pointer = SyntheticPointer.Install(host);
        GameSetup.Register(host);
        // Before the sauce is stirred: the chopped garlic has slid off its board and lies in the pan.
        var garlicInPan = -1;
        var garlicOnBoard = -1;
        var player = new Level1Player(host, pointer, () => host.Step(), part =>
        {
            if (part != 3) return;
            garlicInPan = SceneObject.FindByPath("Canvas/View/Part3_Frying/Pan/Garlic")!.Children.Count;
            garlicOnBoard = SceneObject.FindByPath("Canvas/View/Part3_Frying/GarlicFly/Slot/Item/Pieces")!.Children.Count;
        });
        host.Scenes.LoadScene(MapScene.Name);
        player.Frames(3);

        var button = SceneObject.FindAll<LevelButtonLook>().First(l => l.levelIndex == Level1Scene.LevelIndex).GetComponent<Button>()!;
        player.StepSeconds(1f);
        player.Tap(button);
        player.Until(() => host.Scenes.ActiveScene.Name == Level1Scene.Name, 10f, "the level scene");
        // The map opened every level (its default); the level itself stores nothing at victory.
        var passedOnTheMap = PlayerSaveData.GetPassedLevel();
        player.PlayLevel();

        var victory = VictoryView.Instance!;
        player.Until(() => victory.Object.GetComponent<ViewDisplay>() is { } v && v.isShowing, 15f, "the victory view");
        Assert.Equal(Enumerable.Range(1, 9), player.Started);
        Assert.Equal((4, 0), (garlicInPan, garlicOnBoard));
        // The sauce's stir covered it.
        Assert.Equal(0f, SceneObject.FindByPath("Canvas/View/Part3_Frying/Pan/Garlic")!.GetComponent<CanvasGroup>()!.Alpha, 2);
        Assert.True(PlayerSaveData.GetPassedLevel() >= Level1Scene.LevelIndex, "level 1 reads as passed on the map");
        Assert.Equal(passedOnTheMap, PlayerSaveData.GetPassedLevel());
        player.StepSeconds(2f);

        // The photo button opens the photo view over the dish; its close button brings the victory view back.
        player.Tap(SceneObject.FindAll<Button>().First(b => b.Object.Name == "PhotoBtn"));
        var photo = SceneObject.FindFirst<ScreenShotManager>()!;
        player.Until(() => photo.Object.GetComponent<ViewDisplay>() is { isShowing: true }, 5f, "the photo view");
        player.StepSeconds(1.5f);
        player.Tap(photo.Object.GetComponentsInChildren<Button>().First(b => b.Object.Name == "CloseBtn"));
        player.Until(() => photo.Object.GetComponent<ViewDisplay>() is { isShowing: false }, 5f, "the photo view to close");
        player.StepSeconds(1.5f);
        player.Tap(victory.nextBtn!);
        player.Until(() => host.Scenes.ActiveScene.Name == MapScene.Name, 10f, "the map again");
        player.StepSeconds(1f);
        Assert.Empty(host.Recorder.At(LogLevel.Error));
        Assert.DoesNotContain(host.Recorder.At(LogLevel.Warning), l => l.StartsWith(LevelWiring.Prefix, StringComparison.Ordinal));
    }
}
