using System.Numerics;

namespace Sprinkle.Engine.Tests.Ui;

/// <summary>Equal within a small tolerance (float maths through matrices).</summary>
internal sealed class Vec2Comparer : IEqualityComparer<Vector2>
{
    private readonly float _eps;

    public Vec2Comparer(float eps = 0.001f) => _eps = eps;

    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= _eps && MathF.Abs(a.Y - b.Y) <= _eps;

    public int GetHashCode(Vector2 v) => 0;
}
