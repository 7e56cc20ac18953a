/*
 * Plays the studio scene from start to finish through the pointer and checks what the player would
 * see, hear and keep. A test opens the scene in a fresh GameFlow and drives it with a
 * StudioDemoScript, which shares the game's host and pointer and moves its time on. Every visit
 * first waits for the first category, since the scene is not ready for taps before that. Objects
 * are looked up by their path in the scene, so renaming one breaks the tests that name it.
 * Settings, cache and photos go to a temporary folder.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Studio;

/// <summary>The id-based studio as the game sets it up, played by pointer on the headless host.</summary>
public sealed class StudioDemoPlaythroughTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets a folder of its own and
    /// saved settings or photos cannot leak into another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-studiodemo-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Runs after the test method, whose using has already disposed the game. The folder may be
        // missing when nothing was written.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private GameFlow Game() => new(new SettingsStore(Path.Combine(_dir, "settings.json")), new AppFolders(_dir, Path.Combine(_dir, "cache")));

    private static StudioDemoScript Script(GameFlow game) => new(game.Host, game.Pointer, s => game.Host.StepSeconds(s));

    [Fact]
    public void AVisitDressesByCategoryAndItemBrushesTheMakeUpAndKeepsAPhoto()
    {
        using var game = Game();
        // Set before the photo is taken, so that it lands in the test's folder and not among the
        // user's pictures.
        PictureShare.Of(game.Host).PicturesFolder = Path.Combine(_dir, "Pictures");
        game.Open(StudioDemoScene.Name);
        var visit = Script(game);
        visit.WaitForTheFirstCategory();
        visit.DressAll();

        Assert.True(game.Audio.CountOf(DressModelManager.ChangeSound) >= 5);
        visit.FinishTheLook();
        visit.PlaceSticker("heart_pink", new Vector2(-620, 250));
        visit.PlaceSticker("butterfly", new Vector2(-80, -250));
        visit.SlidePose(1f);
        Assert.Equal(2, StudioDemoScript.Find("Canvas/Studio/StickerBoard").Children.Count);
        visit.Shot("6-stickers");
        visit.FinishAndKeepPhoto();
        Assert.True(File.Exists(Path.Combine(_dir, "Pictures", MyValidationCanvas.ExportFileName)));
        // A whole visit must leave the log without errors or warnings, which also catches trouble
        // that no other check here looks at.
        Assert.Empty(game.Host.Recorder.At(LogLevel.Error));
        Assert.Empty(game.Host.Recorder.At(LogLevel.Warning));
    }

    [Fact]
    public void TheEmptyStageHidesTheItemListAndTheNextCategoryTapShowsItAgain()
    {
        using var game = Game();
        game.Open(StudioDemoScene.Name);
        var visit = Script(game);
        visit.WaitForTheFirstCategory();
        var view = StudioDemoScript.Find(StudioDemoScript.Items).GetComponent<ViewItemDisplay>()!;
        Assert.True(view.isShowing);
        // A tap on the empty stage puts the list away.
        visit.Tap(StudioDemoScript.Find("Canvas/Studio/BGSpaceBtn"), 1f);
        Assert.False(view.isShowing);
        visit.Tap(StudioDemoScript.CategoryCell(DressType.Hair), 1f);
        Assert.True(view.isShowing);
        Assert.Equal(DressType.Hair, StudioDemoScript.ItemList.dressType);
    }

    /// <summary>
    /// Brings a new game to the point where the look is finished and stickers, pose and camera can
    /// be used. The caller owns the returned game and must dispose it.
    /// </summary>
    private static (GameFlow Game, StudioDemoScript Visit) AtTheStage(StudioDemoPlaythroughTests t)
    {
        var game = t.Game();
        game.Open(StudioDemoScene.Name);
        var visit = Script(game);
        visit.WaitForTheFirstCategory();
        visit.FinishTheLook();
        return (game, visit);
    }

    [Theory]
    [InlineData(-620f, 250f, true)]    // on the stage beside the model
    [InlineData(-880f, -420f, true)]   // the stage's far corner
    [InlineData(330f, -330f, false)]   // back over its list
    [InlineData(700f, 300f, false)]    // beside the stage, over the size slider's side
    public void AStickerLetGoOnTheStageStaysAndElsewhereIsPutAway(float x, float y, bool kept)
    {
        var (game, visit) = AtTheStage(this);
        using (game)
        {
            // Sounds are compared with this starting count, so whatever was played on the way to
            // the stage does not matter.
            var sounds = game.Audio.CountOf(StickerBoard.StickSound);
            visit.PlaceSticker("balloon", new Vector2(x, y));
            var board = StudioDemoScript.Find("Canvas/Studio/StickerBoard");
            Assert.Equal(kept ? 1 : 0, board.Children.Count);
            Assert.Equal(kept ? sounds + 1 : sounds, game.Audio.CountOf(StickerBoard.StickSound));
            // Nothing is left following the finger, and the list keeps all its stickers.
            Assert.DoesNotContain(ScrollViewDragItem.ActiveScrollViewDragItems, i => i.IsAlive() && i.isActive);
            // Dragging a sticker out must not use up its button, whether the sticker was kept or
            // put away.
            Assert.Equal(StudioDemoScene.Stickers.Length, StudioDemoScript.Find("Canvas/Studio/StickerList/Viewport/Content").GetComponentsInChildren<SampleScrollViewButton>().Count());
            if (kept)
            {
                var sticker = board.Children[0];
                // The sticker's world position is turned into screen pixels to compare it with the
                // pointer, which still rests where the finger was lifted.
                var at = ViewSpace.Of(game.Host).WorldToScreen(sticker.Transform.Position);
                Assert.True(Vector2.Distance(at, game.Pointer.Position) < 2f, "it stays where it was let go");
                Assert.True(sticker.ActiveSelf);
                // A placed sticker takes no touches, so it cannot block what lies beneath it.
                Assert.False(sticker.GetComponent<Image>()!.RaycastTarget);
            }
        }
    }

    /// <summary>
    /// The stage pieces grow less than the model: from one end to the other she gains 0.4 and they
    /// gain about 0.27. Values are compared to two decimals, so 1.0667 is checked as 1.07.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.0f, 0.8f)]
    [InlineData(1f, 1.4f, 1.0667f)]
    public void ThePoseSliderScalesTheModelAndHerStage(float share, float model, float light)
    {
        var (game, visit) = AtTheStage(this);
        using (game)
        {
            var clicks = game.Audio.CountOf(ScreenShotScale.ScaleSound);
            visit.SlidePose(share);
            Assert.Equal(model, StudioDemoScript.Find(StudioDemoScript.Root + "/Model").Transform.LocalScale.X, 2);
            Assert.Equal(light, StudioDemoScript.Find("Canvas/Studio/Spotlight").Transform.LocalScale.X, 2);
            Assert.Equal(light, StudioDemoScript.Find("Canvas/Studio/Rug").Transform.LocalScale.Y, 2);
            // Must hold at share 0 as well, so sliding to the low end sounds too.
            Assert.True(game.Audio.CountOf(ScreenShotScale.ScaleSound) > clicks);
        }
    }

    [Fact]
    public void ThePhotoStageStepsAsideWhileThePhotoViewIsOpen()
    {
        var (game, visit) = AtTheStage(this);
        using (game)
        {
            string[] pieces = { "StickerList", "Pose", "CameraBtn" };
            Assert.All(pieces, p => Assert.True(StudioDemoScript.Find("Canvas/Studio/" + p).GetComponent<ViewItemDisplay>()!.isShowing, p));
            visit.Tap(StudioDemoScript.Find("Canvas/Studio/CameraBtn"), 2f);
            Assert.True(StudioDemoScript.Find(PhotoViewTemplate.Path).GetComponent<ViewDisplay>()!.isShowing);
            // The same three pieces that were showing before the tap must all be hidden while the
            // photo view is up.
            Assert.All(pieces, p => Assert.False(StudioDemoScript.Find("Canvas/Studio/" + p).GetComponent<ViewItemDisplay>()!.isShowing, p));
        }
    }

    [Fact]
    public void TheBarAtTheTopFillsWhileTheMakeUpIsBrushedInAndGoesWhenItIsDone()
    {
        using var game = Game();
        game.Open(StudioDemoScene.Name);
        var visit = Script(game);
        visit.WaitForTheFirstCategory();
        visit.SwipeStrip();
        visit.Choose(DressType.EyeShadow, "makeup_rosy");
        var bar = ProgressBar.Instance!;
        Assert.False(bar.isShowing, "no bar before the first stroke");
        var seen = new List<(bool Showing, float Value)>();
        // The callback samples the bar while the strokes are made, since it is gone again by the
        // time the brushing ends.
        visit.BrushFace("makeup_rosy", _ => seen.Add((bar.isShowing, bar.slider!.Value)));

        Assert.True(StudioDemoScript.Worn(DressType.EyeShadow, "makeup_rosy"));
        var shown = seen.Where(s => s.Showing).Select(s => s.Value).ToList();
        Assert.NotEmpty(shown);
        // At least one sample must lie well between empty and full, so a bar that jumps straight
        // to the end would fail.
        Assert.Contains(shown, v => v > 0.05f && v < 0.95f);
        // A list equal to its sorted self never falls; equal neighbours are allowed.
        Assert.Equal(shown.OrderBy(v => v), shown);   // it only ever fills
        Assert.False(bar.isShowing, "the bar goes once the make-up is in");
    }

    /// <summary>
    /// The colouring state of a top on the page. The top must exist and carry an ImageChange2, or
    /// the test stops here.
    /// </summary>
    private static ImageChange2 Picture(string top) => StudioDemoScript.Top(top).GetComponent<ImageChange2>()!;

    [Fact]
    public void TheColouringPageColoursTheStudiosTopsInByBrushAndPraisesEachOne()
    {
        using var game = Game();
        game.Open(StudioDemoScene.Name);
        var visit = Script(game);
        visit.WaitForTheFirstCategory();
        visit.OpenColouring();
        // Every top of the wardrobe is on the page, the first one ready.
        var choices = StudioDemoScript.Find(StudioDemoScript.Page + "/Card/Choices").Children.Select(c => c.Name).ToArray();
        Assert.Equal(new[] { "Choice_top_tee", "Choice_top_sweater", "Choice_top_hoodie" }, choices);
        Assert.True(Picture("top_tee").Object.ActiveSelf);
        Assert.False(Picture("top_sweater").Object.ActiveSelf);

        // Brushed with the default number of rows, which is enough to complete the top; fewer rows
        // are used below to leave one unfinished.
        visit.ColourIn("top_tee");
        Assert.Equal(1f, Picture("top_tee").completion);
        Assert.Equal(1, game.Audio.CountOf(ColouringPage.PraiseSound));
        var colour = StudioDemoScript.Top("top_tee").Find("Colour")!.GetComponent<Image>()!;
        var shown = ((ImageTexture)colour.Sprite!.Texture!).Pixels;
        Assert.Equal(255, shown.GetPixel(160, 160).A);   // the colour shows everywhere now

        // The page's camera puts a picture of it on the photo card, which keeps it.
        PictureShare.Of(game.Host).PicturesFolder = Path.Combine(_dir, "Pictures");
        // Counted just before the tap, so that exactly one more shutter sound is expected.
        var shutter = game.Audio.CountOf("拍照");
        visit.Tap(StudioDemoScript.Find(StudioDemoScript.Page + "/Card/SnapBtn"), 1.5f);
        Assert.Equal(shutter + 1, game.Audio.CountOf("拍照"));
        var card = StudioDemoScript.Find(PhotoViewTemplate.Path + "/Preview");
        Assert.True(card.GetComponent<ViewItemDisplay>()!.isShowing, "the photo card shows the picture");
        visit.Tap(card.Find("Card/KeepBtn")!, 1.5f);
        Assert.True(File.Exists(Path.Combine(_dir, "Pictures", MyValidationCanvas.ExportFileName)));
        Assert.True(StudioDemoScript.Find(StudioDemoScript.Page).ActiveSelf, "back on the page");

        // A top left half done is finished for the child; the new one lies on top of it.
        visit.ChooseTop("top_sweater");
        // Five rows leave the top between 0.1 and 0.8, so the full completion seen after the next
        // choice cannot come from the brush.
        visit.ColourIn("top_sweater", rows: 5);
        Assert.InRange(Picture("top_sweater").completion, 0.1f, 0.8f);
        visit.ChooseTop("top_hoodie");
        Assert.Equal(1f, Picture("top_sweater").completion);
        Assert.True(Picture("top_sweater").Object.ActiveSelf);
        Assert.True(Picture("top_hoodie").Object.ActiveSelf);
        // Only the top just finished stays visible beneath the new one; the one before it is
        // hidden.
        Assert.False(Picture("top_tee").Object.ActiveSelf);
        // The last sibling is drawn over the others, so this is what puts the new top in front.
        Assert.Equal(StudioDemoScript.Top("top_hoodie").Parent!.Children.Count - 1, StudioDemoScript.Top("top_hoodie").SiblingIndex);
        Assert.Equal(0f, Picture("top_hoodie").completion);

        visit.CloseColouring();
        Assert.False(StudioDemoScript.Find(StudioDemoScript.Page).ActiveSelf, "the tick puts the page away");
        // The make-up brush under the page never painted it, and the studio goes on.
        visit.Tap(StudioDemoScript.CategoryCell(DressType.Hair), 1f);
        Assert.True(StudioDemoScript.ItemList.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.Empty(game.Host.Recorder.At(LogLevel.Error));
    }

    [Fact]
    public void TheColouringBrushPaintsOnlyThePageNotTheFaceBelowIt()
    {
        using var game = Game();
        game.Open(StudioDemoScene.Name);
        var visit = Script(game);
        visit.WaitForTheFirstCategory();
        var face = StudioDemoScript.Variant(DressType.EyeShadow, "makeup_rosy").GetComponent<ImageChange>()!;
        // The pixel version is compared along with the completion, to notice painting too small to
        // move the completion. Without a map the version is null both times and still compares
        // equal.
        var before = (face.completion, face.map?.Pixels.Version);
        visit.OpenColouring();
        // The page's paper lies over the model's face; its brush rubs across both.
        visit.ColourIn("top_tee", rows: 6);
        // Makes sure that the brush did paint the page; otherwise an unchanged face would prove
        // nothing.
        Assert.True(Picture("top_tee").completion > 0.2f);
        Assert.Equal(before, (face.completion, face.map?.Pixels.Version));
    }
}
