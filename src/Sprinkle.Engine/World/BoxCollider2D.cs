using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.World;

/// <summary>A rectangle of a size in local units around the offset. Added without a size, it takes the rect's
/// size on a UI object, or the sprite's on a sprite renderer.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Setting] private Vector2 _size = Vector2.One;
    [Setting] private bool _sizeSet;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            _sizeSet = true;
            ShapeChanged();
        }
    }

    internal override bool IsCircle => false;

    protected override void OnCreate()
    {
        if (_sizeSet) return;
        if (Transform.TryGetRect(out var rectSize, out var pivot))
        {
            _size = rectSize;
            if (Offset == Vector2.Zero) Offset = (new Vector2(0.5f) - pivot) * _size;
        }
        else if (Object.GetComponent<SpriteRenderer>() is { } sr && sr.Sprite is not null) _size = sr.LocalSize;
        ShapeChanged();
    }

    private protected override void BuildWorldShape(in Matrix4x4 m, Vector2 offset)
    {
        EnsurePointCapacity(4);
        var h = _size * 0.5f;
        SetWorldPoint(0, m, offset + new Vector2(-h.X, -h.Y));
        SetWorldPoint(1, m, offset + new Vector2(h.X, -h.Y));
        SetWorldPoint(2, m, offset + new Vector2(h.X, h.Y));
        SetWorldPoint(3, m, offset + new Vector2(-h.X, h.Y));
    }
}
