namespace Sprinkle.Engine.Storage;

/// <summary>A rectangle of whole pixels: x, y of its lower-left pixel (y up), width and height.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public int Area => IsEmpty ? 0 : Width * Height;

    public bool Contains(int x, int y) => x >= X && x < XMax && y >= Y && y < YMax;

    /// <summary>The smallest rectangle holding both; an empty side is ignored.</summary>
    public PixelRect Union(PixelRect other)
    {
        if (other.IsEmpty) return this;
        if (IsEmpty) return other;
        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(XMax, other.XMax) - x, Math.Max(YMax, other.YMax) - y);
    }

    /// <summary>The overlap of both, or an empty rectangle.</summary>
    public PixelRect Intersect(PixelRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var w = Math.Min(XMax, other.XMax) - x;
        var h = Math.Min(YMax, other.YMax) - y;
        return w <= 0 || h <= 0 ? default : new PixelRect(x, y, w, h);
    }

    public override string ToString() => $"({X}, {Y}, {Width}x{Height})";
}
