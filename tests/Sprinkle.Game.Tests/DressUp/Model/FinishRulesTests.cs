/*
 * Checks three components that can bring up the finish button, DressUpFinishCheck,
 * DressUpFinishCheck2 and DressUpFinishBtn, and then the finish itself. The components are added
 * in the MiniStudio callback, before the first frame, and item clicks feed them changes. The
 * button's view is read after a second of simulated time. The finish tests look at the message
 * receiver, the recorded sounds, the saved settings and the closed views.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Model;

/// <summary>When the finish button shows, and what finishing does.</summary>
public class FinishRulesTests
{
    private static bool FinishShown(MiniStudio s) => s.FinishButton.GetComponent<ViewItemDisplay>()!.isShowing;

    /// <summary>
    /// Three counted changes are needed. With oneTypeOneTime, three hair changes count as one and
    /// the button stays hidden; without it they count as three. An empty category list counts
    /// nothing, and in the last row Dress and Skirt are not listed, which leaves one.
    /// </summary>
    public static TheoryData<bool, string[], string[], bool> CheckRows => new()
    {
        // each category once; changes; shown
        { true, new[] { "Hair", "Top", "Skirt" }, new[] { "Hair/Hair2", "Hair/Hair1", "Hair/Hair2" }, false },
        { true, new[] { "Hair", "Top", "Skirt" }, new[] { "Hair/Hair2", "Top/Top2", "Skirt/Skirt1" }, true },
        { false, new[] { "Hair", "Top", "Skirt" }, new[] { "Hair/Hair2", "Hair/Hair1", "Hair/Hair2" }, true },
        { true, new string[0], new[] { "Hair/Hair2", "Top/Top2", "Skirt/Skirt1" }, false },
        { true, new[] { "Hair", "Top" }, new[] { "Hair/Hair2", "Dress/Dress1", "Skirt/Skirt1" }, false },
    };

    [Theory]
    [MemberData(nameof(CheckRows))]
    public void TheChangeCheckCountsListedCategories(bool oneTypeOneTime, string[] types, string[] changes, bool shown)
    {
        using var s = new MiniStudio(st =>
        {
            var check = st.Studio.Object.AddComponent<DressUpFinishCheck>();
            check.oneTypeOneTime = oneTypeOneTime;
            check.targetTypeNames.AddRange(types);
        });
        foreach (var c in changes) s.Click(s.Button(c));
        s.StepSeconds(1f);
        Assert.Equal(shown, FinishShown(s));
        Assert.Equal(shown, s.Studio.isfinishBtnShow);
    }

    /// <summary>
    /// Repeats count here: Hair2, Hair1 and Hair2 again make three changes of one category, and two
    /// are not enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Hair/Hair2", "Hair/Hair1" }, false)]
    [InlineData(new[] { "Hair/Hair2", "Hair/Hair1", "Hair/Hair2" }, true)]
    public void TheSecondCheckCountsEveryChangeOfAListedCategory(string[] changes, bool shown)
    {
        using var s = new MiniStudio(st => st.Studio.Object.AddComponent<DressUpFinishCheck2>().targetTypeNames.Add("Hair"));
        foreach (var c in changes) s.Click(s.Button(c));
        s.StepSeconds(1f);
        Assert.Equal(shown, FinishShown(s));
    }

    [Fact]
    public void TheFinishButtonOfItsOwnShowsAtTheThirdChangeCountingTheBrushAutoSelection()
    {
        using var s = new MiniStudio(st => st.FinishButton.AddComponent<DressUpFinishBtn>());
        s.Click(s.Button("Hair/Hair2"));
        s.Click(s.Button("Top/Top2"));
        s.StepSeconds(1f);
        Assert.False(FinishShown(s));
        // Two item clicks have left the button hidden, so the change announced by the
        // auto-selection has to be the third.
        s.Click(s.CategoryButtons["Makeup"]);   // picks the lipstick by itself
        s.StepSeconds(1f);
        Assert.True(FinishShown(s));
    }

    [Fact]
    public void OneTapOnAFinishButtonWithTwoListenersFinishesOnce()
    {
        // Passed to the host as its settings, so the save made by finishing can be counted.
        var store = new CountingStore();
        using var s = new MiniStudio(st => st.FinishButton.AddComponent<DressUpFinishBtn>(), store);
        // A single item change would not bring the button up, so it is shown by hand and given a
        // second to open before the tap.
        s.Studio.ShowFinishBtn();
        s.StepSeconds(1f);
        s.Click(s.Button("Hair/Hair2"));
        s.Tap(s.FinishButton);
        Assert.Equal(1, s.FinishMessages);
        Assert.Equal(1, s.Audio.CountOf("变身音效"));
        // One write shows that the two listeners on the button did not both save. With no save at
        // all the key would be missing and the lookup would throw.
        Assert.Equal(1, store.Writes["DressUpData"]);
    }

    [Fact]
    public void FinishingClosesTheListsSavesAndTakesNoMoreTouches()
    {
        using var s = new MiniStudio();
        s.Studio.Play();
        s.Click(s.CategoryButtons["Hair"]);
        s.Click(s.Button("Hair/Hair2"));
        s.StepSeconds(1f);
        s.Studio.Finish();
        s.StepSeconds(1f);
        Assert.False(s.Studio.Class1View!.isShowing);
        Assert.False(s.Studio.class2View!.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.False(s.Studio.class1ShowBtnView!.isShowing);
        Assert.False(s.Studio.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // An entry is stored as {category|item}&. Only the hair entry is checked, so the order and
        // content of the others are left open.
        Assert.Contains("{Hair|Hair2}&", s.Host.Settings.GetString("DressUpData"));
        Assert.Equal(1, s.FinishMessages);
    }

    [Fact]
    public void AStudioMissingItsButtonsSaysSoAndStillRuns()
    {
        using var s = new MiniStudio(st =>
        {
            // The references are cleared before the first frame, so the start-up code meets them
            // as null and its log messages can be checked straight after construction.
            st.Studio.classAllHideBtn = null;
            st.Studio.class1ShowBtn = null;
            st.Studio.finishBtn = null;
        });
        Assert.True(s.Log.Contains("缺少classAllHideBtn"));
        Assert.True(s.Log.Contains("缺少class1ShowBtn"));
        Assert.True(s.Log.Contains("FinishBtn is null"));
        s.Click(s.Button("Hair/Hair2"));
        Assert.Equal(new[] { "Hair2" }, s.On("Hair"));
    }
}
