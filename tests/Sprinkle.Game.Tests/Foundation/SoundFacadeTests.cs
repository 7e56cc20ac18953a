/*
 * Checks which sounds the game's helpers ask for, when they play, and how the music button mutes
 * them. An AudioRecorder stands in for real playback and notes names, times, stops and volume. The
 * plain tests install it on their host before any sound is asked for, while the tap tests use the
 * one inside UiFixture. Components are configured after being added and before the first frame
 * runs.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

public class SoundFacadeTests
{
    /// <summary>
    /// Numbers 0 to 6 each map to a cue name; 9 and -1 lie outside that range and are cast to the
    /// enum all the same.
    /// </summary>
    [Theory]
    [InlineData(0, "click_btn")]
    [InlineData(1, "dianji")]
    [InlineData(2, "小成功")]
    [InlineData(3, "hecai")]
    [InlineData(4, "换装小件")]
    [InlineData(5, "错误音")]
    [InlineData(6, "失败")]
    [InlineData(9, null)]
    [InlineData(-1, null)]
    public void PlayDefPlaysTheCueNameAndUnknownNumbersNothing(int cue, string? expected)
    {
        using var host = new HeadlessHost();
        var sounds = AudioRecorder.Install(host);
        MyPlaySound.PlayDef((SoundName)cue, 0f);
        Assert.Equal(expected is null ? [] : new[] { expected }, sounds.PlayedNames);
        // An undefined number must be dropped before playback, not passed on as a name that does
        // not exist.
        Assert.Empty(sounds.UnknownNames);
    }

    [Fact]
    public void DelayedSoundsPlayOnGameTimeAndSuccessCuesHaveTheirNames()
    {
        // 1/64 s is exact in binary, so 0.5 s falls on frame 32 and the times can be compared for
        // equality.
        using var host = new HeadlessHost(step: 1f / 64f);
        var sounds = AudioRecorder.Install(host);
        MyPlaySound.Play("hecai", 0.5f);
        MyPlaySound.SmallSuccess();
        MyPlaySound.Success();
        host.StepSeconds(1f);
        // The list follows playing time, not call order: the delayed hecai was requested first but
        // comes last.
        Assert.Equal(new[] { ("小成功", 0f), ("hecai", 0f), ("hecai", 0.5f) },
            sounds.Plays.Select(p => (p.Name, p.Time)));
        MyPlaySound.Stop("hecai");
        Assert.Equal("hecai", Assert.Single(sounds.Stops).Name);
    }

    /// <summary>
    /// Button and PointerDown each trigger the click sound on their own, so a target with both
    /// plays it twice for one tap.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 2)]
    public void ButtonSoundPlaysOncePerListenerOfATap(bool button, bool pointerDown, int plays)
    {
        using var ui = new UiFixture();
        var target = ui.Node("btn", Vector2.Zero, new Vector2(200, 100));
        if (button) target.AddComponent<Button>();
        if (pointerDown) target.AddComponent<PointerDown>();
        target.AddComponent<MyButtonSound>();
        ui.Host.StepSeconds(0.25f);

        ui.Tap(target);

        Assert.Equal(plays, ui.Audio.CountOf("click_btn"));
        // The total equals the click count, so the tap caused no other sound.
        Assert.Equal(plays, ui.Audio.Plays.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MusicOffMutesEffectsAndShowsTheClosedSprite(bool iconOnChild)
    {
        using var ui = new UiFixture();
        var open = new Sprite(new ImageTexture("music_on", new PixelImage(4, 4)));
        var closed = new Sprite(new ImageTexture("music_off", new PixelImage(4, 4)));
        var btnObj = ui.Node("music", Vector2.Zero, new Vector2(100, 100));
        var button = btnObj.AddComponent<Button>();
        var icon = btnObj.GetComponent<Image>()!;
        if (iconOnChild)
        {
            icon = ui.Node("icon", Vector2.Zero, new Vector2(80, 80), btnObj).GetComponent<Image>()!;
            // The script changes the sprite of the button's target graphic, so pointing that at
            // the child moves the icon there.
            button.TargetGraphic = icon;
        }
        var script = new SceneObject("script").AddComponent<MusicBtnScript>();
        script.btn = button;
        script.openSprite = open;
        script.closeSprite = closed;
        ui.Host.StepSeconds(0.75f);
        Assert.Same(open, icon.Sprite);
        Assert.Equal(1f, ui.Audio.EffectsVolume);

        ui.Tap(btnObj);
        // The tap that turns music off still plays its own click, although the effects volume is 0
        // afterwards.
        Assert.Equal("dianji", Assert.Single(ui.Audio.PlayedNames));
        Assert.False(Sounds.MusicOn);
        Assert.Equal(1, ui.Host.Settings.GetInt("BGMMute"));
        Assert.Equal(0f, ui.Audio.EffectsVolume);
        Assert.Same(closed, icon.Sprite);

        ui.Tap(btnObj);
        Assert.True(Sounds.MusicOn);
        Assert.Equal(1f, ui.Audio.EffectsVolume);
        Assert.Same(open, icon.Sprite);
    }

    [Theory]
    [InlineData("level", "level")]
    [InlineData("", null)]
    public void BackgroundMusicStartsWhenTheComponentStarts(string track, string? expected)
    {
        using var host = new HeadlessHost();
        var sounds = AudioRecorder.Install(host);
        // The track is set after the component is added but before the first frame, in which it
        // starts. An empty track leaves the current music null.
        new SceneObject("bg").AddComponent<BGSoundPlay>().BGMusic = track;
        host.Step();
        Assert.Equal(expected, sounds.CurrentMusic);
    }
}
