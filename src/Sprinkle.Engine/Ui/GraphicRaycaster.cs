using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// Lets the graphics of its canvas take touches. A graphic is hit-tested only through the raycaster of its
/// nearest canvas, so a nested canvas without one is touch-transparent.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    protected override void OnEnable() => UiSystem.Install(Host);
}
