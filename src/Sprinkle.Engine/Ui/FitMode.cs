/*
 * Chooses per axis whether ContentSizeFitter leaves, minimises or fits size.
 */
namespace Sprinkle.Engine.Ui;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
