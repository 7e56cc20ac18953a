using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Effects;

/// <summary>A value picked at random between two bounds (equal bounds give a constant).</summary>
[Serializable]
public struct FloatRange
{
    public float Min;
    public float Max;

    public FloatRange(float value) : this(value, value) { }

    public FloatRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public readonly float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);

    public override readonly string ToString() => Min == Max ? $"{Min}" : $"[{Min}, {Max}]";
}
