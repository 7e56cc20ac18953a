/*
 * Drives the raylib audio device directly, without a host or the audio service, first over a
 * temporary folder with one sound and then over the shipped assets. Only PlayEffect's result is
 * asserted; the other calls pass by not throwing, so the tests say nothing about what is heard.
 */
using Sprinkle.Engine.Raylib;

namespace Sprinkle.Engine.Tests.Audio;

public class RaylibAudioDeviceTests
{
    [Fact]
    public void PlaysKnownNamesAndNeverFailsWithOrWithoutADevice()
    {
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-rl-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "sounds"));
        File.WriteAllBytes(Path.Combine(root, "sounds", "6  刀切饼干.wav"), TinyWav.Bytes());
        try
        {
            using var device = new RaylibAudioDevice(root);
            Assert.True(device.PlayEffect("6  刀切饼干", 1f, false));
            Assert.True(device.PlayEffect("6  刀切饼干", 1f, false));
            Assert.True(device.PlayEffect("6  刀切饼干", 0.5f, true));
            // One space instead of two: the result tells whether the exact name was found.
            Assert.False(device.PlayEffect("6 刀切饼干", 1f, false));
            // No music folder was created, so both music requests name missing tracks and must be
            // ignored quietly.
            device.PlayMusic("6  刀切饼干", 1f);
            device.PlayMusic("missing", 1f);
            device.SetVolumes(0f, 0.5f);
            device.Update();
            device.StopEffect("6  刀切饼干");
            device.StopEffect("missing");
            device.StopMusic();
        }
        finally
        {
            // The device's using scope ends inside the try, so it is disposed before its folder is
            // deleted.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void ShippedEffectsLoopsAndMusicGoThroughTheDevice()
    {
        using var device = new RaylibAudioDevice(AssetLibrary.FindAssetsFolder()!);
        Assert.True(device.PlayEffect("click_btn", 1f, false));
        Assert.True(device.PlayEffect("火油Loop", 1f, true));
        device.PlayMusic("map", 1f);
        device.PlayMusic("level", 1f);
        for (var i = 0; i < 3; i++) device.Update();
        device.SetVolumes(0.5f, 0f);
        device.StopEffect("火油Loop");
        device.StopMusic();
    }
}
