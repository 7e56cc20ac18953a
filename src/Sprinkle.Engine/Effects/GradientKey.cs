using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Effects;

/// <summary>A colour at a point of a <see cref="ColorGradient"/>, time in [0, 1].</summary>
[Serializable]
public struct GradientKey
{
    public float Time;
    public Color Color;

    public GradientKey(float time, Color color)
    {
        Time = time;
        Color = color;
    }
}
