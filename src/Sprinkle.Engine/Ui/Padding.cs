/*
 * Holds four edge widths as a value with per-axis sums; LayoutGroup hashes it to notice changed
 * settings.
 */
namespace Sprinkle.Engine.Ui;

/// <summary>Space kept free inside a layout group's rect, in UI units.</summary>
public struct Padding : IEquatable<Padding>
{
    public float Left, Right, Top, Bottom;

    public Padding(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;

    public readonly bool Equals(Padding o) => Left == o.Left && Right == o.Right && Top == o.Top && Bottom == o.Bottom;
    public override readonly bool Equals(object? obj) => obj is Padding p && Equals(p);
    /// <summary>
    /// Must cover the same fields as Equals: LayoutGroup's signature sees only this hash, so an
    /// omitted edge could change without a new layout.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(Left, Right, Top, Bottom);
}
