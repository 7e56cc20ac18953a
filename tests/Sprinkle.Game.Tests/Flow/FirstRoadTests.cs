/*
 * Plays the opening screens through GameFlow, which steps the host in frames of 1/64 s, so 64 * 6
 * as a StepUntil limit means six seconds. Tests open a scene, let its opening animations run, tap
 * objects found by path or through a template, and then check state, sounds and scene changes at
 * set times. The waits matter: a check made earlier or later would see another phase of the
 * animation.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The game's first road played by taps: the start screen, the map, a level chosen, and the victory
/// view's way back to the map.</summary>
public class FirstRoadTests
{
    [Fact]
    public void StartToMapThenALevelTapZoomsWalksPulsesAndLoadsAfterTwoAndAHalfSeconds()
    {
        using var game = new GameFlow();
        game.Open(StartScene.Name);
        game.Host.StepSeconds(2.5f);
        Assert.Equal("map", game.Audio.CurrentMusic);

        game.Tap(GameFlow.Find("Canvas/StartBtn"));
        Assert.Equal(1, game.Audio.CountOf("琴"));
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 64 * 6));
        // The map becomes the active scene while the loader is still busy, so a second wait is
        // needed before the map is tapped.
        Assert.True(game.Host.StepUntil(() => !game.Changing, 64 * 6));
        game.Host.StepSeconds(1.2f);   // the loader's fade back

        var map = SceneObject.FindFirst<MapSceneTemplate>()!;
        var view = (RectTransform)GameFlow.Find("Canvas/MapView").Transform;
        // Buttons and marks run in parallel from zero: buttons[1] is level 2 and marks[1] is its
        // place for the pin.
        var level2 = map.buttons[1]!;
        var pin = map.playerMark!;
        // Vector3 is a value type, so this keeps the starting point while the pin moves on.
        var pinFrom = pin.Transform.Position;
        Assert.Same(map.marks[0], pin.Parent);

        game.Pointer.Tap(level2.Object);
        game.Host.Step(2);
        // Read after the two frames that deliver the tap; the 2.5 s before loading is measured
        // from here.
        var tappedAt = game.Host.Time.Time;
        Assert.True(map.IsLevelChosen);
        Assert.Contains(game.Audio.Plays, p => p.Name == "click_btn");
        Assert.False(map.scrollRect!.Horizontal);

        // The range stays clear of both ends, so it fails if the zoom has not begun and also if it
        // jumps straight to the end.
        game.Host.StepSeconds(0.4f);
        // Zooming: part way to the zoomed scale, and sliding toward the chosen button.
        Assert.InRange(view.LocalScale.X, 1.02f, MapScene.ZoomScale - 0.02f);
        Assert.NotEqual(Vector2.Zero, view.AnchoredPosition);
        // Pulsing: the button grows toward 1.2.
        Assert.InRange(level2.Transform.LocalScale.X, 1.05f, 1.2f);
        // Walking: the pin has left the first button along the path.
        Assert.Equal("Pack1", pin.Parent!.Parent!.Name);
        Assert.True(Vector3.Distance(pinFrom, pin.Transform.Position) > 0.3f);

        // One second after the tap the zoom is complete and the pulse has returned to normal size.
        game.Host.StepSeconds(0.6f);
        Assert.Equal(MapScene.ZoomScale, view.LocalScale.X, 3);
        Assert.InRange(level2.Transform.LocalScale.X, 0.99f, 1.01f);

        // The walk ends on the chosen button's mark, on the way to where the button now shows.
        game.Host.StepSeconds(1.2f);
        Assert.Equal("Arrive", pin.Parent!.Name);
        Assert.True(Vector3.Distance(pin.Transform.Position, map.marks[1]!.Transform.Position) < 0.01f);
        // The stored level counts from zero, so level 2 is saved as 1.
        Assert.Equal(1, PlayerSaveData.GetLastLevel());

        Assert.True(game.Host.StepUntil(() => game.Changing, 64 * 3));
        // The tolerance is about one frame early and three frames late.
        Assert.InRange(game.Host.Time.Time - tappedAt, 2.5f - 0.02f, 2.5f + 0.05f);
    }

    [Fact]
    public void RepeatedTapsOnTheStartButtonMakeOneChange()
    {
        using var game = new GameFlow();
        game.Open(StartScene.Name);
        game.Host.StepSeconds(0.5f);
        var start = GameFlow.Find("Canvas/StartBtn");
        // Each tap runs two frames, so all four fall within an eighth of a second, before the
        // scene has changed.
        for (var i = 0; i < 4; i++) game.Tap(start);
        Assert.Equal(4, game.Audio.CountOf("琴"));
        // Each tap adds a burst of stars on the button.
        Assert.Equal(4, start.Children.Count(c => c.Name == "ClickEffect"));

        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 64 * 6));
        // Keeps running after the map has arrived so that a second queued change would have time
        // to show up in the log.
        game.Host.StepSeconds(6f);
        Assert.Equal(MapScene.Name, game.ActiveScene);
        Assert.Single(game.Host.Recorder.Lines, l => l.Message == "Scene \"Map\" loaded");
    }

    [Fact]
    public void TheStartScreenFillsTheTitleShowsTheDetailsAndBreathes()
    {
        using var game = new GameFlow();
        game.Open(StartScene.Name);
        var start = SceneObject.FindFirst<StartSceneTemplate>()!;
        var logo = start.title!.title!;
        // The components start on this frame, so the title's fill is seen at zero before it grows.
        game.Host.Step();
        Assert.Equal(0f, logo.FillAmount);
        Assert.Equal(1, game.Audio.CountOf("开屏按钮"));
        Assert.False(start.detailView!.isShowing);

        game.Host.StepSeconds(1.3f);
        Assert.InRange(logo.FillAmount, 0.3f, 0.7f);
        // About 2.5 s in all: the fill is complete and the views that wait for it have opened.
        game.Host.StepSeconds(1.2f);
        Assert.Equal(1f, logo.FillAmount);
        Assert.True(start.detailView.isShowing);
        Assert.True(start.detailView2!.isShowing);
        Assert.True(start.EffectAfterShow!.isShowing);
        Assert.Equal(start.title.movePos!.Transform.Position.X, start.title.effect!.Transform.Position.X, 3);

        // Samples the start button for 128 frames, which is two seconds, to catch both ends of its
        // breathing: near 0.9 at the smallest and 1.2 at the largest.
        var scales = new List<float>();
        for (var i = 0; i < 128; i++)
        {
            game.Host.Step();
            scales.Add(start.startBtn!.Transform.LocalScale.X);
        }
        Assert.InRange(scales.Min(), 0.89f, 0.95f);
        Assert.InRange(scales.Max(), 1.15f, 1.21f);
    }

    [Fact]
    public void TheVictoryViewShowsOnVictoryAndItsNextButtonLeadsToTheMap()
    {
        using var game = new GameFlow();
        game.Open(VictoryTestScene.Name);
        game.Host.Step();
        var view = VictoryView.Instance!;
        // The particles must be off until victory; otherwise the later check that they are on
        // would prove nothing.
        Assert.All(view.particles, p => Assert.False(p!.ActiveSelf));
        Assert.False(view.Object.GetComponent<ViewDisplay>()!.isShowing);

        // The delay is how long the test scene waits before declaring victory; the extra two
        // seconds let the view open and the particles build up.
        game.Host.StepSeconds(VictoryTestScene.VictoryDelay + 2f);
        Assert.True(view.Object.GetComponent<ViewDisplay>()!.isShowing);
        Assert.Equal("victory", game.Audio.CurrentMusic);
        Assert.All(view.particles, p => Assert.True(p!.ActiveSelf));
        Assert.True(view.particles.Sum(p => p!.GetComponent<ParticleSystem>()!.ParticleCount) > 20);

        game.Tap(view.nextBtn!.Object);
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 64 * 6));
        // The view keeps the template's path as its exact name, with nothing added for being an
        // instance.
        Assert.Equal(VictoryViewTemplate.Path, view.Object.Name);
    }

    [Fact]
    public void TheMapsMenuHomeButtonLeadsBackToTheStartScreen()
    {
        using var game = new GameFlow();
        game.OpenMap();
        game.Host.StepSeconds(1.5f);   // the top bar pops in
        game.Tap(GameFlow.Find("Canvas/SettingsMenu/Corner/Menu/SettingBtn"));
        // The menu opened by the settings button needs this time before Home can be tapped.
        game.Host.StepSeconds(0.5f);
        game.Tap(GameFlow.Find("Canvas/SettingsMenu/Corner/Menu/Home"));
        Assert.Equal(2, game.Audio.CountOf("click_btn"));
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == StartScene.Name, 64 * 6));
    }
}
