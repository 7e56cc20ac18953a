using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>
/// The "Demo" scene: one screen that shows the UI toolkit with the real pictures, sounds and font: a kitchen
/// background, a two-language title, a scrolling food list, a progress bar, a slider, a row of buttons and a
/// food picture to drag. Public so that window tests can build it from the program's assembly.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(GameHost host) => host.Catalog.Add(Name, ctx => new DemoScreen(ctx).Build());
}
