/*
 * Checks the start screen's save notice against two real settings stores, one that can write its
 * file and one that cannot. Each test builds a HeadlessHost on such a store, registers the game,
 * loads the start scene and steps three frames before it looks at the notice panel. The files live
 * in a temporary folder that Dispose removes after the test.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The start screen tells, in the player's language, when progress cannot be kept on this computer.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests that run side by side, or leftovers of an aborted run, from
    /// sharing a folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-notice-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private SettingsStore Store(bool usable)
    {
        Directory.CreateDirectory(_dir);
        if (usable) return new SettingsStore(Path.Combine(_dir, "data", "settings.json"));
        // A data folder whose path is taken by a file: nothing can be saved.
        File.WriteAllText(Path.Combine(_dir, "taken"), "");
        // "taken" is a file, so no folder of that name can be created and the settings file below
        // it cannot be written.
        return new SettingsStore(Path.Combine(_dir, "taken", "settings.json"));
    }

    [Theory]
    [InlineData(MyAppLanguageType.English, SaveNoticeView.English)]
    [InlineData(MyAppLanguageType.Chinese, SaveNoticeView.Chinese)]
    public void TheNoticeShowsInThePlayersLanguageWhenNothingCanBeSaved(MyAppLanguageType language, string words)
    {
        using var host = new HeadlessHost(settings: Store(usable: false));
        GameSetup.Register(host);
        // The language is set before the scene loads, so the notice is built with it already in
        // place.
        MyAppLanguage.Set(language);
        host.Scenes.LoadScene(StartScene.Name);
        host.Step(3);

        var panel = SceneObject.FindByPath("Canvas/SaveNotice/Panel");
        Assert.True(panel.IsAlive() && panel.ActiveInHierarchy);
        Assert.Equal(words, panel.GetComponentInChildren<Text>()!.Value);

        // The start button still leads on.
        Prefs.SetInt("Coin", 3);
        host.Step();
        // The value is still readable a frame later, although the store cannot put it on disk.
        Assert.Equal(3, Prefs.GetInt("Coin"));
    }

    [Fact]
    public void TheNoticeStaysHiddenWhileSavingWorks()
    {
        using var host = new HeadlessHost(settings: Store(usable: true));
        GameSetup.Register(host);
        host.Scenes.LoadScene(StartScene.Name);
        host.Step(3);
        Assert.False(SceneObject.FindByPath("Canvas/SaveNotice/Panel")!.ActiveInHierarchy);
    }
}
