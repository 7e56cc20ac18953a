using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Effects;

/// <summary>
/// A polyline of two or more points (set as often as every frame) drawn with a width and a colour, in world space
/// or in the object's own space. Width is in the same units as the points.
/// </summary>
public sealed class LineRenderer : Behaviour, IDrawable
{
    public float Width = 0.1f;
    /// <summary>When set, the width at the last point (tapering from <see cref="Width"/>).</summary>
    public float? EndWidth;
    public Color Color = Color.White;
    public bool UseWorldSpace = true;
    public Sprite? Sprite;

    [Setting] private int _sortingOrder;
    [Setting] private Vector3[] _points = Array.Empty<Vector3>();
    [Setting] private int _count;

    private readonly StripBuffer _strip = new();

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    public int PositionCount
    {
        get => _count;
        set
        {
            var n = Math.Max(0, value);
            if (n > _points.Length) Array.Resize(ref _points, Math.Max(n, _points.Length * 2));
            for (var i = _count; i < n; i++) _points[i] = Vector3.Zero;
            _count = n;
        }
    }

    public void SetPosition(int index, Vector3 point)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _points[index] = point;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(_points);
    }

    public bool IsVisible => IsActiveAndEnabled && _count >= 2 && Width > 0f;

    public void Draw(DrawContext context)
    {
        _strip.Clear();
        var matrix = Transform.LocalToWorld;
        var scale = UseWorldSpace ? 1f : MathF.Abs(Transform.LossyScale.X);
        var end = EndWidth ?? Width;
        for (var i = 0; i < _count; i++)
        {
            var p = UseWorldSpace ? _points[i] : Vector3.Transform(_points[i], matrix);
            var t = _count > 1 ? i / (float)(_count - 1) : 0f;
            _strip.Add(p, (Width + (end - Width) * t) * scale, Color);
        }
        _strip.Draw(context, Sprite?.Texture);
    }
}
