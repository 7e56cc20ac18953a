/*
 * Plays sound in two ways. One-shot effects are loaded whole on first use and replayed from a
 * small pool per name, while looping effects and music are streams that play on only as long as
 * Update is called regularly to refill them. Volumes given by callers are scaled by a group
 * volume, one for effects and one for music, which SetVolumes changes. The native device is shared
 * by the whole process: the constructor opens it if needed and the last Dispose closes it.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device, no window needed: effects from assets/sounds/NAME.wav and music from assets/music (several instances
/// of one effect at once through sound aliases), looping effects and music as looping streams. With no audio
/// device (or no native library) it plays nothing and fails nothing; <see cref="PlayEffect"/> still tells known
/// names from unknown ones.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IAudioMixer, IDisposable
{
    private const int MaxInstances = 8;
    private static readonly object InitLock = new();
    /// <summary>
    /// Counts undisposed instances, with or without a working device; read and changed only under
    /// InitLock.
    /// </summary>
    private static int _users;

    private readonly string _root;
    /// <summary>
    /// Entry 0 of each list is the loaded sound and owns the samples; later entries are aliases
    /// that borrow them.
    /// </summary>
    private readonly Dictionary<string, List<Sound>> _effects = new(StringComparer.Ordinal);
    /// <summary>
    /// Volume is kept as the caller gave it, before group scaling, so SetVolumes can recompute it:
    /// 0.5 under a group volume of 0.4 plays at 0.2, and returns to 0.5 when the group goes to 1.
    /// </summary>
    private readonly Dictionary<string, (Music Stream, float Volume)> _loops = new(StringComparer.Ordinal);
    private readonly List<string> _loopNames = new();
    private Music _music;
    private string? _musicName;
    private float _musicTrackVolume = 1f;
    private float _effectsVolume = 1f, _musicVolume = 1f;
    private bool _disposed;

    public RaylibAudioDevice(string assetsRoot)
    {
        _root = assetsRoot;
        lock (InitLock)
        {
            _users++;
            try
            {
                if (!RL.IsAudioDeviceReady()) RL.InitAudioDevice();
                IsReady = RL.IsAudioDeviceReady();
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
            {
                IsReady = false;
            }
        }
    }

    /// <summary>False when there is no audio device: everything is silent.</summary>
    public bool IsReady { get; }

    public bool PlayEffect(string name, float volume, bool loop)
    {
        var path = SoundFiles.ResolveEffect(_root, name);
        if (path is null) return false;
        // The name is resolved before this check, so a silent device still returns true for a
        // known effect and false for an unknown one.
        if (!IsReady || _disposed) return true;
        if (loop) return StartLoop(name, path, volume);
        if (!_effects.TryGetValue(name, out var instances))
        {
            var sound = RL.LoadSound(path);
            // A failed load is not stored, so the next call tries the file again.
            if (!RL.IsSoundValid(sound)) return false;
            instances = new List<Sound> { sound };
            _effects[name] = instances;
        }
        var free = -1;
        for (var i = 0; i < instances.Count; i++)
        {
            if (RL.IsSoundPlaying(instances[i])) continue;
            free = i;
            break;
        }
        // The pool grows only when every instance is busy: a ninth overlapping play finds eight
        // playing and restarts entry 0.
        if (free < 0 && instances.Count < MaxInstances)
        {
            instances.Add(RL.LoadSoundAlias(instances[0]));
            free = instances.Count - 1;
        }
        if (free < 0) free = 0; // all busy: restart the first
        var s = instances[free];
        RL.SetSoundVolume(s, volume * _effectsVolume);
        RL.PlaySound(s);
        return true;
    }

    private bool StartLoop(string name, string path, float volume)
    {
        // A loop already running carries on undisturbed and keeps the volume it started with.
        if (_loops.ContainsKey(name)) return true;
        var stream = RL.LoadMusicStream(path);
        if (!RL.IsMusicValid(stream)) return false;
        stream.Looping = true;
        RL.SetMusicVolume(stream, volume * _effectsVolume);
        RL.PlayMusicStream(stream);
        _loops[name] = (stream, volume);
        _loopNames.Add(name);
        return true;
    }

    /// <summary>
    /// One-shot instances stay loaded for the next play, but a loop's stream is unloaded, so
    /// starting it again opens the file afresh.
    /// </summary>
    public void StopEffect(string name)
    {
        if (!IsReady || _disposed) return;
        if (_effects.TryGetValue(name, out var instances))
            foreach (var s in instances) RL.StopSound(s);
        if (_loops.Remove(name, out var loop))
        {
            // Both collections must hold the same names, because Update and SetVolumes index
            // _loops with each entry of _loopNames.
            _loopNames.Remove(name);
            RL.StopMusicStream(loop.Stream);
            RL.UnloadMusicStream(loop.Stream);
        }
    }

    public void PlayMusic(string name, float volume)
    {
        if (!IsReady || _disposed) return;
        _musicTrackVolume = volume;
        // Asking for the track already loaded changes only its volume, without restarting it.
        if (_musicName == name)
        {
            RL.SetMusicVolume(_music, volume * _musicVolume);
            return;
        }
        // The old track ends before the new one is resolved, so an unknown or unreadable name
        // leaves silence.
        StopMusic();
        var path = SoundFiles.ResolveMusic(_root, name);
        if (path is null) return;
        var stream = RL.LoadMusicStream(path);
        if (!RL.IsMusicValid(stream)) return;
        stream.Looping = true;
        RL.SetMusicVolume(stream, volume * _musicVolume);
        RL.PlayMusicStream(stream);
        _music = stream;
        _musicName = name;
    }

    public void StopMusic()
    {
        if (!IsReady || _musicName is null) return;
        RL.StopMusicStream(_music);
        RL.UnloadMusicStream(_music);
        _music = default;
        _musicName = null;
    }

    public void Update()
    {
        if (!IsReady || _disposed) return;
        if (_musicName is not null) RL.UpdateMusicStream(_music);
        foreach (var name in _loopNames) RL.UpdateMusicStream(_loops[name].Stream);
    }

    public void SetVolumes(float effects, float music)
    {
        _effectsVolume = effects;
        _musicVolume = music;
        if (!IsReady || _disposed) return;
        if (_musicName is not null) RL.SetMusicVolume(_music, _musicTrackVolume * music);
        foreach (var name in _loopNames)
        {
            var loop = _loops[name];
            RL.SetMusicVolume(loop.Stream, loop.Volume * effects);
        }
        // Effects playing now follow the new volume too, so switching sound off is immediate.
        foreach (var instances in _effects.Values)
            foreach (var s in instances)
                if (RL.IsSoundPlaying(s)) RL.SetSoundVolume(s, effects);
    }

    public void Dispose()
    {
        if (_disposed) return;
        if (IsReady)
        {
            StopMusic();
            // Iterates over a copy because StopEffect removes names from _loopNames, which would
            // break a direct enumeration.
            foreach (var name in _loopNames.ToArray()) StopEffect(name);
            foreach (var instances in _effects.Values)
            {
                // Aliases go first, since they use the sample data that unloading entry 0 frees.
                for (var i = instances.Count - 1; i >= 1; i--) RL.UnloadSoundAlias(instances[i]);
                RL.UnloadSound(instances[0]);
            }
            _effects.Clear();
        }
        // Set only after the cleanup, because StopEffect returns early once this is true.
        _disposed = true;
        lock (InitLock)
        {
            _users--;
            if (_users == 0 && IsReady) RL.CloseAudioDevice();
        }
    }
}
