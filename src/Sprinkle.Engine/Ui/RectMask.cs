using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Ui;

/// <summary>
/// Clips the graphics below it to its rect on screen (a scissor rectangle in the draw list); touches outside the
/// rect do not reach them either. Nested masks clip to their overlap.
/// </summary>
public sealed class RectMask : Behaviour
{
    protected override void OnEnable() => UiSystem.Install(Host);
}
