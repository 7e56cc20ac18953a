using System.Numerics;

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// Jumps to an end point: the base moves from start to end with the ease while y adds height·4u(1−u) for each of
/// the jumps (u the fraction of the current jump), so it lands exactly on the end point.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private Vector3 _start;

    internal JumpTween(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int jumps, float duration)
        : base(target, MathF.Max(0f, duration))
    {
        _getter = getter;
        _setter = setter;
        End = end;
        Height = height;
        Jumps = Math.Max(1, jumps);
    }

    public Vector3 End { get; private set; }
    public float Height { get; }
    public int Jumps { get; }

    /// <summary>Jumps again toward a new end over a new time, from where the target stands when the delay ends.</summary>
    public JumpTween Replay(Vector3 end, float duration, float delay = 0f)
    {
        End = end;
        Rearm(duration, delay);
        return this;
    }

    /// <summary>The height factor 4u(1−u) of the current jump at overall progress <paramref name="t"/>.</summary>
    public static float Arc(float t, int jumps)
    {
        if (t <= 0f || t >= 1f) return 0f;
        var p = t * jumps;
        var u = p - MathF.Floor(p);
        return 4f * u * (1f - u);
    }

    protected override void CaptureStart() => _start = _getter();

    protected override void Apply(float eased, int cycle)
    {
        var change = End - _start;
        var from = _start + change * cycle;
        if (eased >= 1f)
        {
            _setter(from + change);
            return;
        }
        var p = from + change * eased;
        p.Y += Height * Arc(eased, Jumps);
        _setter(p);
    }
}
