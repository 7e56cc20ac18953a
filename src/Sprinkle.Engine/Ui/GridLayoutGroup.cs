/*
 * Works out a column and row count from the child count, then sizes and places equal cells from
 * it. ComputePreferred and Arrange both go through Grid and Block, so the size asked for and the
 * placement follow the same maths. ComputePreferred counts with the rect's current size, while
 * Arrange counts with the size passed in.
 */
using System.Numerics;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// Children in cells of one size with spacing, filled row by row (or column by column with a vertical start axis)
/// from a start corner. The column count fits the width, or is fixed, or follows a fixed row count.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100f, 100f);
    public Vector2 Spacing;
    public GridCorner StartCorner;
    /// <summary>Fill along rows (false) or down columns (true).</summary>
    public bool VerticalStartAxis;
    public GridConstraint Constraint;
    /// <summary>
    /// Read only by the two fixed constraints, where values below 1 count as 1.
    /// </summary>
    public int ConstraintCount = 2;

    /// <summary>
    /// A field that joins the placement maths must be hashed here too, or two different setups
    /// would hash alike.
    /// </summary>
    private protected override void AddSettings(ref HashCode h)
    {
        h.Add(CellSize);
        h.Add(Spacing);
        h.Add(StartCorner);
        h.Add(VerticalStartAxis);
        h.Add(Constraint);
        h.Add(ConstraintCount);
    }

    private (int Cols, int Rows) Grid(Vector2 size)
    {
        var n = Children.Count;
        if (n == 0) return (0, 0);
        int cols, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount);
                // Rounds up so a part-filled last row still counts: 7 children in 3 columns give 9
                // / 3 = 3 rows.
                rows = (n + cols - 1) / cols;
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                cols = (n + rows - 1) / rows;
                break;
            default:
                if (VerticalStartAxis)
                {
                    rows = Fit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y);
                    cols = (n + rows - 1) / rows;
                }
                else
                {
                    cols = Fit(size.X - Padding.Horizontal, CellSize.X, Spacing.X);
                    rows = (n + cols - 1) / cols;
                }
                break;
        }
        return (cols, rows);
    }

    /// <summary>
    /// One spacing is added because n cells have only n - 1 gaps: 320 available with cells of 100
    /// and spacing 10 gives 330 / 110 = 3. The small addend absorbs rounding, and the floor of 1
    /// keeps Grid from dividing by zero.
    /// </summary>
    private static int Fit(float avail, float cell, float spacing)
        => Math.Max(1, (int)MathF.Floor((avail + spacing + 0.001f) / MathF.Max(0.001f, cell + spacing)));

    private Vector2 Block(int cols, int rows)
        => new(cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);

    private protected override float ComputePreferred(int axis)
    {
        var (cols, rows) = Grid(RectTransform?.Size ?? Vector2.Zero);
        var block = Block(cols, rows);
        return axis == 0 ? Padding.Horizontal + block.X : Padding.Vertical + block.Y;
    }

    private protected override void Arrange(Vector2 size)
    {
        var (cols, rows) = Grid(size);
        // No children means zero columns and rows, and nothing to place.
        if (cols == 0) return;
        var block = Block(cols, rows);
        var (alignX, alignY) = Alignment(0);
        var x0 = Padding.Left + (size.X - Padding.Horizontal - block.X) * alignX;
        var y0 = Padding.Top + (size.Y - Padding.Vertical - block.Y) * alignY;
        var right = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var bottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < Children.Count; i++)
        {
            int col, row;
            if (VerticalStartAxis) { row = i % rows; col = i / rows; }
            else { col = i % cols; row = i / cols; }
            // Mirroring the index keeps the block where it is and only reverses the fill: with 3
            // columns, column 0 becomes 2.
            if (right) col = cols - 1 - col;
            if (bottom) row = rows - 1 - row;
            Place(Children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
