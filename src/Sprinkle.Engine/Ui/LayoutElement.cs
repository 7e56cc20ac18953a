using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Ui;

/// <summary>Sizes a layout group should use for this child; a negative value means "not set".</summary>
public sealed class LayoutElement : Behaviour
{
    public float MinWidth = -1f;
    public float MinHeight = -1f;
    public float PreferredWidth = -1f;
    public float PreferredHeight = -1f;
    /// <summary>Left out of its parent's layout altogether.</summary>
    public bool IgnoreLayout;
}
