using System.Numerics;

namespace Sprinkle.Engine.Effects;

/// <summary>A position, Euler rotation (degrees) or scale at a time of a clip.</summary>
[Serializable]
public struct VectorKey
{
    public float Time;
    public Vector3 Value;

    public VectorKey(float time, Vector3 value)
    {
        Time = time;
        Value = value;
    }
}
