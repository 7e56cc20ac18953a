/*
 * Checks the map's layout in two ways: some tests compare the layout constants directly without
 * opening a scene, others open the real map or victory scene and read shown states and world
 * corners. The banner test goes through the shared banner manager and the static ad events, so it
 * hides the banner again before it ends.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>What the map shows at the game's own 16:9 size: what lies on the first screen, the hands saying it
/// scrolls, the whole rainbow, and the top bar stepping aside for the zoom.</summary>
public class MapLookTests
{
    [Fact]
    public void TheFirstThreeLevelsStandWholeOnTheFirstScreen()
    {
        var view = Canvas.ReferenceResolution.X;
        for (var i = 0; i < 3; i++)
            Assert.InRange(MapScene.LevelPositions[i].X + MapScene.ButtonSize / 2f, 0f, view - 160f);   // clear of the edge hand
        // The fourth button starts within the last 200 units of the view or beyond it, so at most
        // its edge shows on the first screen.
        Assert.True(MapScene.LevelPositions[3].X - MapScene.ButtonSize / 2f > view - 200f);
    }

    [Fact]
    public void HandsAtTheEdgesShowWhereTheMeadowGoesOn()
    {
        using var game = new GameFlow();
        game.OpenMap();
        game.Host.StepSeconds(1f);
        var cues = SceneObject.FindFirst<MapScrollCue>()!;
        Assert.True(MapScrollCue.IsShown(cues.right));
        Assert.False(MapScrollCue.IsShown(cues.left));

        var content = cues.scroll!.Content!;
        // At the far end the two hands must swap: nothing more lies to the right, and the whole
        // meadow lies to the left.
        content.AnchoredPosition = new Vector2(-(MapScene.ContentWidth - Canvas.ReferenceResolution.X), 0f);
        cues.scroll.StopMovement();
        game.Host.StepSeconds(1f);
        Assert.False(MapScrollCue.IsShown(cues.right));
        Assert.True(MapScrollCue.IsShown(cues.left));
    }

    [Fact]
    public void TheRainbowIsAWholeBowOfTwoMirroredHalves()
    {
        using var game = new GameFlow();
        game.OpenMap();
        var bow = SceneObject.FindByName("Rainbow")!;
        var halves = bow.Children.ToList();
        Assert.Equal(2, halves.Count);
        Assert.Equal(new[] { 1f, -1f }, halves.Select(h => h.Transform.LocalScale.X));
        var left = ((RectTransform)halves[0].Transform).GetWorldCorners();
        var right = ((RectTransform)halves[1].Transform).GetWorldCorners();
        // The scale of -1 swaps which corner of the second half lies on the left. Taking the
        // maximum and minimum over two opposite corners finds the meeting edges whichever way
        // round they are.
        Assert.Equal(MathF.Max(left[2].X, left[0].X), MathF.Min(right[0].X, right[2].X), 3);
    }

    [Theory]
    [InlineData(VictoryTestScene.Name, "Canvas/VictoryView/group_panel")]
    [InlineData(VictoryTestScene.Name, "Canvas/VictoryView/group_buttons")]
    public void AShownBannerLiftsTheBottomEdgeAndItsHidingPutsItBack(string scene, string path)
    {
        using var game = new GameFlow();
        game.Open(scene);
        game.Host.Step();
        var rect = (RectTransform)GameFlow.Find(path).Transform;
        var bottom = rect.GetWorldCorners()[0].Y;

        // The height is set first, then the banner is shown, and UpdateHeight applies the change.
        // The edge rises by 148 units, the 133 set here and 15 more, converted to world units for
        // the comparison.
        MyADBannerManager.Instance.SetBannerHeight(133);
        MyADEvent.ShowBanner();
        MyADEvent.UpdateHeight();
        Assert.Equal(bottom + 148 * CoordinateConversion.UIDistance2World, rect.GetWorldCorners()[0].Y, 3);

        MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        Assert.Equal(bottom, rect.GetWorldCorners()[0].Y, 3);
    }

    [Fact]
    public void TheLevelButtonsStandClearOfABannerAtTheBottom()
    {
        // The meadow runs on behind the banner; the buttons keep above a tall one (150 units and its line).
        var lowest = MapScene.LevelPositions.Min(p => p.Y) - MapScene.ButtonSize / 2f;
        // Button heights are measured from the middle of the view, so the bottom edge is minus
        // half the view's height and the banner and its line are added to that.
        Assert.True(lowest > -Canvas.ReferenceResolution.Y / 2f + 150f + MyADBannerManager.SeparatorHeight);
    }

    [Fact]
    public void ChoosingALevelSendsTheTopBarAway()
    {
        using var game = new GameFlow();
        var map = game.OpenMap();
        game.Host.StepSeconds(1.5f);
        var hud = GameFlow.Find("Canvas/Hud").GetComponent<ViewDisplay>()!;
        // Checked first, so that the later false means the bar went away and was not simply
        // missing from the start.
        Assert.True(hud.isShowing);
        game.Tap(map.buttons[0]!.Object);
        game.Host.StepSeconds(2f);
        Assert.False(hud.isShowing);
    }
}
