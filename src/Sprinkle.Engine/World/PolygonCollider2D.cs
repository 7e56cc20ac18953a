using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.World;

/// <summary>A polygon through points in local units (around the offset); it may be concave.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [Setting] private Vector2[] _points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>The outline; setting copies the points.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone();
            ShapeChanged();
        }
    }

    public int PointCount => _points.Length;

    internal override bool IsCircle => false;

    private protected override void BuildWorldShape(in Matrix4x4 m, Vector2 offset)
    {
        EnsurePointCapacity(_points.Length);
        for (var i = 0; i < _points.Length; i++) SetWorldPoint(i, m, offset + _points[i]);
    }
}
