using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.World;

/// <summary>A circle of a radius in local units; the world radius grows with the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Setting] private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override bool IsCircle => true;

    private protected override void BuildWorldShape(in Matrix4x4 m, Vector2 offset)
    {
        var c = Vector3.Transform(new Vector3(offset, 0f), m);
        WorldCircleCentre = new Vector2(c.X, c.Y);
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        WorldRadius = _radius * MathF.Max(sx, sy);
        WorldPointCount = 0;
    }
}
