using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>Sits beside the ad manager and notes the interstitial requests sent to it.</summary>
public sealed class AdProbe : Behaviour
{
    internal ChainRig? Rig;

    public void ShowAdmobInterstitial() => Rig?.Note("ad Admob");

    public void ShowChartBoostInterstitial() => Rig?.Note("ad ChartBoost");
}
