/*
 * Pins how the audio service handles effects, loops, music and volumes, mostly by calling it on a
 * rig and reading back what reached the recorder. Delayed plays are released as the host is
 * stepped, so those tests advance time by hand. The remaining tests swap in a device that takes no
 * master volumes, use the static calls on a bare host, or look names up in the assets folder a
 * bare host finds.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Audio;

public class AudioServiceTests
{
    [Fact]
    public void EffectsAreRecordedByNameWithTheirDelaysInGameTime()
    {
        using var rig = new AudioRig("click_btn", "小成功");
        rig.Audio.Play("click_btn");
        rig.Audio.Play("小成功", 0.5f);
        rig.Audio.Play("click_btn", 0.25f);
        Assert.Equal(new[] { "click_btn" }, rig.Recorder.PlayedNames);

        rig.Host.Time.TimeScale = 0.5f;
        rig.Host.StepSeconds(1.02f); // 0.5 s of game time, and a frame for float rounding
        // Plays are recorded when they fall due, not in the order they were asked for: the 0.25 s
        // click overtakes the 0.5 s sound requested before it.
        Assert.Equal(new[] { "click_btn", "click_btn", "小成功" }, rig.Recorder.PlayedNames);
        var delayed = rig.Recorder.Plays[2];
        // The upper bound allows 1/120 s of game time, which is one 60 Hz frame at half speed; the
        // lower one only forgives float rounding.
        Assert.InRange(delayed.Time, 0.5f - 1e-4f, 0.5f + 1f / 120f);
        Assert.All(rig.Recorder.Plays, p => Assert.False(p.Loop));
    }

    [Fact]
    public void StopStopsEveryInstanceButNotADelayedPlay()
    {
        using var rig = new AudioRig("切东西");
        rig.Audio.Play("切东西");
        rig.Audio.Play("切东西");
        rig.Audio.Play("切东西", 0.3f);
        rig.Audio.Stop("切东西");
        // Two instances were playing, yet the device gets a single stop, because stopping goes by
        // name and not by instance.
        Assert.Single(rig.Recorder.Stops);
        Assert.Equal(2, rig.Recorder.CountOf("切东西"));
        rig.Host.StepSeconds(0.4f);
        // The third play arrives at 0.3 s, so Stop left the pending one in place.
        Assert.Equal(3, rig.Recorder.CountOf("切东西"));
    }

    [Fact]
    public void DelayedPlayIsFireAndForget()
    {
        using var rig = new AudioRig("click_btn");
        rig.Host.Catalog.Add("Next", _ => { });
        var caller = new SceneObject("caller");
        rig.Audio.Play("click_btn", 0.2f);
        caller.Destroy();
        // KillAll, the destroyed object and the scene change are three ways a pending play could
        // get lost. The count of 1 shows that its delay is out of reach of each of them.
        rig.Host.Scheduler.KillAll();
        rig.Host.Scenes.LoadScene("Next");
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(1, rig.Recorder.CountOf("click_btn"));
    }

    [Theory]
    [InlineData("6  刀切饼干", true)]
    [InlineData("6 刀切饼干", false)]
    [InlineData("6  刀切饼干 ", false)]
    [InlineData("no_such_sound", false)]
    [InlineData("", false)]
    public void NamesAreExactAndUnknownOnesAreSilentAndListed(string name, bool known)
    {
        // The name holds two spaces, so the rows with one space or a trailing space must miss. It
        // exists both as an effect and as music, which lets one flag cover every call below.
        using var rig = new AudioRig("6  刀切饼干", "music/6  刀切饼干");
        rig.Audio.Play(name);
        rig.Audio.Play(name);
        rig.Audio.PlayLoop(name);
        rig.Audio.PlayMusic(name);
        Assert.Equal(known, rig.Audio.Exists(name));
        // Two effects and one loop make 3; music is recorded apart from Plays.
        Assert.Equal(known ? 3 : 0, rig.Recorder.Plays.Count);
        // Four calls with an unknown name leave one entry, so the list holds no repeats across
        // effects, loops and music.
        Assert.Equal(known ? Array.Empty<string>() : new[] { name }, rig.Audio.UnknownNames);
        Assert.Equal(rig.Audio.UnknownNames, rig.Recorder.UnknownNames);
    }

    [Fact]
    public void LoopsStartOnceAndStopByName()
    {
        using var rig = new AudioRig("搅拌机", "烤箱运行");
        rig.Audio.PlayLoop("搅拌机");
        // Asking again for a running loop adds no play, hence 2 plays below for three calls.
        rig.Audio.PlayLoop("搅拌机");
        rig.Audio.PlayLoop("烤箱运行");
        Assert.Equal(new[] { "搅拌机", "烤箱运行" }, rig.Recorder.ActiveLoops);
        Assert.All(rig.Recorder.Plays, p => Assert.True(p.Loop));
        Assert.Equal(2, rig.Recorder.Plays.Count);

        rig.Audio.StopLoop("搅拌机");
        Assert.False(rig.Audio.IsLooping("搅拌机"));
        Assert.Equal(new[] { "烤箱运行" }, rig.Recorder.ActiveLoops);
        // Stop ends a loop just as StopLoop does, and both the device's list and the service's
        // must empty.
        rig.Audio.Stop("烤箱运行");
        Assert.Empty(rig.Recorder.ActiveLoops);
        Assert.Empty(rig.Audio.ActiveLoops);
    }

    [Fact]
    public void OneMusicTrackReplacedByTheNext()
    {
        using var rig = new AudioRig("music/bg_map", "music/bg_level");
        rig.Audio.PlayMusic("bg_map");
        // Asking for the current track does not restart it: three calls leave two entries in the
        // history.
        rig.Audio.PlayMusic("bg_map");
        rig.Audio.PlayMusic("bg_level");
        Assert.Equal(new[] { "bg_map", "bg_level" }, rig.Recorder.Music);
        Assert.Equal("bg_level", rig.Recorder.CurrentMusic);
        rig.Audio.StopMusic();
        Assert.Null(rig.Recorder.CurrentMusic);
        Assert.Null(rig.Audio.Music);
    }

    /// <summary>
    /// The stored value is a mute flag, so it reads inverted: 1 means off, while 0 or a missing key
    /// means on.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void MusicSwitchReadsBGMMute(int? stored, bool on)
    {
        using var rig = new AudioRig("music/bg_map");
        // The rig has already made the service, so a switch read once at construction would fail
        // the row with 1.
        if (stored is { } v) rig.Host.Settings.SetInt("BGMMute", v);
        rig.Audio.PlayMusic("bg_map");
        Assert.Equal(on, rig.Audio.MusicOn);
        Assert.Equal(on ? "bg_map" : null, rig.Recorder.CurrentMusic);
    }

    [Fact]
    public void SwitchingMusicOffAndOnPersistsAndResumesTheTrack()
    {
        using var rig = new AudioRig("music/bg_map", "music/bg_level");
        rig.Audio.PlayMusic("bg_map");
        rig.Audio.MusicOn = false;
        Assert.Equal(1, rig.Host.Settings.GetInt("BGMMute"));
        Assert.Null(rig.Recorder.CurrentMusic);

        // While music is off the request is only remembered. Switching on then starts bg_level,
        // the latest request, and not bg_map, which was playing at the switch-off.
        rig.Audio.PlayMusic("bg_level");
        Assert.Null(rig.Recorder.CurrentMusic);
        rig.Audio.MusicOn = true;
        // Switching on removes the key instead of storing 0, which works because a missing key
        // reads as on.
        Assert.False(rig.Host.Settings.HasKey("BGMMute"));
        Assert.Equal("bg_level", rig.Recorder.CurrentMusic);
    }

    [Fact]
    public void MasterVolumesReachAMixingDevice()
    {
        using var rig = new AudioRig("click_btn");
        rig.Audio.EffectsVolume = 0f;
        // Out of range on purpose: 2 must reach the device clamped to 1.
        rig.Audio.MusicVolume = 2f;
        rig.Audio.Play("click_btn");
        Assert.Equal((0f, 1f), (rig.Recorder.EffectsVolume, rig.Recorder.MusicVolume));
        // The recorder takes the master volumes separately, so the play keeps its own volume of 1
        // even with effects at 0; scaling here too would apply the master twice.
        Assert.Equal(1f, rig.Recorder.Plays[0].Volume);
    }

    /// <summary>
    /// Implements IAudioDevice alone, with no way to receive master volumes, and logs the volume of
    /// effects and music in one list in call order.
    /// </summary>
    private sealed class PlainDevice : IAudioDevice
    {
        public readonly List<float> Volumes = new();
        public bool PlayEffect(string name, float volume, bool loop) { Volumes.Add(volume); return true; }
        public void StopEffect(string name) { }
        public void PlayMusic(string name, float volume) => Volumes.Add(volume);
        public void StopMusic() { }
        public void Update() { }
    }

    [Fact]
    public void ADeviceWithoutMixingGetsScaledVolumes()
    {
        using var rig = new AudioRig("click_btn", "music/bg");
        var device = new PlainDevice();
        // Takes the recorder's place after the service was made, so the service must use the
        // device that is current when it plays.
        rig.Host.SetService<IAudioDevice>(device);
        rig.Audio.EffectsVolume = 0.25f;
        rig.Audio.MusicVolume = 0.5f;
        rig.Audio.Play("click_btn");
        rig.Audio.PlayMusic("bg");
        // With no mixing in the device, the service multiplies the master into each play: 1 × 0.25
        // for the effect, 1 × 0.5 for the music.
        Assert.Equal(new[] { 0.25f, 0.5f }, device.Volumes);
    }

    [Fact]
    public void WithoutADeviceEverythingIsSilentAndNothingFails()
    {
        using var host = new HeadlessHost();
        Sounds.Play("click_btn");
        Sounds.Play("click_btn", 0.1f);
        Sounds.PlayLoop("烟雾");
        Sounds.Stop("烟雾");
        Sounds.PlayMusic("bg");
        Sounds.MusicOn = false;
        Sounds.EffectsVolume = 0f;
        // Stepping 0.2 s carries the 0.1 s delayed play past its due time, so the deferred path is
        // covered by the error check as well.
        host.StepSeconds(0.2f);
        Assert.Empty(host.Recorder.At(LogLevel.Error));
    }

    [Theory]
    [InlineData("6  刀切饼干", false)]
    [InlineData("切东西Loop", false)]
    [InlineData("click_btn", false)]
    [InlineData("map", true)]
    public void TheShippedAssetsAreFoundByName(string name, bool music)
    {
        // No rig here: the names are checked against the real assets folder, and the flag picks
        // the music or the effect lookup.
        using var host = new HeadlessHost();
        var audio = AudioService.Of(host);
        Assert.True(music ? audio.MusicExists(name) : audio.Exists(name), $"no sound \"{name}\" under {AssetLibrary.Of(host).Root}");
    }
}
