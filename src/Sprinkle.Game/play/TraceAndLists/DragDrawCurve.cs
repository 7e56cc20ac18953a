namespace Sprinkle.Game;

/// <summary>A trace-the-dots figure for curves: the same as a line, but the tool keeps its own sorting.</summary>
public class DragDrawCurve : DragDrawLine
{
    protected override bool SortsTool => false;
}
