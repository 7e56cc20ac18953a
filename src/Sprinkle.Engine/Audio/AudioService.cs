using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Audio;

/// <summary>
/// The host's sound: effects by exact name from assets/sounds, several at once, optionally after a delay in game
/// time; looping effects started and stopped by name; one music track with an on/off switch kept in the settings
/// under "BGMMute" (1 = off, absent = on); master volumes for effects and music. Sound ignores the time scale
/// except that delays count in game time. An unknown name is silent, logged once and listed in
/// <see cref="UnknownNames"/>. The device is the host's <see cref="IAudioDevice"/> service if one is set (an
/// <see cref="AudioRecorder"/> in tests), otherwise the backend's.
/// </summary>
public sealed class AudioService : IFrameSystem
{
    public const string MusicMuteKey = "BGMMute";

    private readonly GameHost _host;
    private readonly Dictionary<string, bool> _knownEffects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _knownMusic = new(StringComparer.Ordinal);
    private readonly List<string> _unknown = new();
    private readonly List<string> _loops = new();
    private float _effectsVolume = 1f;
    private float _musicVolume = 1f;
    private IAudioDevice? _syncedDevice;

    private AudioService(GameHost host) => _host = host;

    public static AudioService Of(GameHost host) => host.GetOrAddService(static h => new AudioService(h), FramePhase.EndOfFrame);

    public IAudioDevice Device => _host.GetService<IAudioDevice>() ?? _host.Backend.Audio;

    /// <summary>Names asked for that have no sound file, each once, in order.</summary>
    public IReadOnlyList<string> UnknownNames => _unknown;

    /// <summary>Looping effects started and not stopped.</summary>
    public IReadOnlyList<string> ActiveLoops => _loops;

    /// <summary>The track asked for last (kept while the music is switched off).</summary>
    public string? Music { get; private set; }

    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Volume01(value);
            _syncedDevice = null;
            Sync();
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Volume01(value);
            _syncedDevice = null;
            Sync();
        }
    }

    /// <summary>Whether an effect file exists for this exact name.</summary>
    public bool Exists(string name) => Known(_knownEffects, name, SoundFiles.ResolveEffect);

    /// <summary>Whether a music track exists for this exact name.</summary>
    public bool MusicExists(string name) => Known(_knownMusic, name, SoundFiles.ResolveMusic);

    private bool Known(Dictionary<string, bool> cache, string name, Func<string, string, string?> resolve)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (cache.TryGetValue(name, out var known)) return known;
        known = resolve(AssetLibrary.Of(_host).Root, name) is not null;
        cache[name] = known;
        return known;
    }

    // Effects

    /// <summary>Plays an effect now, or after <paramref name="delay"/> seconds of game time. A play is
    /// fire-and-forget: nothing cancels a delayed one, not even <see cref="Stop"/>.</summary>
    public void Play(string name, float delay = 0f)
    {
        if (delay > 0f)
        {
            // Owned by nothing: it survives its caller, scene switches and the game's KillAll.
            _host.Scheduler.RunOwned(null, delay, () => PlayNow(name, false));
            return;
        }
        PlayNow(name, false);
    }

    /// <summary>Stops every playing instance of the effect (looping ones too).</summary>
    public void Stop(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        _loops.Remove(name);
        Safe(() => Device.StopEffect(name));
    }

    /// <summary>Starts a looping effect; it keeps going until stopped by name. Starting one already looping does nothing.</summary>
    public void PlayLoop(string name)
    {
        if (_loops.Contains(name)) return;
        if (PlayNow(name, true)) _loops.Add(name);
    }

    public void StopLoop(string name) => Stop(name);

    public bool IsLooping(string name) => _loops.Contains(name);

    public void StopAllLoops()
    {
        foreach (var name in _loops.ToArray()) Stop(name);
    }

    private bool PlayNow(string name, bool loop)
    {
        if (!Exists(name))
        {
            Unknown(name);
            return false;
        }
        var device = Sync();
        var volume = device is IAudioMixer ? 1f : _effectsVolume;
        Safe(() => device.PlayEffect(name, volume, loop));
        return true;
    }

    // Music

    /// <summary>Plays a background track, replacing the current one; asking again for the playing track keeps it going.
    /// While the music is switched off the track is remembered and starts when it is switched on.</summary>
    public void PlayMusic(string name)
    {
        if (!MusicExists(name))
        {
            Unknown(name);
            return;
        }
        if (Music == name) return;
        Music = name;
        if (MusicOn) StartMusic();
    }

    public void StopMusic()
    {
        Music = null;
        Safe(() => Device.StopMusic());
    }

    /// <summary>The player's music switch, kept in the settings under "BGMMute".</summary>
    public bool MusicOn
    {
        get => _host.Settings.GetInt(MusicMuteKey) != 1;
        set
        {
            if (value == MusicOn) return;
            if (value)
            {
                _host.Settings.DeleteKey(MusicMuteKey);
                if (Music is not null) StartMusic();
            }
            else
            {
                _host.Settings.SetInt(MusicMuteKey, 1);
                Safe(() => Device.StopMusic());
            }
        }
    }

    private void StartMusic()
    {
        var device = Sync();
        var volume = device is IAudioMixer ? 1f : _musicVolume;
        var name = Music!;
        Safe(() => device.PlayMusic(name, volume));
    }

    void IFrameSystem.Step()
    {
        try
        {
            Device.Update();
        }
        catch (Exception e)
        {
            Log.Error($"Audio failed: {e.Message}");
        }
    }

    // The device hears the master volumes whenever they change or the device does.
    private IAudioDevice Sync()
    {
        var device = Device;
        if (!ReferenceEquals(device, _syncedDevice))
        {
            _syncedDevice = device;
            if (device is IAudioMixer mixer) Safe(() => mixer.SetVolumes(_effectsVolume, _musicVolume));
        }
        return device;
    }

    private void Unknown(string name)
    {
        name ??= "";
        if (Device is AudioRecorder recorder) recorder.RecordUnknown(name);
        if (_unknown.Contains(name)) return;
        _unknown.Add(name);
        Log.Warning($"Sound \"{name}\" not found");
    }

    private static float Volume01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    private static void Safe(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Audio failed: {e.Message}");
        }
    }
}
