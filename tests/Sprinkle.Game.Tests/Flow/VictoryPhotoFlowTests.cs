/*
 * Plays the victory view and the photo view that opens from it. Victory() starts the game with its
 * own pictures folder and waits until the victory view is up; the tests then tap through photo,
 * shutter, keep, share and close. They check the views' display state, the events on the host's
 * bus, the sounds and the files written. The waits between taps let the views finish moving, as
 * the next button is not ready before that.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The victory view and its photo view on the "VictoryTest" screen, played by taps.</summary>
public class VictoryPhotoFlowTests
{
    private const string Photo = PhotoViewTemplate.Path;

    /// <summary>
    /// Hands the running game to the caller, who must dispose it. The pictures folder is set before
    /// the scene opens and lies under the host's own data path, so no test writes into the player's
    /// real folder. The wait covers the delay before victory and 2.5 s for the view to come in.
    /// </summary>
    private static (GameFlow Game, VictoryView View, string Pictures) Victory()
    {
        var game = new GameFlow();
        var pictures = Path.Combine(game.Host.Folders.DataPath, "Pictures");
        PictureShare.Of(game.Host).PicturesFolder = pictures;
        game.Open(VictoryTestScene.Name);
        game.Host.StepSeconds(VictoryTestScene.VictoryDelay + 2.5f);
        return (game, VictoryView.Instance!, pictures);
    }

    [Fact]
    public void VictoryPlaysItsJingleAndShowsTheDishBesideThePanel()
    {
        var (game, view, _) = Victory();
        // A using cannot be put on a deconstructed tuple, so this second variable is what disposes
        // the game.
        using var _g = game;

        Assert.Equal(1, game.Audio.CountOf(VictoryView.VictorySound));
        var dish = GameFlow.Find("Canvas/VictoryView/group_dish/DishSpot/DishSlot/Plate");
        Assert.Same(view.dishSlot!.Object, dish.Parent);
        // Centred and grown to fill the spot (the plate is 380 across, the spot 520).
        Assert.Equal(Vector2.Zero, ((RectTransform)dish.Transform).AnchoredPosition);
        // 520 / 380 gives a scale of about 1.368, compared to three decimals.
        Assert.Equal(VictoryViewTemplate.DishSize.X / 380f, dish.Transform.LocalScale.X, 3);
        Assert.True(MyUGUI.IsDisplay(view.Transform));
        // The dish stands clear of the panel: its right edge is left of the panel's left edge.
        var panel = (RectTransform)GameFlow.Find("Canvas/VictoryView/group_panel/Panel").Transform;
        // Corner 2 supplies the right edge of the dish and corner 0 the left edge of the panel.
        Assert.True(view.dishSlot.GetWorldCorners()[2].X < panel.GetWorldCorners()[0].X);

        view.Stop();
        Assert.Contains(game.Audio.Stops, s => s.Name == VictoryView.VictorySound);
    }

    [Fact]
    public void APhotoIsTakenKeptAsAPngAndClosingBringsTheVictoryButtonsBack()
    {
        var (game, view, pictures) = Victory();
        using var _g = game;
        var buttons = GameFlow.Find("Canvas/VictoryView/group_buttons");
        var events = new List<string>();
        // Subscribed before the photo button is tapped, otherwise the open event would be missed.
        game.Host.Bus.Subscribe<ScreenShotEvent>(e => events.Add(e.EventName));

        game.Tap(GameFlow.Find("Canvas/VictoryView/group_buttons/PhotoBtn"));
        game.Host.StepSeconds(1.5f);
        var manager = GameFlow.Find(Photo).GetComponent<ScreenShotManager>()!;
        Assert.True(manager.Object.GetComponent<ViewDisplay>()!.isShowing);
        Assert.False(buttons.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.Equal(new[] { ScreenShotEvent.OpenName }, events);

        var finder = manager.Object.GetComponent<PhotoFinder>()!;
        game.Tap(GameFlow.Find(Photo + "/group_buttons/ShutterBtn"));
        // The finder moves aside with the tap itself, before a further frame is stepped, and stays
        // there until the picture has been kept.
        Assert.True(finder.IsAside);
        game.Host.StepSeconds(1f);
        Assert.Equal(1, game.Audio.CountOf("拍照"));
        var preview = GameFlow.Find(Photo + "/Preview");
        Assert.True(preview.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.NotNull(preview.GetComponent<MyValidationCanvas>()!.m_Texture!.Texture);

        game.Tap(GameFlow.Find(Photo + "/Preview/Card/KeepBtn"));
        game.Host.StepSeconds(1.5f);
        var kept = Path.Combine(pictures, MyValidationCanvas.ExportFileName);
        Assert.True(File.Exists(kept));
        // The file is decoded again, since its existence alone would not show that it holds a
        // whole picture.
        Assert.True(ImageCodec.DecodeFile(kept).Ok);
        Assert.False(preview.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.False(finder.IsAside);

        game.Tap(GameFlow.Find(Photo + "/group_buttons/CloseBtn"));
        game.Host.StepSeconds(2.5f);
        Assert.False(manager.Object.GetComponent<ViewDisplay>()!.isShowing);
        Assert.True(buttons.GetComponent<ViewItemDisplay>()!.isShowing);
        // The list is compared as a whole, so a repeated event fails as well as a missing one.
        Assert.Equal(new[] { ScreenShotEvent.OpenName, ScreenShotEvent.CloseName }, events);
        Assert.Equal(VictoryTestScene.Name, game.ActiveScene);
    }

    [Fact]
    public void EveryKeptPictureStaysAndShareWritesTheSharedFile()
    {
        var (game, _, pictures) = Victory();
        using var _g = game;
        game.Tap(GameFlow.Find("Canvas/VictoryView/group_buttons/PhotoBtn"));
        game.Host.StepSeconds(1.5f);

        for (var i = 0; i < 2; i++)
        {
            game.Tap(GameFlow.Find(Photo + "/group_buttons/ShutterBtn"));
            game.Host.StepSeconds(1f);
            // The first picture is kept at once. The second is shared first and then kept, which
            // also shows that sharing leaves the preview open.
            game.Tap(GameFlow.Find(Photo + "/Preview/Card/" + (i == 0 ? "KeepBtn" : "ShareBtn")));
            game.Host.StepSeconds(1f);
            if (i == 1) game.Tap(GameFlow.Find(Photo + "/Preview/Card/KeepBtn"));
            game.Host.StepSeconds(1f);
        }

        // Two pictures kept under one base name must give two files; overwriting the first would
        // leave one. The shared copy is a separate file and does not count here.
        Assert.Equal(2, Directory.GetFiles(pictures, "Sprinkle photo*.png").Length);
        Assert.True(File.Exists(PictureShare.Of(game.Host).CacheFile));
    }

    [Fact]
    public void ADishThatIsNotAUiObjectStaysInTheSceneWithAWarning()
    {
        var (game, view, _) = Victory();
        using var _g = game;
        var sprite = new SceneObject("WorldDish");
        view.PlaceDish(sprite);
        // A dish without a UI transform cannot be laid out in the slot, so it keeps its place in
        // the scene and a warning is logged.
        Assert.Null(sprite.Parent);
        Assert.True(game.Host.Recorder.Contains("is not a UI object", LogLevel.Warning));
        // Null is accepted as well: the call must simply return without throwing.
        view.PlaceDish(null);
    }

    [Fact]
    public void ThePhotoViewIsClosedAndLetsTapsThroughUntilOpened()
    {
        var (game, view, _) = Victory();
        using var _g = game;
        var photo = GameFlow.Find(Photo);
        Assert.Equal(PhotoViewTemplate.RootName, photo.Parent!.Parent!.Name);
        Assert.False(photo.GetComponent<ViewDisplay>()!.isShowing);
        Assert.False(photo.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        // The closed photo view lies in the same canvas, so this tap reaches the next button only
        // if the view lets it pass. Arriving at the map proves that it did.
        game.Tap(view.nextBtn!.Object);
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 64 * 6));
    }
}
