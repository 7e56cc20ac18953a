/*
 * Plays the map scene through a GameFlow and checks its rules from the outside. Each test first
 * puts its preconditions in place, either as stored progress in PlayerSaveData or as fields set in
 * the OpenMap callback, then opens the map, clicks buttons and reads the result from the map
 * object, the audio log and the save data. Stored values have to be written before OpenMap,
 * because the tests read the map's state straight after it opens. Level indexes are zero-based
 * throughout, while the default scene names count from one.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The rules of the map scene: which levels open, one choice per visit, where the pin stands and
/// which scene a level opens.</summary>
public class MapRuleTests
{
    /// <summary>
    /// A stored passed level p opens the buttons with index 0 to p + 1, so 2 opens four of them and
    /// -1 opens just the first. Nothing stored gives the same result as 0, which is two open
    /// buttons. A value past the end, such as 99, opens all five without an error, and
    /// autoOpenAllLevel overrides even -1.
    /// </summary>
    public static TheoryData<bool, int?, bool[]> OpenRuleCases => new()
    {
        // autoOpenAllLevel, stored passed level (null: nothing stored), which of the five buttons react
        { false, null, new[] { true, true, false, false, false } },
        { false, -1, new[] { true, false, false, false, false } },
        { false, 2, new[] { true, true, true, true, false } },
        { false, 99, new[] { true, true, true, true, true } },
        { true, -1, new[] { true, true, true, true, true } },
    };

    [Theory]
    [MemberData(nameof(OpenRuleCases))]
    public void OnlyOpenLevelsReactAndLockedOnesLookLocked(bool autoOpen, int? stored, bool[] reacts)
    {
        using var game = new GameFlow();
        // The -1 case goes through ClearPassedLevel instead of storing a number, and null leaves
        // the fresh game's data untouched, so the two cases stay distinct.
        if (stored == -1) PlayerSaveData.ClearPassedLevel();
        else if (stored is { } s) PlayerSaveData.SetPassedLevel(s);
        var locked = AssetLibrary.Sprite("map/level_button_locked");

        for (var i = 0; i < reacts.Length; i++)
        {
            // Each choice needs a fresh visit of the map.
            var map = game.OpenMap(m => m.autoOpenAllLevel = autoOpen);
            var button = map.buttons[i]!;
            var look = button.Object.GetComponent<LevelButtonLook>()!;
            // The sound count keeps growing over the five visits, so each round compares with the
            // count taken just before its click.
            var errorsBefore = game.Audio.CountOf("错误音");
            Assert.Equal(reacts[i], look.IsOpen);
            // Compared by reference in both directions: a closed level must show this very sprite,
            // and an open one must not.
            Assert.Equal(!reacts[i], ReferenceEquals(((Image)button.TargetGraphic!).Sprite, locked));

            button.Click();
            Assert.Equal(reacts[i], map.IsLevelChosen);
            Assert.Equal(reacts[i] ? 0 : 1, game.Audio.CountOf("错误音") - errorsBefore);
            // Index 0 gives "Level1". A locked button must leave the name empty, which shows that
            // the click did not get as far as choosing a scene.
            Assert.Equal(reacts[i] ? "Level" + (i + 1) : "", map.LevelName);
        }
    }

    [Fact]
    public void ASecondTapWhileALevelOpensChangesNothing()
    {
        using var game = new GameFlow();
        var map = game.OpenMap();
        var first = map.buttons[0]!;
        var second = map.buttons[1]!;
        first.Click();
        // Taken after the first click, so that it holds the zoom target of level 1. If a later tap
        // were accepted, this value would move.
        var zoomTo = map.scaleController!.zoomPos;
        game.Host.StepSeconds(0.5f);

        second.Click();
        // The mark on the path is a second way to choose a level, so it has to be refused as well
        // as the button.
        map.marks[1]!.GetComponent<Button>()!.Click();

        Assert.Equal("Level1", map.LevelName);
        Assert.Equal(0, PlayerSaveData.GetLastLevel());
        Assert.Equal(zoomTo, map.scaleController.zoomPos);
        // The ignored button must not play its press scaling either; its scale is still 1 right
        // after the tap.
        Assert.Equal(1f, second.Transform.LocalScale.X);
        Assert.Equal(1, game.Audio.CountOf("click_btn"));

        // One change only: the first level opens, once.
        Assert.True(game.Host.StepUntil(() => game.Changing, 64 * 3));
        // Two waits are needed: the scene change starts only some time after the click, so waiting
        // for its end alone could succeed before it had begun.
        Assert.True(game.Host.StepUntil(() => !game.Changing, 64 * 10));
        Assert.Single(game.Host.Recorder.Lines, l => l.Message.Contains("Scene \"Level1\" loaded"));
        Assert.Equal(Level1Scene.Name, game.ActiveScene);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    [InlineData(-2, 0)]
    public void ThePinStandsOnTheMarkOfTheLastLevelOrTheNearestEnd(int lastLevel, int mark)
    {
        using var game = new GameFlow();
        // Out-of-range values are clamped to the five marks: 7 lands on mark 4 and -2 on mark 0.
        PlayerSaveData.SetLastLevel(lastLevel);
        var map = game.OpenMap();
        var pin = map.playerMark!;
        Assert.Same(map.marks[mark], pin.Parent);
        // The pin is a child of its mark, so a zero position and unit scale put it exactly on the
        // mark, undistorted.
        Assert.Equal(Vector3.Zero, pin.Transform.LocalPosition);
        Assert.Equal(Vector3.One, pin.Transform.LocalScale);
        // The path walker must start from the same index as the pin, or the next walk would begin
        // at another mark.
        Assert.Equal(mark, map.Object.GetComponent<PathMovementItem>()!.currentPathIndex);
    }

    [Theory]
    [InlineData(0, "KeJi")]
    [InlineData(1, "ZhiShengJi")]
    [InlineData(2, "Level3")]
    [InlineData(4, "Level5")]
    public void LevelsBeyondTheSceneNamesOpenLevelAndTheirNumber(int index, string scene)
    {
        using var game = new GameFlow();
        // With two names given, indexes 0 and 1 use them. Index 2 falls past the end and becomes
        // "Level" + (2 + 1), that is "Level3".
        var map = game.OpenMap(m => m.sceneNames = new[] { "KeJi", "ZhiShengJi" });
        map.buttons[index]!.Click();
        Assert.Equal(scene, map.LevelName);
        Assert.Equal(index, PlayerSaveData.GetLastLevel());
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 1f)]
    [InlineData(4, 1f)]
    [InlineData(4, 0.6f)]
    public void TheZoomedMapStillCoversTheWholeScreen(int level, float scroll)
    {
        using var game = new GameFlow();
        var map = game.OpenMap();
        // The scroll position is set before the click because the zoom starts from it. The first
        // and last levels at the ends of the scroll range are where an edge is most likely to
        // show.
        map.scrollRect!.HorizontalNormalizedPosition = scroll;
        game.Host.Step();
        map.buttons[level]!.Click();
        game.Host.StepSeconds(1.5f);

        var view = (RectTransform)GameFlow.Find("Canvas/MapView/ScrollView/Viewport").Transform;
        var content = (RectTransform)GameFlow.Find("Canvas/MapView/ScrollView/Viewport/Content").Transform;
        var screen = ((RectTransform)GameFlow.Find("Canvas").Transform).GetWorldCorners();
        foreach (var shown in new[] { view, content })
        {
            // The smallest and largest corner coordinates form a bounding box, so the check does
            // not depend on the order of the corners.
            var c = shown.GetWorldCorners();
            Assert.True(c.Min(p => p.X) <= screen.Min(p => p.X) && c.Max(p => p.X) >= screen.Max(p => p.X), $"{shown.Object.Name} leaves a side bare");
            Assert.True(c.Min(p => p.Y) <= screen.Min(p => p.Y) && c.Max(p => p.Y) >= screen.Max(p => p.Y), $"{shown.Object.Name} leaves the top or bottom bare");
        }
    }
}
