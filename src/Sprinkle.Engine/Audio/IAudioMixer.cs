namespace Sprinkle.Engine.Audio;

/// <summary>
/// An audio device that applies the master volumes itself, also to sounds already playing. Devices without it
/// get each play's volume already multiplied by the master volume.
/// </summary>
public interface IAudioMixer
{
    void SetVolumes(float effects, float music);
}
