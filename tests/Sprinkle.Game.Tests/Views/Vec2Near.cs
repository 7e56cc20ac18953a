/*
 * Treats vectors within a set distance as equal; the constant hash gives equal pairs the same
 * code.
 */
using System.Numerics;

namespace Sprinkle.Game.Tests.Views;

public sealed class Vec2Near : IEqualityComparer<Vector2>
{
    private readonly float _tolerance;

    public Vec2Near(float tolerance) => _tolerance = tolerance;

    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= _tolerance;

    public int GetHashCode(Vector2 v) => 0;
}
