/*
 * Follows a child into the playroom and out again, using the real scenes through GameFlow. One
 * test taps each door after jumping straight to the map's end, another makes the whole trip from
 * the start screen with real drags, and two check the doors' places and their words. A door must
 * have popped in before it can be tapped, so the tests wait after the playroom comes into view.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The playroom at the map's far end: each door opens its playground, and a child gets there from the
/// start screen by scrolling the meadow and comes back through the playground's menu.</summary>
public class MapPlayroomTests
{
    private const string Room = "Canvas/MapView/ScrollView/Viewport/Content/" + MapPlayroom.RootName;
    private const string Menu = "Canvas/SettingsMenu/Corner/Menu";

    /// <summary>
    /// Each name serves both as the scene to arrive in and as the start of its door's object name.
    /// </summary>
    public static TheoryData<string> Playgrounds => new()
    {
        KitchenDemoScene.Name, PlayDemoScene.Name, StoryDemoScene.Name, PuzzleDemoScene.Name, StudioDemoScene.Name,
    };

    [Theory]
    [MemberData(nameof(Playgrounds))]
    public void ATapOnADoorOpensItsPlaygroundAfterTheMapsPause(string scene)
    {
        using var game = new GameFlow();
        game.OpenMap();
        ScrollToTheEnd(game);
        var door = GameFlow.Find(Room + "/" + scene + "Door");
        Assert.True(OnScreen(game, door));

        game.Tap(door);
        Assert.Equal(1, game.Audio.CountOf("click_btn"));
        // The choice is stored at the tap itself, before the map has begun to leave.
        Assert.Equal(scene, Prefs.GetString("GameNameKey"));
        // The map waits 1.5 s before it hands over to the loader.
        game.Host.StepSeconds(1.4f);
        Assert.False(game.Changing);
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == scene, 64 * 8));
        Assert.True(game.Host.StepUntil(() => !game.Changing, 64 * 8));
    }

    [Fact]
    public void EveryDoorStandsWholeOnTheLastScreenClearOfTheStudioCornerAndTheTopBar()
    {
        var view = Canvas.ReferenceResolution;
        // Positions are measured along the whole meadow, so the last screen's left edge is the
        // content width less one view width.
        var screenLeft = MapScene.ContentWidth - view.X;
        // The studio corner fills the bottom-left: its frame, and the dress button hanging off its right edge.
        var studioRight = screenLeft + 145f + MapStudioCorner.FrameSize.X / 2f + 70f;
        var studioTop = -view.Y / 2f + 200f + MapStudioCorner.FrameSize.Y / 2f;
        foreach (var d in MapPlayroom.Doors)
        {
            var half = MapPlayroom.DoorSize / 2f;
            var (left, right) = (d.At.X - half.X, d.At.X + half.X);
            var (low, high) = (d.At.Y - half.Y - 70f, d.At.Y + half.Y);   // the label hangs below the door
            Assert.InRange(left, screenLeft, MapScene.ContentWidth - 40f);
            Assert.InRange(right, screenLeft, MapScene.ContentWidth - 40f);
            // Only the lower bound tests anything here, as low always lies below high.
            Assert.InRange(low, -view.Y / 2f, high);
            Assert.True(high < view.Y / 2f - 200f, d.Scene);   // below the title ribbon
            // A door overlaps the corner only if it is both left of its right side and below its
            // top, so being clear in one direction is enough.
            Assert.False(left < studioRight && low < studioTop, d.Scene);
        }
    }

    [Fact]
    public void TheDoorsSpeakTheChosenLanguage()
    {
        using var game = new GameFlow();
        // Set before the map opens, so that the labels are built in the chosen language.
        MyAppLanguage.Set(MyAppLanguageType.Chinese);
        game.OpenMap();
        var words = GameFlow.Find(Room + "/" + StoryDemoScene.Name + "Door/Label/Face").GetComponent<Text>()!;
        Assert.Equal("故事", words.Value);
        Assert.Equal("游戏屋", GameFlow.Find(Room + "/Sign/Words/Face").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void StartScreenToMapScrolledToThePlayroomIntoAPlaygroundAndBackToTheMap()
    {
        using var game = new GameFlow();
        game.Open(StartScene.Name);
        game.Host.StepSeconds(2.5f);
        game.Tap(GameFlow.Find("Canvas/StartBtn"));
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 64 * 6));
        Assert.True(game.Host.StepUntil(() => !game.Changing, 64 * 6));
        game.Host.StepSeconds(1.2f);

        // The child drags the meadow leftward until the story door shows.
        var door = GameFlow.Find(Room + "/" + StoryDemoScene.Name + "Door");
        // Stops as soon as the door shows and gives up after eight drags, so a meadow that does
        // not scroll fails the check below instead of looping forever.
        for (var drags = 0; drags < 8 && !OnScreen(game, door); drags++)
        {
            game.Pointer.DownAtUi(new Vector2(700, -420));
            game.Pointer.DragToUi(new Vector2(-700, -420), 8);
            game.Pointer.Up();
            game.Host.StepSeconds(0.8f);
        }
        Assert.True(OnScreen(game, door));
        // Dragging across the level buttons must not have counted as a tap on one of them.
        Assert.False(SceneObject.FindFirst<MapSceneTemplate>()!.IsLevelChosen);
        // The doors take no touches until they have popped in, and that starts only when the
        // playroom is seen.
        game.Host.StepSeconds(2.5f);

        game.Tap(door);
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == StoryDemoScene.Name, 64 * 8));
        Assert.True(game.Host.StepUntil(() => !game.Changing, 64 * 8));
        game.Host.StepSeconds(1.2f);

        game.Tap(GameFlow.Find(Menu + "/SettingBtn"));
        game.Host.StepSeconds(0.6f);
        game.Tap(GameFlow.Find(Menu + "/Map"));
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 64 * 8));
    }

    private static void ScrollToTheEnd(GameFlow game)
    {
        var scroll = SceneObject.FindFirst<MapScrollCue>()!.scroll!;
        scroll.Content!.AnchoredPosition = new Vector2(-(MapScene.ContentWidth - Canvas.ReferenceResolution.X), 0f);
        scroll.StopMovement();
        // The doors pop into their places the first time the playroom shows.
        game.Host.StepSeconds(2.5f);
    }

    /// <summary>
    /// Tests a single point of the object, strictly inside the screen, so a door partly cut off by
    /// the edge can still count as on screen.
    /// </summary>
    private static bool OnScreen(GameFlow game, SceneObject o)
    {
        var at = game.Pointer.ScreenPointOf(o);
        var view = ViewSpace.Of(game.Host);
        return at.X > 0f && at.X < view.ScreenWidth && at.Y > 0f && at.Y < view.ScreenHeight;
    }
}
