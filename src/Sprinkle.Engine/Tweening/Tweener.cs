namespace Sprinkle.Engine.Tweening;

/// <summary>
/// The generic tween: drives a float, Vector2, Vector3, Color or Quaternion from the getter's value (read when
/// the delay ends) to an end value through a setter. Quaternions travel the shortest way.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private static readonly TweenMath<T> Math = TweenMath<T>.Instance;
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _start, _endValue, _change;

    internal Tweener(object? target, Func<T> getter, Action<T> setter, T end, float duration)
        : base(target, MathF.Max(0f, duration))
    {
        _getter = getter;
        _setter = setter;
        EndValue = end;
    }

    /// <summary>The end as given; with <see cref="Relative"/> it is an offset from the start.</summary>
    public T EndValue { get; private set; }

    public bool Relative { get; internal set; }

    /// <summary>Runs again toward a new end over a new time, from the value the target has when the delay ends.</summary>
    public Tweener<T> Replay(T end, float duration, float delay = 0f)
    {
        EndValue = end;
        Rearm(duration, delay);
        return this;
    }

    /// <summary>The value read when the delay ended.</summary>
    public T StartValue => _start;

    protected override void CaptureStart()
    {
        _start = _getter();
        _endValue = Relative ? Math.Add(_start, EndValue) : EndValue;
        _change = Math.Sub(_endValue, _start);
    }

    protected override void Apply(float eased, int cycle)
    {
        if (cycle == 0)
        {
            // The ends are set exactly; a lerp at 1 can miss by a rounding step.
            _setter(eased == 1f ? _endValue : eased == 0f ? _start : Math.Lerp(_start, _endValue, eased));
            return;
        }
        var offset = Math.Scale(_change, cycle);
        _setter(Math.Lerp(Math.Add(_start, offset), Math.Add(_endValue, offset), eased));
    }
}
