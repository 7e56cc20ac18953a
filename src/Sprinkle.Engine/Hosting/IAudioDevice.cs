namespace Sprinkle.Engine.Hosting;

/// <summary>Plays sound files by name. A device with no output plays nothing and fails nothing.</summary>
public interface IAudioDevice
{
    /// <summary>Starts one instance of the effect; false when the name has no sound.</summary>
    bool PlayEffect(string name, float volume, bool loop);
    void StopEffect(string name);
    void PlayMusic(string name, float volume);
    void StopMusic();
    void Update();
}
