/*
 * Checks the outfit's text form, in which pieces like {Hair|Hair3} are joined by &, and the way a
 * studio reads and writes it under the settings key DressUpData. Load tests go through WithSaved,
 * which fills a settings store before the studio is built with autoLoad on. Save tests start from
 * a plain studio, change what is worn by clicks and brushing, then read BuildSaveText or the
 * store. The last step is a real settings file shared by two studios in turn, kept in a temporary
 * folder that Dispose removes.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Model;

/// <summary>The outfit's text form, what is written at finish, what is put on at start, and a save that outlives
/// the program.</summary>
public sealed class OutfitSaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random part of the name keeps cases
    /// from sharing a folder. The folder is only named here, not created.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-outfit-" + Guid.NewGuid().ToString("N"));

    private string SettingsFile => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        // Tests that never touch SettingsFile leave no folder behind, and Directory.Delete throws
        // when the folder is missing.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Builds a studio that finds the given text already saved. The value goes into the store first
    /// and autoLoad is set during setup, so the load at start sees both. The extra setup runs after
    /// autoLoad is set and can still change the model or the type lists.
    /// </summary>
    private static MiniStudio WithSaved(string value, Action<MiniStudio>? more = null, bool displayOnly = false)
    {
        var store = new SettingsStore();
        store.SetString("DressUpData", value);
        return new MiniStudio(st =>
        {
            st.Studio.autoLoad = true;
            more?.Invoke(st);
        }, store, displayOnly);
    }

    /// <summary>
    /// Text outside the braces is ignored and empty names are accepted, so {|} is a valid piece.
    /// The marks must come in the order brace, bar, brace: {Hair}|x fails because its bar lies
    /// after the closing brace. A failed parse hands back two empty strings.
    /// </summary>
    [Theory]
    [InlineData("{Hair|Hair3}", true, "Hair", "Hair3")]
    [InlineData("x{Hair|Hair3}y", true, "Hair", "Hair3")]
    [InlineData("{|}", true, "", "")]
    [InlineData("Hair|Hair3}", false, "", "")]
    [InlineData("{Hair|Hair3", false, "", "")]
    [InlineData("}Hair|{", false, "", "")]
    [InlineData("{Hair}|x", false, "", "")]
    public void TheTextFormReadsTypeAndItemBetweenTheMarks(string text, bool ok, string type, string item)
    {
        using var host = new HeadlessHost();
        Assert.Equal(ok, DressUpDataItem.TryParse(text, out var t, out var i));
        Assert.Equal((type, item), (t, i));
        // Checked in both directions: a failure must log the whole rejected text, and a success
        // must not log it.
        Assert.Equal(!ok, host.Recorder.Contains("Data Error:" + text));
    }

    [Fact]
    public void TheTextFormRoundTrips()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").AddComponent<DressUpDataItem>();
        a.typeName = "Hair";
        a.itemName = "Hair3";
        // The piece itself carries no &. The separator appears only in the studio's joined text,
        // where it follows each piece, the last one included.
        Assert.Equal("{Hair|Hair3}", a.ToJsonData());
        var b = new SceneObject("b").AddComponent<DressUpDataItem>();
        Assert.True(b.FromJsonData(a.ToJsonData()));
        Assert.Equal(("Hair", "Hair3"), (b.typeName, b.itemName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("&&&")]
    public void NothingSavedKeepsTheSceneSOutfit(string value)
    {
        using var s = WithSaved(value);
        // The expected message says that no outfit is saved and the default is used. The text &&&
        // has separators but no pieces, so it has to count as nothing saved.
        Assert.True(s.Log.Contains("没有服装存档,使用默认服装"));
        Assert.Equal(new[] { "Hair1" }, s.On("Hair"));
        Assert.Equal(new[] { "Top1" }, s.On("Top"));
    }

    [Fact]
    public void ABrokenPieceIsLoggedAndSkippedWhileTheOthersApply()
    {
        // The middle piece lacks its opening brace. Splitting at & keeps the damage to that piece,
        // so Hair stays on the scene's Hair1 while Top and Dress change.
        using var s = WithSaved("{Top|Top2}&Hair|Hair3}&{Dress|Dress1}&");
        Assert.True(s.Log.Contains("Data Error:Hair|Hair3}"));
        Assert.Equal(new[] { "Hair1" }, s.On("Hair"));
        Assert.Equal(new[] { "Top2" }, s.On("Top"));
        Assert.Equal(new[] { "Dress1" }, s.On("Dress"));
        // Top2 is still listed as worn, but the dress hides its layer: alpha 1 for Dress, 0 for
        // Top.
        Assert.Equal((1f, 0f), (s.LayerAlpha("Dress"), s.LayerAlpha("Top")));   // exclusions applied as it loads
    }

    [Fact]
    public void ASavedItemTheModelNoLongerHasKeepsTheCategorySDefault()
    {
        using var s = WithSaved("{Hair|HairRenamed}&{Top|Top2}&");
        Assert.Equal(new[] { "Hair1" }, s.On("Hair"));
        Assert.Equal(new[] { "Top2" }, s.On("Top"));
        Assert.True(s.Log.Contains("HairRenamed"));
    }

    [Fact]
    public void AnEmptySlotInTheModelListIsPassedOver()
    {
        // The null is inserted during setup, so the load at start has to search a list with a hole
        // in it.
        using var s = WithSaved("{Hair|Hair2}&", st => st.Studio.entityDataList.Insert(1, null));
        Assert.Equal(new[] { "Hair2" }, s.On("Hair"));
    }

    [Fact]
    public void LoadTypesLimitWhatIsPutOn()
    {
        // Other tests add nothing to loadTypes and still get Hair, Top, Dress and Makeup loaded,
        // so the list only filters once it has an entry.
        using var s = WithSaved("{Hair|Hair2}&{Top|Top2}&", st => st.Studio.loadTypes.Add("Top"));
        Assert.Equal(new[] { "Hair1" }, s.On("Hair"));
        Assert.Equal(new[] { "Top2" }, s.On("Top"));
    }

    [Fact]
    public void ASavedBrushItemComesBackFullyShownAndIsSavedAgain()
    {
        using var s = WithSaved("{Makeup|Blush}&");
        s.StepSeconds(0.1f);
        Assert.True(s.Ctrl("Makeup/Blush").IsShowing());
        // Full alpha at a sampled pixel shows that the reveal mask was filled by the load, as no
        // brushing takes place here.
        Assert.Equal(255, s.Reveal("Makeup/Blush").GetPixel(5, 5).A);
        // Half-brushed makeup is left out of the save, so finding Blush here shows that a loaded
        // item counts as finished.
        Assert.Contains("{Makeup|Blush}&", s.Studio.BuildSaveText());
    }

    [Fact]
    public void TheSavedTextHoldsWornItemsInModelOrderWithClearButNotHalfBrushedOrErasedOnes()
    {
        using var s = new MiniStudio();
        s.Click(s.Button("Hair/Clear"));
        s.Click(s.Button("Makeup/Lipstick"));                 // untouched: not worn yet
        // Makeup is missing altogether: choosing Lipstick ends the Clear choice, and Lipstick
        // counts only once it is brushed on. An untouched studio would end with {Makeup|Clear}&
        // instead.
        Assert.Equal("{Hair|Clear}&{Top|Top1}&{Skirt|Skirt1}&{Dress|Clear}&", s.Studio.BuildSaveText());
        s.BrushAll("Makeup/Lipstick");
        Assert.EndsWith("{Makeup|Lipstick}&", s.Studio.BuildSaveText());
        s.Click(s.Button("Makeup/Blush"));                    // lipstick now being brushed out
        // Lipstick is on its way out and Blush has not been brushed yet, so neither is written.
        Assert.DoesNotContain("Makeup", s.Studio.BuildSaveText());
    }

    [Fact]
    public void SaveTypesLimitWhatIsWrittenAndAnEmptyOutfitWritesTheEmptyText()
    {
        using var s = new MiniStudio(st => st.Studio.saveTypes.Add("Hair"));
        s.Studio.SaveData();
        Assert.Equal("{Hair|Hair1}&", s.Host.Settings.GetString("DressUpData"));
        // No item has this type, so the filter now lets nothing through.
        s.Studio.saveTypes[0] = "Nothing";
        s.Studio.SaveData();
        // The key must stay and its text must be replaced. If the write were skipped for an empty
        // outfit, the earlier {Hair|Hair1}& would come back at the next load.
        Assert.True(s.Host.Settings.HasKey("DressUpData"));
        Assert.Equal("", s.Host.Settings.GetString("DressUpData"));
    }

    [Fact]
    public void NamesHoldingTheMarksAreReportedAtStartAndLeftOutOfTheSave()
    {
        // Written out, this name would be cut at its & on loading, giving the two broken pieces
        // {Top|Top and 1}. The item is therefore dropped from the save and the other categories
        // are kept.
        using var s = new MiniStudio(st => st.Entities["Top/Top1"].itemName = "Top&1");
        Assert.True(s.Log.Contains("\"Top|Top&1\""));
        Assert.Equal("{Hair|Hair1}&{Skirt|Skirt1}&{Dress|Clear}&{Makeup|Clear}&", s.Studio.BuildSaveText());
    }

    [Fact]
    public void FinishingWritesTheFileAtOnceAndANewProgramOnTheSameFolderWearsIt()
    {
        // The two studios have separate stores, so the outfit can pass from one to the other only
        // through the file.
        using (var first = new MiniStudio(settings: new SettingsStore(SettingsFile)))
        {
            first.Click(first.Button("Hair/Hair2"));
            first.Click(first.Button("Dress/Dress1"));
            first.Click(first.Button("Makeup/Blush"));
            // Without full brushing the blush would be left out of the save and the second studio
            // could not show it.
            first.BrushAll("Makeup/Blush");
            first.Studio.Finish();
            // Read before the frame ends: a kill right after the tap loses nothing.
            Assert.Contains("{Hair|Hair2}&", File.ReadAllText(SettingsFile));
        }

        using var second = new MiniStudio(st => st.Studio.autoLoad = true, new SettingsStore(SettingsFile));
        second.StepSeconds(0.1f);
        Assert.Equal(new[] { "Hair2" }, second.On("Hair"));
        Assert.Equal(new[] { "Dress1" }, second.On("Dress"));
        // The dress's hold over the top is not in the text; it has to be applied again from the
        // loaded Dress1.
        Assert.Equal(0f, second.LayerAlpha("Top"));
        Assert.True(second.Ctrl("Makeup/Blush").IsShowing());
    }

    [Fact]
    public void ADisplayOnlyCopyWearsTheOutfitFullyAndTakesNoTouches()
    {
        using var s = WithSaved("{Hair|Hair2}&{Makeup|Lipstick}&", displayOnly: true);
        s.StepSeconds(0.1f);
        Assert.Equal(new[] { "Hair2" }, s.On("Hair"));
        Assert.True(s.Ctrl("Makeup/Lipstick").IsShowing());
        Assert.Equal(255, s.Reveal("Makeup/Lipstick").GetPixel(5, 5).A);
        Assert.False(s.Studio.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // A display copy must not report a missing finish button.
        Assert.False(s.Log.Contains("FinishBtn is null"));
        s.Tap(s.HideAll);
        // Long enough for a panel to open if the tap had reached a handler.
        s.StepSeconds(1.5f);
        Assert.False(s.Studio.class1ShowBtnView!.isShowing);   // nothing wired
    }
}
