using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Studio;

/// <summary>The id-based studio as the game sets it up, played by pointer on the headless host.</summary>
public sealed class StudioDemoPlaythroughTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-studiodemo-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private GameFlow Game() => new(new SettingsStore(Path.Combine(_dir, "settings.json")), new AppFolders(_dir, Path.Combine(_dir, "cache")));

    private static StudioDemoScript Script(GameFlow game) => new(game.Host, game.Pointer, s => game.Host.StepSeconds(s));

    [Fact]
    public void AVisitDressesByCategoryAndItemBrushesTheMakeUpAndKeepsAPhoto()
    {
        using var game = Game();
        PictureShare.Of(game.Host).PicturesFolder = Path.Combine(_dir, "Pictures");
        game.Open(StudioDemoScene.Name);
        var visit = Script(game);
        visit.WaitForTheFirstCategory();
        visit.DressAll();

        Assert.True(game.Audio.CountOf(DressModelManager.ChangeSound) >= 5);
        visit.FinishAndKeepPhoto();
        Assert.True(File.Exists(Path.Combine(_dir, "Pictures", MyValidationCanvas.ExportFileName)));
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
        visit.Tap(StudioDemoScript.Find("Canvas/Studio/BGSpaceBtn"), 1f);
        Assert.False(view.isShowing);
        visit.Tap(StudioDemoScript.CategoryCell(DressType.Hair), 1f);
        Assert.True(view.isShowing);
        Assert.Equal(DressType.Hair, StudioDemoScript.ItemList.dressType);
    }
}
