using Sprinkle.Engine.Core;
using Sprinkle.Engine.Events;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Timing;
using Sprinkle.Engine.Tweening;

namespace Sprinkle.Engine.Effects;

/// <summary>
/// A small stand-in for skeletal animation: named clips of keys on child transforms (local position, rotation,
/// scale, and sprite swaps). Play a clip by name, looping or once; queue clips to follow; <see cref="Completed"/>
/// is raised with the clip's name each time it reaches its end (every cycle of a looping clip). Sprite swaps go to
/// <see cref="SpriteSwap"/> if given, else to an <see cref="ISpriteTarget"/> on the bone, with the sprite loaded by key.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    public List<SkeletonClip> Clips = new();
    /// <summary>Played when the component first starts, if set.</summary>
    public string? StartClip;
    public bool StartLoop = true;
    public bool UseUnscaledTime;
    public Action<Transform, string>? SpriteSwap;
    public GameEvent<string> Completed = new();

    private readonly Queue<(string Name, bool Loop)> _queue = new();
    private readonly List<Transform?> _bones = new();
    private SkeletonClip? _clip;
    private bool _loop;
    private float _time;
    private float _spritesDoneUntil;

    public string? CurrentClip => _clip?.Name;
    public bool IsPlaying => _clip is not null;
    public bool IsLooping => _clip is not null && _loop;

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime => _time;

    public IEnumerable<string> ClipNames => Clips.Select(c => c.Name);

    public int QueuedCount => _queue.Count;

    public SkeletonClip AddClip(string name, float duration = 0f)
    {
        var clip = new SkeletonClip(name, duration);
        Clips.Add(clip);
        return clip;
    }

    public SkeletonClip? FindClip(string name)
    {
        foreach (var c in Clips)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>Starts a clip now, dropping the queue; an unknown name logs a warning and changes nothing.</summary>
    public bool Play(string name, bool loop = false)
    {
        var clip = FindClip(name);
        if (clip is null)
        {
            Log.Warning($"SkeletonAnimation on {Object.Path}: no clip \"{name}\"");
            return false;
        }
        _queue.Clear();
        Begin(clip, loop);
        return true;
    }

    /// <summary>Plays a clip after the current one ends (after the current cycle of a looping one), or now if idle.</summary>
    public void Queue(string name, bool loop = false)
    {
        if (_clip is null) Play(name, loop);
        else _queue.Enqueue((name, loop));
    }

    /// <summary>Stops where it is and drops the queue.</summary>
    public void Stop()
    {
        _clip = null;
        _queue.Clear();
    }

    protected override void OnStart()
    {
        if (_clip is null && !string.IsNullOrEmpty(StartClip)) Play(StartClip, StartLoop);
    }

    protected override void OnUpdate()
    {
        if (_clip is null) return;
        Advance(UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime);
    }

    private void Begin(SkeletonClip clip, bool loop)
    {
        _clip = clip;
        _loop = loop;
        _time = 0f;
        _spritesDoneUntil = float.NegativeInfinity;
        _bones.Clear();
        foreach (var track in clip.Tracks)
            _bones.Add(track.Path.Length == 0 ? Transform : Object.Find(track.Path)?.Transform);
        Pose(0f);
    }

    private void Advance(float dt)
    {
        var clip = _clip!;
        var length = clip.Length;
        _time += dt;
        if (_time < length)
        {
            Pose(_time);
            return;
        }
        Pose(length);
        Completed.Invoke(clip.Name);
        if (!ReferenceEquals(_clip, clip)) return; // a listener started another clip
        if (_queue.Count > 0)
        {
            var (name, loop) = _queue.Dequeue();
            var next = FindClip(name);
            if (next is not null)
            {
                Begin(next, loop);
                return;
            }
            Log.Warning($"SkeletonAnimation on {Object.Path}: no clip \"{name}\"");
        }
        if (_loop && length > 0f)
        {
            var over = _time - length;
            _time = 0f;
            _spritesDoneUntil = float.NegativeInfinity;
            Pose(0f);
            if (over > 0f) Advance(MathF.Min(over, length));
            return;
        }
        _clip = null;
    }

    private void Pose(float time)
    {
        var clip = _clip!;
        for (var i = 0; i < clip.Tracks.Count && i < _bones.Count; i++)
        {
            var bone = _bones[i];
            if (!bone.IsAlive()) continue;
            var track = clip.Tracks[i];
            if (track.Positions.Count > 0) bone!.LocalPosition = BoneTrack.Sample(track.Positions, time);
            if (track.Rotations.Count > 0) bone!.LocalEulerAngles = BoneTrack.Sample(track.Rotations, time);
            if (track.Scales.Count > 0) bone!.LocalScale = BoneTrack.Sample(track.Scales, time);
            foreach (var key in track.Sprites)
                if (key.Time > _spritesDoneUntil && key.Time <= time) Swap(bone!, key.Sprite);
        }
        _spritesDoneUntil = time;
    }

    private void Swap(Transform bone, string sprite)
    {
        if (SpriteSwap is { } swap)
        {
            try { swap(bone, sprite); }
            catch (Exception e) { Log.Error($"Sprite swap failed on {bone.Object.Path}: {e}"); }
            return;
        }
        if (bone.GetComponent<ISpriteTarget>() is { } target) target.Sprite = AssetLibrary.Of(Host).LoadSprite(sprite);
    }
}
