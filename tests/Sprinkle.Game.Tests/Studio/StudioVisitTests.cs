/*
 * Plays studio visits by pointer on a headless host and checks what they leave behind in the
 * scene, the sound counts and the saved files. StudioVisitScript supplies the taps, waits and
 * outfit lookups, while each test orders those calls and advances game time between its checks.
 * Settings, cache and pictures are kept under one temporary folder per test object, so two games
 * started in the same test share what was saved.
 */
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Studio;

/// <summary>The studio as the game sets it up, visited from the map by pointer on the headless host.</summary>
public sealed class StudioVisitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fresh Guid keeps tests from
    /// reading each other's saved outfit. Only the path is made here, not the folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-studio-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing path, and a test may end before anything was
        // written.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Each call uses the same paths, so a second game in one test starts from the first one's
    /// settings. The caller must dispose the result.
    /// </summary>
    private GameFlow Game() => new(new SettingsStore(Path.Combine(_dir, "settings.json")), new AppFolders(_dir, Path.Combine(_dir, "cache")));

    [Fact]
    public void AVisitKeepsTheOutfitWhichTheMapShowsAndANewProgramWearsAgain()
    {
        // The block disposes the first game before the second one opens the same settings.
        using (var game = Game())
        {
            // Must be set before the photo is kept, because the export is looked for in this
            // folder below.
            PictureShare.Of(game.Host).PicturesFolder = Path.Combine(_dir, "Pictures");
            game.OpenMap();
            Assert.Empty(StudioVisitScript.KeptOnMap());
            var visit = new StudioVisitScript(game.Host, game.Pointer, s => game.Host.StepSeconds(s));
            visit.OpenStudioFromMap();
            visit.Dress();
            Assert.Equal(0f, StudioVisitScript.Find("Layer_Top").GetComponent<CanvasGroup>()!.Alpha);   // the dress hides the top
            visit.FinishAndKeepPhoto();
            Assert.Equal(1, game.Audio.CountOf(DressUpSystemCreate2.FinishSound));
            Assert.True(File.Exists(Path.Combine(_dir, "Pictures", MyValidationCanvas.ExportFileName)));
            Assert.Equal(StudioVisitScript.Expected, StudioVisitScript.KeptOnMap());
            Assert.Empty(game.Host.Recorder.At(LogLevel.Error));
        }

        using var again = Game();
        again.OpenMap();
        // No visit has been played in this game, so the outfit on the map can only come from what
        // was saved.
        again.Host.Step(3);
        Assert.Equal(StudioVisitScript.Expected, StudioVisitScript.KeptOnMap());
        var back = new StudioVisitScript(again.Host, again.Pointer, s => again.Host.StepSeconds(s));
        back.OpenStudioFromMap();
        Assert.All(StudioVisitScript.Outfit, o => Assert.True(StudioVisitScript.Worn(o.Category, o.Item)));
        Assert.True(StudioVisitScript.Worn("Makeup", StudioVisitScript.MakeupItem));
    }

    [Fact]
    public void TheStudioPlaysItsSoundsPraisesAndHighlightsTheChoice()
    {
        using var game = Game();
        game.Open(DressUpScene.Name);
        // The studio is opened directly rather than through the map's door, so the wait that
        // OpenStudioFromMap would do has to be made here.
        game.Host.StepSeconds(1.5f);
        var visit = new StudioVisitScript(game.Host, game.Pointer, s => game.Host.StepSeconds(s));
        visit.Tap("Cat_Top");
        visit.Tap("Top_top_sweater");
        Assert.Equal(1, game.Audio.CountOf("换装小件"));
        Assert.True(game.Audio.CountOf("click_btn") >= 2);
        Assert.Same(StudioVisitScript.Find("Top_top_sweater"), ItemSelectEffectBG.instance!.Object.Parent);
        visit.Tap("Top_Clear");
        Assert.False(StudioVisitScript.Worn("Top", "top_sweater"));
        // Clear is an item with an entity of its own, so taking the top off means wearing Clear.
        Assert.True(StudioVisitScript.Worn("Top", "Clear"));
    }

    [Fact]
    public void TappingTheModelClosesTheListsAndTheWardrobeButtonBringsThemBack()
    {
        using var game = Game();
        game.Open(DressUpScene.Name);
        game.Host.StepSeconds(1.5f);
        var visit = new StudioVisitScript(game.Host, game.Pointer, s => game.Host.StepSeconds(s));
        // Opens an item list first, so that the next tap has both lists to close.
        visit.Tap("Cat_Hair", 1f);
        visit.Tap("HideAllArea", 1f);
        Assert.False(visit.Studio.Class1View!.isShowing);
        Assert.False(visit.Studio.class2View!.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        visit.Tap("ShowListsBtn", 1f);
        Assert.True(visit.Studio.Class1View.isShowing);
        Assert.False(visit.Studio.class1ShowBtnView!.isShowing);
    }
}
