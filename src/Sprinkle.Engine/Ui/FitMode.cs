namespace Sprinkle.Engine;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
