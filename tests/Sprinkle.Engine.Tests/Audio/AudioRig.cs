/*
 * Builds a throwaway assets folder of tiny WAV files, then sets up a host, a recording device and
 * the audio service over it, so a test decides by name which sounds exist. The asset library is
 * installed before the recorder and the service. Disposing lets go of the host first and deletes
 * the folder last.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Audio;

/// <summary>A headless host whose assets folder holds the given sound names ("music/NAME" for a music track),
/// with a recorder as its device.</summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig(params string[] soundNames)
    {
        Root = Path.Combine(Path.GetTempPath(), "sprinkle-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "sounds"));
        Directory.CreateDirectory(Path.Combine(Root, "music"));
        foreach (var name in soundNames)
        {
            // "click_btn" becomes sounds/click_btn.wav, while "music/bg" already names its folder
            // and becomes music/bg.wav.
            var file = name.StartsWith("music/", StringComparison.Ordinal) ? name : "sounds/" + name;
            File.WriteAllBytes(Path.Combine(Root, file + ".wav"), TinyWav.Bytes());
        }
        Host = new HeadlessHost();
        Host.SetService(new AssetLibrary(Root));
        Recorder = AudioRecorder.Install(Host);
        Audio = AudioService.Of(Host);
    }

    public string Root { get; }
    public HeadlessHost Host { get; }
    public AudioRecorder Recorder { get; }
    public AudioService Audio { get; }

    public void Dispose()
    {
        Host.Dispose();
        // An IOException only leaves the folder behind; it does not fail the test.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
