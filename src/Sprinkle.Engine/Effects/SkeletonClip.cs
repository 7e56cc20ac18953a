namespace Sprinkle.Engine.Effects;

/// <summary>A named animation: tracks of keys on child transforms. Its length is <see cref="Duration"/> when
/// set, else its last key.</summary>
[Serializable]
public sealed class SkeletonClip
{
    public string Name = "";
    public float Duration;
    public List<BoneTrack> Tracks = new();

    public SkeletonClip() { }

    public SkeletonClip(string name, float duration = 0f)
    {
        Name = name;
        Duration = duration;
    }

    public float Length
    {
        get
        {
            if (Duration > 0f) return Duration;
            var t = 0f;
            foreach (var track in Tracks) t = MathF.Max(t, track.LastKeyTime);
            return t;
        }
    }

    /// <summary>The track of a bone path, made on first use.</summary>
    public BoneTrack Track(string path)
    {
        foreach (var t in Tracks)
            if (t.Path == path) return t;
        var track = new BoneTrack(path);
        Tracks.Add(track);
        return track;
    }
}
