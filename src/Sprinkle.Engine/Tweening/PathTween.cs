using System.Numerics;

namespace Sprinkle.Engine.Tweening;

/// <summary>
/// Moves along a polyline from the current position through the waypoints at uniform speed: the eased progress
/// is a fraction of the path's length. Made with a speed, its duration is length / speed (measured again when
/// the delay ends, from wherever the target then is).
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly float _speed;
    private float _total;

    internal PathTween(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, float speed)
        : base(target, MathF.Max(0f, duration))
    {
        _getter = getter;
        _setter = setter;
        _points = new Vector3[waypoints.Length + 1];
        waypoints.CopyTo(_points, 1);
        _lengths = new float[_points.Length];
        _speed = speed;
        Measure(getter());
    }

    public ReadOnlySpan<Vector3> Waypoints => _points.AsSpan(1);

    /// <summary>The length of the path from its start point.</summary>
    public float Length => _total;

    private void Measure(Vector3 start)
    {
        _points[0] = start;
        _total = 0f;
        _lengths[0] = 0f;
        for (var i = 1; i < _points.Length; i++)
        {
            _total += Vector3.Distance(_points[i - 1], _points[i]);
            _lengths[i] = _total;
        }
        if (_speed > 0f) Duration = _total / _speed;
    }

    protected override void CaptureStart() => Measure(_getter());

    protected override void Apply(float eased, int cycle)
    {
        _setter(PointAt(eased));
    }

    /// <summary>The point at a fraction of the path's length (clamped to its ends).</summary>
    public Vector3 PointAt(float fraction)
    {
        if (_points.Length == 1 || fraction <= 0f) return _points[0];
        if (fraction >= 1f || _total <= 0f) return _points[^1];
        var d = fraction * _total;
        var i = 1;
        while (i < _lengths.Length - 1 && _lengths[i] < d) i++;
        var segment = _lengths[i] - _lengths[i - 1];
        var u = segment <= 0f ? 1f : (d - _lengths[i - 1]) / segment;
        return Vector3.Lerp(_points[i - 1], _points[i], u);
    }
}
