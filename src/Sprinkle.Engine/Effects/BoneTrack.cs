using System.Numerics;
using Sprinkle.Engine.Timing;

namespace Sprinkle.Engine.Effects;

/// <summary>
/// The keys of one child transform in a clip, found by its path under the animated object ("" for the object
/// itself). Positions, rotations and scales are local and blend linearly between keys; sprite swaps happen as
/// their time is passed.
/// </summary>
[Serializable]
public sealed class BoneTrack
{
    public string Path = "";
    public List<VectorKey> Positions = new();
    public List<VectorKey> Rotations = new();
    public List<VectorKey> Scales = new();
    public List<SpriteKey> Sprites = new();

    public BoneTrack() { }

    public BoneTrack(string path) => Path = path;

    public BoneTrack Position(float time, Vector3 value) => Key(Positions, time, value);

    /// <summary>A local Euler rotation in degrees.</summary>
    public BoneTrack Rotation(float time, Vector3 euler) => Key(Rotations, time, euler);

    /// <summary>A turn in the picture plane, in degrees.</summary>
    public BoneTrack Rotation(float time, float degrees) => Key(Rotations, time, new Vector3(0f, 0f, degrees));

    public BoneTrack Scale(float time, Vector3 value) => Key(Scales, time, value);

    public BoneTrack Sprite(float time, string sprite)
    {
        Sprites.Add(new SpriteKey(time, sprite));
        Sprites.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public float LastKeyTime
    {
        get
        {
            var t = 0f;
            foreach (var list in new[] { Positions, Rotations, Scales })
                if (list.Count > 0) t = MathF.Max(t, list[^1].Time);
            if (Sprites.Count > 0) t = MathF.Max(t, Sprites[^1].Time);
            return t;
        }
    }

    private BoneTrack Key(List<VectorKey> keys, float time, Vector3 value)
    {
        keys.Add(new VectorKey(time, value));
        keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    internal static Vector3 Sample(List<VectorKey> keys, float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return span <= 0f ? b.Value : Vector3.Lerp(a.Value, b.Value, (time - a.Time) / span);
        }
        return keys[^1].Value;
    }
}
