/*
 * Pins down how the game language is chosen, stored and pushed to what is on screen.
 * MyAppLanguage.Get returns the stored value, or derives one from the system language on the first
 * read and stores it. MyAppLanguage.Set only stores: texts, pictures and objects on screen change
 * when MyLanguageEvent.UpdateValue is posted afterwards. The later tests drive the same path
 * through a language button, which also reloads the scene, and through the selection panel. Each
 * test makes its own ViewScene, whose settings start without a language key.
 */
using System.Globalization;
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

public class LocalisationTests
{
    /// <summary>
    /// A null override leaves the decision to the culture, and a given override beats it: en-US
    /// with ChineseTraditional stores 1. Case does not matter, as "chinese (macau)" shows. Chichewa
    /// shares the first three letters with Chinese and must still give 0, so a shorter prefix test
    /// would break that row. Languages other than Chinese, and Unknown, fall back to 0, which is
    /// English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", null, 1)]
    [InlineData("zh-TW", null, 1)]
    [InlineData("zh-HK", null, 1)]
    [InlineData("zh", null, 1)]
    [InlineData("en-US", null, 0)]
    [InlineData("fr-FR", null, 0)]
    [InlineData("ja-JP", null, 0)]
    [InlineData("en-US", "ChineseTraditional", 1)]
    [InlineData("en-US", "chinese (macau)", 1)]
    [InlineData("en-US", "Chichewa", 0)]
    [InlineData("en-US", "Unknown", 0)]
    public void TheFirstReadFollowsTheSystemLanguageAndStoresIt(string culture, string? overrideName, int stored)
    {
        using var s = new ViewScene();
        var info = SystemInfo.Of(s.Host);
        info.UiCulture = CultureInfo.GetCultureInfo(culture);
        info.LanguageOverride = overrideName;
        // Checked before the read because Get itself writes the key.
        Assert.False(MyAppLanguage.HasKey());

        Assert.Equal((MyAppLanguageType)stored, MyAppLanguage.Get());
        Assert.True(MyAppLanguage.HasKey());
        // The default of -5 is no valid language, so a missing key cannot pass for a stored 0.
        Assert.Equal(stored, s.Host.Settings.GetInt(MyAppLanguage.key, -5));
        Assert.Contains(s.Host.Recorder.Lines, l => l.Message == "MyLanguage system langu" + info.LanguageName);
        Assert.Equal(stored == 1, MyAppLanguage.IsChinese());
    }

    [Fact]
    public void AStoredLanguageWinsOverTheSystem()
    {
        using var s = new ViewScene();
        SystemInfo.Of(s.Host).LanguageOverride = "ChineseSimplified";
        // The stored English contradicts the Chinese system language, so the result shows which
        // one won. The missing log line shows that the system language was not even looked up.
        MyAppLanguage.Set(MyAppLanguageType.English);
        Assert.Equal(MyAppLanguageType.English, MyAppLanguage.Get());
        Assert.DoesNotContain(s.Host.Recorder.Lines, l => l.Message.StartsWith("MyLanguage system langu"));
    }

    private sealed class Items
    {
        public required Text Text;
        public required Image Image;
        public required SceneObject En;
        public required SceneObject Zh;
        public required MyLocalizationTextItem TextItem;
    }

    /// <summary>
    /// Builds one item of each localised kind: text, picture and a pair of objects. Callers must
    /// store the language first, because the step at the end lets the items take on the current
    /// one. The default font size of -1 means no Chinese size is set.
    /// </summary>
    private static Items Build(ViewScene s, int chineseFontSize = -1)
    {
        var label = s.Ui("Title", size: new Vector2(600, 80));
        var text = label.AddComponent<Text>();
        text.FontSize = 40;
        var textItem = label.AddComponent<MyLocalizationTextItem>();
        textItem.englishValue = "Let's cook!";
        textItem.chineseValue = "一起做饭吧！";
        textItem.chineseFontSize = chineseFontSize;
        var pic = s.Ui("Logo");
        var image = pic.AddComponent<Image>();
        var picItem = pic.AddComponent<MyLocalizationImageItem>();
        picItem.englishImg = AssetLibrary.Sprite("ui/button_start");
        picItem.chineseImg = AssetLibrary.Sprite("ui/button_ok");
        var en = s.Ui("EnglishSign");
        var zh = s.Ui("ChineseSign");
        var goItem = s.Ui("Signs").AddComponent<MyLocalizationGOItem>();
        goItem.englishGO = en;
        goItem.chineseGO = zh;
        s.Host.Step();
        return new Items { Text = text, Image = image, En = en, Zh = zh, TextItem = textItem };
    }

