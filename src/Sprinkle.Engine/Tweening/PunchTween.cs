using System.Numerics;

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// A punch: offset = strength·(1−u)·sin(2π·vibrato·u) over u in [0, 1] (u is the eased progress), with the
/// backward swings scaled by the elasticity clamped to [0, 1]. It ends exactly on its start value.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private Vector3 _start;

    internal PunchTween(object? target, Func<Vector3> getter, Action<Vector3> setter,
        Vector3 strength, float duration, int vibrato, float elasticity)
        : base(target, MathF.Max(0f, duration))
    {
        _getter = getter;
        _setter = setter;
        Strength = strength;
        Vibrato = Math.Max(0, vibrato);
        Elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 Strength { get; }
    public int Vibrato { get; }
    public float Elasticity { get; }

    /// <summary>Punches again over a new time from the value the target has when the delay ends.</summary>
    public PunchTween Replay(float duration, float delay = 0f)
    {
        Rearm(duration, delay);
        return this;
    }

    /// <summary>The punch's offset factor at progress u; 0 at both ends.</summary>
    public static float Shape(float u, int vibrato, float elasticity)
    {
        if (u <= 0f || u >= 1f) return 0f;
        var s = MathF.Sin(2f * MathF.PI * vibrato * u);
        if (s < 0f) s *= Math.Clamp(elasticity, 0f, 1f);
        return (1f - u) * s;
    }

    protected override void CaptureStart() => _start = _getter();

    protected override void Apply(float eased, int cycle)
    {
        var k = Shape(eased, Vibrato, Elasticity);
        _setter(k == 0f ? _start : _start + Strength * k);
    }
}
