using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Audio;

/// <summary>
/// A silent audio device for tests that records what the game asked for: effect plays with their game time,
/// stops, loops, music, master volumes and unknown names. <see cref="Install"/> puts it in front of the backend's
/// device on a host.
/// </summary>
public sealed class AudioRecorder : IAudioDevice, IAudioMixer
{
    private readonly Func<float> _clock;
    private readonly List<SoundPlay> _plays = new();
    private readonly List<(string Name, float Time)> _stops = new();
    private readonly List<string> _music = new();
    private readonly List<(float Effects, float Music)> _volumes = new();
    private readonly List<string> _unknown = new();
    private readonly List<string> _loops = new();

    public AudioRecorder(Func<float>? clock = null) => _clock = clock ?? (() => 0f);

    /// <summary>Makes a recorder the audio device of <paramref name="host"/>, stamping plays with its game time.</summary>
    public static AudioRecorder Install(GameHost host)
    {
        var recorder = new AudioRecorder(() => host.Time.Time);
        host.SetService<IAudioDevice>(recorder);
        return recorder;
    }

    public IReadOnlyList<SoundPlay> Plays => _plays;
    public IReadOnlyList<(string Name, float Time)> Stops => _stops;

    /// <summary>Every music track started, in order.</summary>
    public IReadOnlyList<string> Music => _music;

    public string? CurrentMusic { get; private set; }
    public int MusicStops { get; private set; }

    /// <summary>Looping effects playing now, in the order they started.</summary>
    public IReadOnlyList<string> ActiveLoops => _loops;

    public IReadOnlyList<(float Effects, float Music)> Volumes => _volumes;
    public float EffectsVolume { get; private set; } = 1f;
    public float MusicVolume { get; private set; } = 1f;

    /// <summary>Names asked for that have no sound file, each once, in order.</summary>
    public IReadOnlyList<string> UnknownNames => _unknown;

    /// <summary>Names of the effects played, in order.</summary>
    public IEnumerable<string> PlayedNames => _plays.Select(p => p.Name);

    public int CountOf(string name) => _plays.Count(p => p.Name == name);

    public bool PlayEffect(string name, float volume, bool loop)
    {
        _plays.Add(new SoundPlay(name, _clock(), volume, loop));
        if (loop && !_loops.Contains(name)) _loops.Add(name);
        return true;
    }

    public void StopEffect(string name)
    {
        _stops.Add((name, _clock()));
        _loops.Remove(name);
    }

    public void PlayMusic(string name, float volume)
    {
        _music.Add(name);
        CurrentMusic = name;
    }

    public void StopMusic()
    {
        MusicStops++;
        CurrentMusic = null;
    }

    public void Update() { }

    public void SetVolumes(float effects, float music)
    {
        EffectsVolume = effects;
        MusicVolume = music;
        _volumes.Add((effects, music));
    }

    internal void RecordUnknown(string name)
    {
        if (!_unknown.Contains(name)) _unknown.Add(name);
    }

    public void Clear()
    {
        _plays.Clear();
        _stops.Clear();
        _music.Clear();
        _volumes.Clear();
        _unknown.Clear();
        MusicStops = 0;
    }
}
