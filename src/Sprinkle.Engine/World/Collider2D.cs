using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.World;

/// <summary>
/// A 2D shape on a UI or world object, in the object's local units (a 100 × 100 box on a UI object is 1 × 1 world
/// unit), following the object's world position, rotation and scale every frame; the shape is its outline projected
/// onto the world x-y plane. Enabled colliders on active objects answer point queries; triggers raise enter and exit
/// with the colliders they overlap.
/// </summary>
public abstract class Collider2D : Behaviour
{
    [Setting] private bool _isTrigger;
    [Setting] private Vector2 _offset;

    private int _builtWorldVersion = -1;
    private int _builtShapeVersion = -1;
    private int _shapeVersion;

    // Draw position, filled in by the draw-order walk.
    internal int DrawStamp = -1;
    internal int DrawLayer = -1;
    internal int DrawSeq;
    internal bool UnderCanvas;
    internal bool BlocksRays = true;

    /// <summary>Stable order of pairs: the order colliders were first enabled in.</summary>
    internal int Id;

    /// <summary>Listed in the trigger step's left-edge order.</summary>
    internal bool InSweep;

    // The world shape: a polygon (x, y) or a circle.
    internal Vector2[] WorldPoints = new Vector2[4];
    internal int WorldPointCount;
    internal Vector2 WorldCircleCentre;
    internal float WorldRadius;
    internal Vector2 WorldMin, WorldMax;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The shape's centre offset, in local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    internal abstract bool IsCircle { get; }

    protected void ShapeChanged() => _shapeVersion++;

    /// <summary>The centre of the shape in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(new Vector3(_offset, 0f));

    /// <summary>Whether a world point (x, y) lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        EnsureWorldShape();
        if (world.X < WorldMin.X || world.X > WorldMax.X || world.Y < WorldMin.Y || world.Y > WorldMax.Y) return false;
        return IsCircle
            ? Vector2.DistanceSquared(world, WorldCircleCentre) <= WorldRadius * WorldRadius
            : Shapes2D.PolygonContains(WorldPoints.AsSpan(0, WorldPointCount), world);
    }

    /// <summary>Whether this shape and another overlap (touching counts).</summary>
    public bool Overlaps(Collider2D other)
    {
        EnsureWorldShape();
        other.EnsureWorldShape();
        if (WorldMax.X < other.WorldMin.X || other.WorldMax.X < WorldMin.X
            || WorldMax.Y < other.WorldMin.Y || other.WorldMax.Y < WorldMin.Y) return false;
        if (IsCircle && other.IsCircle)
        {
            var r = WorldRadius + other.WorldRadius;
            return Vector2.DistanceSquared(WorldCircleCentre, other.WorldCircleCentre) <= r * r;
        }
        if (IsCircle) return Shapes2D.CirclePolygon(WorldCircleCentre, WorldRadius, other.WorldPoints.AsSpan(0, other.WorldPointCount));
        if (other.IsCircle) return Shapes2D.CirclePolygon(other.WorldCircleCentre, other.WorldRadius, WorldPoints.AsSpan(0, WorldPointCount));
        return Shapes2D.PolygonsOverlap(WorldPoints.AsSpan(0, WorldPointCount), other.WorldPoints.AsSpan(0, other.WorldPointCount));
    }

    internal void EnsureWorldShape()
    {
        var t = Transform;
        var m = t.LocalToWorld;
        if (t.WorldVersion == _builtWorldVersion && _shapeVersion == _builtShapeVersion) return;
        _builtWorldVersion = t.WorldVersion;
        _builtShapeVersion = _shapeVersion;
        BuildWorldShape(m, _offset);
        if (IsCircle)
        {
            WorldMin = WorldCircleCentre - new Vector2(WorldRadius);
            WorldMax = WorldCircleCentre + new Vector2(WorldRadius);
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < WorldPointCount; i++)
        {
            min = Vector2.Min(min, WorldPoints[i]);
            max = Vector2.Max(max, WorldPoints[i]);
        }
        WorldMin = min;
        WorldMax = max;
    }

    /// <summary>Fills the world polygon (or circle) from the local shape.</summary>
    private protected abstract void BuildWorldShape(in Matrix4x4 localToWorld, Vector2 offset);

    private protected void SetWorldPoint(int index, in Matrix4x4 m, Vector2 local)
    {
        var w = Vector3.Transform(new Vector3(local, 0f), m);
        WorldPoints[index] = new Vector2(w.X, w.Y);
    }

    private protected void EnsurePointCapacity(int n)
    {
        if (WorldPoints.Length < n) WorldPoints = new Vector2[n];
        WorldPointCount = n;
    }

    protected override void OnEnable()
    {
        UiSystem.Install(Host);
        PhysicsWorld.Of(Host).Register(this);
    }

    protected override void OnDisable() => PhysicsWorld.Of(Host).Unregister(this);
}
