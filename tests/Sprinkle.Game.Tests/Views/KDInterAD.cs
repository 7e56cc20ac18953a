using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

/// <summary>Stands in for the in-house interstitial of this name: reports each show.</summary>
public class KDInterAD : Behaviour
{
    public Action? Shown;

    public void Show() => Shown?.Invoke();
}
