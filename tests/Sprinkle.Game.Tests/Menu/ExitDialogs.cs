/*
 * Supplies components that take the place of the exit dialogs, the game list and the native
 * advertisement's animation; a call adds a fixed word to the current host's BackLog, which the
 * back key tests compare with what they expect.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Menu;

/// <summary>What the back key reached, in order, across the stand-ins below and the ad-layer hooks.</summary>
internal sealed class BackLog
{
    public readonly List<string> Calls = new();

    public static BackLog Current => GameHost.Current.GetOrAddService(_ => new BackLog());
}

public class ExitWithRecommendedGame_HonorOverseas : Behaviour
{
    public void Show() => BackLog.Current.Calls.Add("overseas");
}

public class ExitWithRecommendedGame : Behaviour
{
    public void Show() => BackLog.Current.Calls.Add("exitDialog");
}

public class RecommendedGameListCtrl : Behaviour
{
    public bool isShow;

    public void Hide() => BackLog.Current.Calls.Add("hideList");
}

public class NativeADLoadAnim : Behaviour
{
    public void AnimEnd() => BackLog.Current.Calls.Add("animEnd");
}
