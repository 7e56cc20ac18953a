namespace Sprinkle.Game;

/// <summary>An integer pixel coordinate.</summary>
[Serializable]
public struct Point
{
    public int x;
    public int y;

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>Rounds each value to the nearest integer, halves to the even neighbour.</summary>
    public Point(float x, float y)
    {
        this.x = (int)MathF.Round(x, MidpointRounding.ToEven);
        this.y = (int)MathF.Round(y, MidpointRounding.ToEven);
    }

    public Point Copy() => new(x, y);

    public static bool Equals(Point a, Point b) => a.x == b.x && a.y == b.y;

    public override bool Equals(object? obj) => obj is Point p && Equals(this, p);

    public override int GetHashCode() => x * 10000 + y;

    public override string ToString() => $"({x}, {y})";
}
