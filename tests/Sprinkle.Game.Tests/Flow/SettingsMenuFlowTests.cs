/*
 * Plays the settings menu with taps and key presses on the real screens. Most tests open a scene
 * through GameFlow, tap the gear, step until the items have fanned out, tap one and then check the
 * package, the sound and language state or the active scene. The steps between taps matter, since
 * items take taps only once they are in place and a scene change has to end before the next tap.
 * ChooseLanguage and TitleWords hold the steps that the language tests share.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The settings menu as the child meets it on the real screens: open, music, language, home, close.</summary>
public class SettingsMenuFlowTests
{
    /// <summary>
    /// The menu sits at the same path on each screen, so the tests can add an item's name to it.
    /// </summary>
    private const string Menu = "Canvas/SettingsMenu/Corner/Menu";

    /// <summary>
    /// Scene, then whether the menu has a home button and whether it has a map button. A screen
    /// offers no button to itself: the start screen has neither, the map has home alone, and the
    /// play screens have both.
    /// </summary>
    public static TheoryData<string, bool, bool> Screens => new()
    {
        { StartScene.Name, false, false },
        { MapScene.Name, true, false },
        { PlayDemoScene.Name, true, true },
        { ViewsDemo.Name, true, true },
        { VictoryTestScene.Name, true, true },
        { Level1Scene.Name, true, true },
        { Level2Scene.Name, true, true },
        { Level3Scene.Name, true, true },
        { DressUpScene.Name, true, true },
        { KitchenDemoScene.Name, true, true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenHasTheMenuWithItsItemsAndTheBackKey(string scene, bool home, bool map)
    {
        using var game = new GameFlow();
        game.Open(scene);
        game.Host.Step();

        var package = ButtonPackage.Instance;
        Assert.NotNull(package);
        Assert.Same(GameFlow.Find(Menu), package!.Object);
        // An absent button has to be null in the package, not merely hidden.
        Assert.Equal(home, package.startBtn is not null);
        Assert.Equal(map, package.mapBtn is not null);
        Assert.NotNull(SceneObject.FindFirst<BackBtnAction>());
        Assert.NotNull(SceneObject.FindFirst<MyLanguageSelectPack>());
        // Closed: only the gear takes taps.
        Assert.All(package.items, i => Assert.False(MyUGUI.IsDisplay(i.Transform)));
    }

    [Fact]
    public void OpeningFansTheItemsOutAndATapElsewhereFoldsThem()
    {
        using var game = new GameFlow();
        game.OpenMap();
        var package = ButtonPackage.Instance!;

        game.Tap(GameFlow.Find(Menu + "/SettingBtn"));
        game.Host.StepSeconds(0.5f);
        Assert.True(package.isOpen);
        var music = GameFlow.Find(Menu + "/Music");
        Assert.True(MyUGUI.IsDisplay(music.Transform));
        // The music item ends one Space below the menu's origin, hence the minus sign; the last
        // argument is a tolerance of one unit.
        Assert.Equal(-SettingsMenuTemplate.Space, music.Transform.LocalPosition.Y, 1f);

        // A tap on the empty meadow lands on the catcher under the menu.
        game.Pointer.DownAtUi(new System.Numerics.Vector2(0, -400));
        game.Pointer.UpAtUi(new System.Numerics.Vector2(0, -400));
        game.Host.StepSeconds(0.5f);
        Assert.False(package.isOpen);
        Assert.False(MyUGUI.IsDisplay(music.Transform));
        // The catcher must swallow the tap, so that closing the menu does not choose a level on
        // the map behind it.
        Assert.False(SceneObject.FindFirst<MapSceneTemplate>()!.IsLevelChosen);
    }

    [Fact]
    public void MusicTurnsOffAndOnFromTheMenu()
    {
        using var game = new GameFlow();
        game.OpenMap();
        game.Tap(GameFlow.Find(Menu + "/SettingBtn"));
        game.Host.StepSeconds(0.6f);   // items in place, the switch listening

        var music = GameFlow.Find(Menu + "/Music");
        game.Tap(music);
        Assert.False(Sounds.MusicOn);
        // The one switch silences the sound effects together with the music, and the second tap
        // brings both back.
        Assert.Equal(0f, Sounds.EffectsVolume);
        Assert.Equal(AssetLibrary.Sprite("ui/button_music_off"), music.GetComponent<Button>()!.Sprite);

        game.Tap(music);
        Assert.True(Sounds.MusicOn);
        Assert.Equal(1f, Sounds.EffectsVolume);
    }

    [Fact]
    public void ChoosingChineseRestartsTheScreenInChineseAndEnglishBringsItBack()
    {
        using var game = new GameFlow();
        MyAppLanguage.Set(MyAppLanguageType.English);
        game.OpenMap();
        game.Host.StepSeconds(1.5f);
        Assert.Equal("Pick a level", TitleWords());

        ChooseLanguage(game, "ChineseBtn");
        Assert.Equal(MyAppLanguageType.Chinese, MyAppLanguage.Get());
        // Read again through its path, because the change of language loads the screen anew.
        Assert.Equal("选关卡", TitleWords());
        // The tick is looked up under the Chinese button, so the rebuilt panel marks the language
        // now in use.
        Assert.NotNull(GameFlow.Find("Canvas/SettingsMenu/LanguagePanel/View/Card/ChineseBtn/Face/Tick"));

        ChooseLanguage(game, "EnglishBtn");
        Assert.Equal(MyAppLanguageType.English, MyAppLanguage.Get());
        Assert.Equal("Pick a level", TitleWords());
    }

    [Fact]
    public void HomeLeadsToTheStartScreenAndMapToTheMap()
    {
        using var game = new GameFlow();
        game.Open(PlayDemoScene.Name);
        game.Host.Step();
        game.Tap(GameFlow.Find(Menu + "/SettingBtn"));
        game.Host.StepSeconds(0.5f);
        game.Tap(GameFlow.Find(Menu + "/Map"));
        // The limit is 512 frames, eight seconds at 64 frames a second. The scene becomes active
        // while the change is still running, so the next line waits for its end too.
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 64 * 8));
        Assert.True(game.Host.StepUntil(() => !game.Changing, 64 * 8));

        game.Host.StepSeconds(1.5f);   // the fade back
        game.Tap(GameFlow.Find(Menu + "/SettingBtn"));
        game.Host.StepSeconds(0.5f);
        game.Tap(GameFlow.Find(Menu + "/Home"));
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == StartScene.Name, 64 * 8));
    }

    [Fact]
    public void EscapeOnTheMapAndInAPlaygroundSaysOnceThatTheExitDialogIsMissingAndKeepsPlaying()
    {
        using var game = new GameFlow();
        game.Open(StartScene.Name);
        game.Host.StepSeconds(2.5f);
        Assert.NotNull(MyADManager.Instance);
        game.Tap(GameFlow.Find("Canvas/StartBtn"));
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name && !game.Changing, 64 * 8));

        // Two presses on the map and one more in the playground make three, yet the log may hold a
        // single notice. The notice is therefore kept once per run, not once per scene.
        for (var i = 0; i < 2; i++)
        {
            game.Pointer.PressKey("Escape");
            game.Host.Step(2);
        }
        // Loaded straight through the host, without the loader's fades, so two frames are enough
        // to reach the scene.
        game.Host.Scenes.LoadScene(PlayDemoScene.Name);
        game.Host.Step(2);
        game.Pointer.PressKey("Escape");
        game.Host.Step(2);

        var said = game.Host.Recorder.Lines.Where(l => l.Message.StartsWith("Back key: no ", StringComparison.Ordinal)).ToList();
        Assert.Single(said);
        Assert.Contains(BackBtnAction.OverseasExitDialog, said[0].Message);
        // The missing dialog is worth a notice but is no error.
        Assert.DoesNotContain(game.Host.Recorder.Lines, l => l.Level >= LogLevel.Error);
        Assert.Equal(PlayDemoScene.Name, game.ActiveScene);
    }

    [Fact]
    public void TheMenuGroupHoldsOnlyTheLiveScreensButtonsAndTheBackKeyKeepsOneHolderForTheRun()
    {
        using var game = new GameFlow();
        // The map comes up twice, so buttons left in the group from an earlier visit would show up
        // as extra entries.
        foreach (var scene in new[] { StartScene.Name, MapScene.Name, PlayDemoScene.Name, MapScene.Name })
        {
            game.Open(scene);
            game.Host.Step();

            var holders = SceneObject.FindAll<GameSceneRunManager>();
            Assert.Single(holders);
            // The holder has to outlive its scene. Were it made again with each screen, the
            // single-holder check above would fail from the second screen on.
            Assert.True(holders[0].Object.IsPersistent);
            var group = ButtonGroupLock.BtnDic[SettingsMenuTemplate.GroupName];
            var buttons = GameFlow.Find(Menu).GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.Object);
            // Both sides are sorted by name, since the order in which buttons join the group is of
            // no concern. Inactive buttons count as well, because the folded items belong to the
            // group.
            Assert.Equal(buttons.OrderBy(o => o.Name), group.OrderBy(o => o.Name));
        }
    }

    [Fact]
    public void AfterALanguageChangeTheStartButtonStillLeadsToTheMap()
    {
        using var game = new GameFlow();
        game.Open(StartScene.Name);
        game.Host.StepSeconds(2.5f);
        ChooseLanguage(game, "ChineseBtn");
        game.Host.StepSeconds(2f);
        game.Tap(GameFlow.Find("Canvas/StartBtn"));
        // The whole log is the failure message, as a bare timeout would not tell what stopped the
        // change.
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == MapScene.Name, 64 * 8), string.Join("\n", game.Host.Recorder.Lines.Select(l => l.Message)));
    }

    /// <summary>
    /// Goes from the closed menu to the reloaded screen: gear, language item, language button, then
    /// a wait for the change to begin, to end and to fade back. The caller must have the menu
    /// closed and no change running. The menu has to fold as the panel opens, so both are checked
    /// on the way.
    /// </summary>
    private static void ChooseLanguage(GameFlow game, string button)
    {
        game.Tap(GameFlow.Find(Menu + "/SettingBtn"));
        game.Host.StepSeconds(0.6f);
        game.Tap(GameFlow.Find(Menu + "/Language"));
        var panel = SceneObject.FindFirst<MyLanguageSelectPack>()!;
        Assert.True(panel.isShowing);
        Assert.False(ButtonPackage.Instance!.isOpen);
        game.Tap(GameFlow.Find("Canvas/SettingsMenu/LanguagePanel/View/Card/" + button));
        // The start of the change is awaited first, because Changing may still be false just after
        // the tap and the next wait would then pass at once.
        Assert.True(game.Host.StepUntil(() => game.Loader?.IsLoading == true, 64));
        Assert.True(game.Host.StepUntil(() => !game.Changing, 64 * 8));
        game.Host.StepSeconds(1.5f);
    }

    /// <summary>
    /// Valid on the map screen, where this title exists. It looks the text up on each call, so it
    /// does not hold on to an object of a screen that has been replaced.
    /// </summary>
    private static string TitleWords() => GameFlow.Find("Canvas/Hud/group_top/Title/Words/Face").GetComponent<Text>()!.Value;
}
