using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Ui;

/// <summary>A component that sizes or places rects (layout groups, size fitters); the layout pass runs it when dirty.</summary>
public abstract class LayoutController : Behaviour
{
    internal int Depth;

    /// <summary>Lays out when an input changed since the last run; returns whether it ran.</summary>
    internal abstract bool LayoutIfChanged();

    public RectTransform? RectTransform => Transform as RectTransform;

    protected override void OnEnable()
    {
        UiSystem.Install(Host);
        var list = LayoutSystem.Of(Host).Controllers;
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => LayoutSystem.Of(Host).Controllers.Remove(this);
}