    [Fact]
    public void ASwitchPostedAsUpdateValueRefreshesTextsPicturesAndObjects()
    {
        using var s = new ViewScene();
        MyAppLanguage.Set(MyAppLanguageType.English);
        var items = Build(s);
        Assert.Equal("Let's cook!", items.Text.Value);
        Assert.Same(AssetLibrary.Sprite("ui/button_start"), items.Image.Sprite);
        Assert.True(items.En.ActiveSelf && !items.Zh.ActiveSelf);

        // Storing and posting are two steps, and the event has to come second because the items
        // read the stored language when it arrives.
        MyAppLanguage.Set(MyAppLanguageType.Chinese);
        MyLanguageEvent.UpdateValue();
        Assert.Equal("一起做饭吧！", items.Text.Value);
        Assert.Same(AssetLibrary.Sprite("ui/button_ok"), items.Image.Sprite);
        Assert.True(!items.En.ActiveSelf && items.Zh.ActiveSelf);
        // One line from each of the three items that Build makes.
        Assert.Equal(3, s.Host.Recorder.Lines.Count(l => l.Message == " Receive message: UpdateValue"));
    }

    [Fact]
    public void ADisabledItemIsNotRefreshedAndOtherEventNamesOnlyLog()
    {
        using var s = new ViewScene();
        MyAppLanguage.Set(MyAppLanguageType.English);
        var items = Build(s);
        items.TextItem.Enabled = false;
        MyAppLanguage.Set(MyAppLanguageType.Chinese);
        MyLanguageEvent.UpdateValue();
        // Enabling the item again does not catch up on the missed event, so the text stays English
        // although Chinese is stored.
        items.TextItem.Enabled = true;
        Assert.Equal("Let's cook!", items.Text.Value);

        // English is stored, yet the Chinese sign from the earlier UpdateValue stays active, since
        // an event with another name is logged without a refresh.
        MyAppLanguage.Set(MyAppLanguageType.English);
        MyLanguageEvent.Trigger("Other");
        Assert.True(items.Zh.ActiveSelf);
        Assert.Contains(s.Host.Recorder.Lines, l => l.Message == " Receive message: Other");
    }

    /// <summary>
    /// With -1 the text keeps the 40 that Build gave it, even in Chinese; 36 replaces it.
    /// </summary>
    [Theory]
    [InlineData(-1, 40f)]
    [InlineData(36, 36f)]
    public void AChineseFontSizeAppliesOnlyWhenSet(int chineseFontSize, float expected)
    {
        using var s = new ViewScene();
        MyAppLanguage.Set(MyAppLanguageType.Chinese);
        var items = Build(s, chineseFontSize);
        Assert.Equal(expected, items.Text.FontSize);
    }

