using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Effects;

/// <summary>Colours blended linearly between keys over t in [0, 1]; before the first and after the last key it holds.</summary>
[Serializable]
public sealed class ColorGradient
{
    public GradientKey[] Keys = Array.Empty<GradientKey>();

    public ColorGradient() { }

    public ColorGradient(params GradientKey[] keys)
    {
        Keys = (GradientKey[])keys.Clone();
        Array.Sort(Keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>From one colour to another.</summary>
    public static ColorGradient Between(Color from, Color to) => new(new GradientKey(0f, from), new GradientKey(1f, to));

    /// <summary>The same colour fading from its alpha to nothing.</summary>
    public static ColorGradient FadeOut(Color color) => Between(color, color.WithAlpha(0f));

    public Color Evaluate(float t)
    {
        var keys = Keys;
        if (keys.Length == 0) return Color.White;
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return span <= 0f ? b.Color : Color.LerpUnclamped(a.Color, b.Color, (t - a.Time) / span);
        }
        return keys[^1].Color;
    }
}
