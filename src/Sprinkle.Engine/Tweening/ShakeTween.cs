using System.Numerics;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// A shake: the offset jumps between random points <see cref="Vibrato"/> times a second, each roughly opposite
/// the last (within <see cref="Randomness"/> degrees), sized by the strength and, with fade-out, shrinking to
/// nothing at the end. A duration of −1 shakes until killed. It ends on its start value. Random numbers come from
/// the host's seeded source, one draw per swing, so a seeded test sees the same shake at any frame rate.
/// </summary>
public sealed class ShakeTween : Tween
{
    private const int MaxSwingsPerStep = 1000;

    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly RandomSource _random;
    private Vector3 _start;
    private Vector3 _from, _to;
    private int _swing;
    private float _angle;
    private float _zSign = 1f;

    internal ShakeTween(object? target, Func<Vector3> getter, Action<Vector3> setter,
        RandomSource random, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
        : base(target, duration < 0f ? -1f : duration)
    {
        _getter = getter;
        _setter = setter;
        _random = random;
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = Math.Clamp(randomness, 0f, 180f);
        Snapping = snapping;
        FadeOut = fadeOut;
    }

    public Vector3 Strength { get; }
    public int Vibrato { get; }
    public float Randomness { get; }
    public bool Snapping { get; }
    public bool FadeOut { get; }

    protected override void CaptureStart()
    {
        _start = _getter();
        _angle = _random.Range(0f, 360f);
        ResetSwings();
    }

    private void ResetSwings()
    {
        _swing = 0;
        _from = Vector3.Zero;
        _to = NextPoint();
    }

    protected override void Apply(float eased, int cycle)
    {
        if (eased >= 1f)
        {
            _setter(_start);
            return;
        }
        var fade = FadeOut ? 1f - eased : 1f;
        ApplyAt(eased * Duration, fade);
    }

    protected override void ApplyEndless(float seconds) => ApplyAt(seconds, 1f);

    protected override void ApplyEndlessEnd() => _setter(_start);

    private void ApplyAt(float seconds, float fade)
    {
        var pos = MathF.Max(0f, seconds) * Vibrato;
        var swing = (int)pos;
        if (swing < _swing) ResetSwings();
        var guard = 0;
        while (_swing < swing && guard++ < MaxSwingsPerStep)
        {
            _from = _to;
            _to = NextPoint();
            _swing++;
        }
        if (_swing < swing) _swing = swing;
        var offset = Vector3.Lerp(_from, _to, pos - swing) * fade;
        if (Snapping) offset = new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z));
        _setter(_start + offset);
    }

    private Vector3 NextPoint()
    {
        _angle += 180f + _random.Range(-Randomness, Randomness);
        var rad = _angle * MathF.PI / 180f;
        _zSign = -_zSign;
        var z = _zSign * _random.Range(0.5f, 1f);
        return new Vector3(MathF.Cos(rad) * Strength.X, MathF.Sin(rad) * Strength.Y, z * Strength.Z);
    }
}