    [Theory]
    [InlineData(MyLanguageType.English, 0, "Let's cook!")]
    [InlineData(MyLanguageType.Chinese, 1, "一起做饭吧！")]
    public void ALanguageButtonStoresPostsAndStartsTheSceneAgain(MyLanguageType choice, int stored, string text)
    {
        using var s = new ViewScene();
        LoaderTemplates.Register(s.Host);
        var loads = 0;
        s.Host.Catalog.Add("Kitchen", ctx =>
        {
            // Counts the runs of this builder: the first load makes it 1, and the restart after
            // the click makes it 2.
            loads++;
            var canvas = ctx.CreateUi("Canvas");
            canvas.AddComponent<Canvas>();
            var label = ctx.CreateUi("Title", canvas);
            label.AddComponent<Text>();
            var item = label.AddComponent<MyLocalizationTextItem>();
            item.englishValue = "Let's cook!";
            item.chineseValue = "一起做饭吧！";
            var button = ctx.CreateUi("Lang", canvas);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            button.AddComponent<MyChangeLanguageButton>().languageType = choice;
        });
        // Starts from the opposite language, so the press has to change both the stored value and
        // the text.
        MyAppLanguage.Set(stored == 0 ? MyAppLanguageType.Chinese : MyAppLanguageType.English);
        s.Host.Scenes.LoadScene("Kitchen");
        s.Host.Step(2);
        var posted = new List<string>();
        // Subscribed after the first load, so the list holds only what the click posts.
        s.Host.Bus.Subscribe<MyLanguageEvent>(e => posted.Add(e.EventName));

        SceneObject.FindByName("Lang")!.GetComponent<Button>()!.Click();
        Assert.Equal(stored, s.Host.Settings.GetInt(MyAppLanguage.key));
        Assert.Equal(new[] { "UpdateValue" }, posted);
        // The scene loader starts the scene again behind its fades.
        Assert.True(s.Host.StepUntil(() => loads == 2, 60 * 10));
        // Gives the rebuilt items a frame to write their text. The title is then looked up by name
        // again, because the reload built a new one.
        s.Host.Step();
        Assert.Equal(text, SceneObject.FindByName("Title")!.GetComponent<Text>()!.Value);
    }

    // channel, whether the panel stores the system language (Honor overseas keeps the manager's English)
    [Theory]
    [InlineData(ADType.Tencent, true)]
    [InlineData(ADType.HonorHaiWai, false)]
    public void TheSelectionPanelStoresTheSystemLanguageOnAFirstRunExceptOnHonorOverseas(ADType channel, bool stores)
    {
        using var s = new ViewScene();
        SystemInfo.Of(s.Host).LanguageOverride = "ChineseSimplified";
        using (s.Host.BeginBuild()) new SceneObject("AD").AddComponent<MyADManager>().aDType = channel;
        var posted = 0;
        // Listens before the panel is added, so a post made while it starts up is counted too.
        s.Host.Bus.Subscribe<MyLanguageEvent>(_ => posted++);
        var view = s.Ui("LanguageView");
        s.Add<MyLanguageSelectPack>(s.Ui("Pack"), p => p.view = view);
        // The panel hides its view as soon as it is added, before the first frame.
        Assert.False(view.ActiveSelf);
        s.Host.Step();
        Assert.Equal(stores ? MyAppLanguageType.Chinese : MyAppLanguageType.English, MyAppLanguage.Get());
        Assert.Equal(stores ? 1 : 0, posted);
    }

    /// <summary>
    /// A hold of 10.1 seconds fits two periods of five seconds, so two shows are expected. The 6
    /// seconds after the release are longer than a period and must add no third, and touchTime has
    /// to be back at zero.
    /// </summary>
    [Fact]
    public void HoldingAFingerOnTheOpenPanelShowsTheInHouseAdEveryFiveSeconds()
    {
        using var s = new ViewScene();
        var pointer = SyntheticPointer.Install(s.Host);
        var shown = new List<float>();
        using (s.Host.BeginBuild()) new SceneObject("AD").AddComponent<MyADManager>().aDType = ADType.Honor;
        new SceneObject("InHouse").AddComponent<KDInterAD>().Shown = () => shown.Add(s.Now);
        var view = s.Ui("LanguageView");
        var open = s.Ui("Open");
        open.AddComponent<Image>();
        var openBtn = open.AddComponent<Button>();
        var pack = s.Add<MyLanguageSelectPack>(s.Ui("Pack"), p => { p.view = view; p.showBtn = openBtn; });
        s.Host.Step();
        // The view starts hidden, so it is opened through its button before the hold begins.
        openBtn.Click();
        Assert.True(view.ActiveSelf);

        pointer.Down(new Vector2(100, 100));
        s.Host.StepSeconds(10.1f);
        pointer.Up();
        s.Host.StepSeconds(6f);
        Assert.Equal(2, shown.Count);
        Assert.InRange(shown[1] - shown[0], 4.99f, 5.02f);
        Assert.Equal(0f, pack.touchTime);
    }
}
