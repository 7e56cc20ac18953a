using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Menu;

/// <summary>What the back key reached, in order, across the dialog stand-ins and the ad-layer hooks.</summary>
internal sealed class BackLog
{
    public readonly List<string> Calls = new();

    public static BackLog Current => GameHost.Current.GetOrAddService(_ => new BackLog());
}
