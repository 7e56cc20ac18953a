using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Menu;

/// <summary>Stands in for the photo view's manager: counts its hides.</summary>
public class ScreenShotManager : Behaviour
{
    public int hides;

    public void Hide() => hides++;
}
