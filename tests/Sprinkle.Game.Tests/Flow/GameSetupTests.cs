/*
 * Checks what GameSetup.Register puts into a host: the scene catalog and its order, the templates,
 * the component names and the effects volume taken from the stored settings. The last test goes
 * further and runs several registered screens through GameFlow, looking for warnings, pictures
 * without sprites and unknown sound names.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

public class GameSetupTests
{
    [Fact]
    public void TheCatalogHoldsTheScreensInBuildOrderAndNoLevelWithoutABuilder()
    {
        using var host = new HeadlessHost();
        GameSetup.Register(host);
        var names = host.Catalog.Names.ToList();
        // Only the first three are compared, because the levels that may follow depend on which
        // builders exist.
        Assert.Equal(new[] { "Start", "Map", "Loading" }, names.Take(3));
        // Compares everything from VictoryTest to the end, so a scene added after PuzzleDemo must
        // be listed here too.
        Assert.Equal(new[] { "VictoryTest", "ViewsDemo", "PlayDemo", "KitchenDemo", "StudioDemo", "StoryDemo", "PuzzleDemo" }, names.Skip(names.IndexOf("VictoryTest")));
        for (var i = 1; i <= 5; i++)
        {
            // Looks the builder up by name, so Level3 must be in the catalog exactly when a
            // Level3Scene class exists. Adding such a class without registering it fails here.
            var built = typeof(GameSetup).Assembly.GetType($"Sprinkle.Game.Level{i}Scene") is not null;
            Assert.Equal(built, names.Contains("Level" + i));
        }
        Assert.True(host.Templates.Contains("VictoryView"));
        Assert.True(host.Templates.Contains(MySceneLoader.LandscapeTemplate));
        Assert.True(host.Templates.Contains(MySceneLoader.PortraitTemplate));
        Assert.True(ComponentRegistry.TryResolve(nameof(MapSceneTemplate), out _));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void EffectsFollowTheStoredMusicSwitch(bool muted, float effects)
    {
        var settings = new SettingsStore();
        // Stored before the host and Register run, because the volume is taken from it at
        // registration. The key is the music switch, yet it silences effects too: 1 gives volume
        // 0, and no entry gives 1.
        if (muted) settings.SetInt(AudioService.MusicMuteKey, 1);
        using var host = new HeadlessHost(settings: settings);
        var audio = AudioRecorder.Install(host);
        GameSetup.Register(host);
        Assert.Equal(effects, Sounds.EffectsVolume);
        Sounds.Play("click_btn");
        host.Step();
        Assert.Equal(effects, audio.EffectsVolume);
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Map")]
    [InlineData("Loading")]
    [InlineData("VictoryTest")]
    public void EveryScreenBuildsWithItsPicturesAndWithoutWarnings(string scene)
    {
        using var game = new GameFlow();
        game.Open(scene);
        // Three seconds let the components start and their opening animations run, so late
        // warnings and missing sounds are caught as well.
        game.Host.StepSeconds(3f);
        Assert.DoesNotContain(game.Host.Recorder.Lines, l => l.Level >= LogLevel.Warning);
        var images = SceneObject.FindAll<Image>();
        Assert.NotEmpty(images);
        // Every picture but the plain colour fills (backdrop, dim, fader, touch catcher, camera frame, flash,
        // photo mat, the banner's line and band, the privacy text's scrolling and the switches' hit areas) has its sprite.
        var fills = new[] { "Backdrop", "Dim", "FadeImage", "ScrollView", "FrameBar", "Flash", "Mat", "ADSlitLine", "BannerBand",
            "Viewport", "Scrollbar", "Handle", "SwitchBtn", "SwitchButton" };
        // A new plain colour fill needs its object name in the list; any other image without a
        // sprite counts as a missing picture.
        Assert.All(images.Where(i => i.Sprite is null), i => Assert.Contains(i.Object.Name, fills));
        Assert.Empty(game.Audio.UnknownNames);
    }
}
