namespace Sprinkle.Engine.Ui;

/// <summary>The corner a grid fills from.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
