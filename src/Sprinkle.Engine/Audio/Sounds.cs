/*
 * Gives game code static access to sound, holding no state of its own. Every call and property
 * goes straight to the AudioService that belongs to the current host.
 */
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Audio;

/// <summary>The current host's <see cref="AudioService"/>, for game code.</summary>
public static class Sounds
{
    /// <summary>
    /// Looked up on every access rather than kept in a field, so calls follow GameHost.Current when
    /// it changes.
    /// </summary>
    private static AudioService Service => AudioService.Of(GameHost.Current);

    public static void Play(string name, float delay = 0f) => Service.Play(name, delay);
    public static void Stop(string name) => Service.Stop(name);
    public static void PlayLoop(string name) => Service.PlayLoop(name);
    public static void StopLoop(string name) => Service.StopLoop(name);
    public static void PlayMusic(string name) => Service.PlayMusic(name);
    public static void StopMusic() => Service.StopMusic();

    public static bool MusicOn
    {
        get => Service.MusicOn;
        set => Service.MusicOn = value;
    }

    public static float EffectsVolume
    {
        get => Service.EffectsVolume;
        set => Service.EffectsVolume = value;
    }

    public static float MusicVolume
    {
        get => Service.MusicVolume;
        set => Service.MusicVolume = value;
    }
}
