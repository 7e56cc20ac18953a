

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a time, a value and the slopes on each side.
/// With <see cref="Linear"/> set, the segment that starts at this key is a straight line to the next key.
/// </summary>
[Serializable]
public struct Keyframe
{
    public float Time;
    public float Value;
    public float InTangent;
    public float OutTangent;
    public bool Linear;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f, bool linear = false)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        Linear = linear;
    }

    public override string ToString() => $"({Time}, {Value})";
}
