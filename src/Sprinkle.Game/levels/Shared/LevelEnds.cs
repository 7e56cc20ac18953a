using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The two things outside a level scene that its manager reaches: the victory view at the end and the ad
/// manager at the interstitial parts. Either may be missing (a level played on its own, a build without ads):
/// then nothing happens, and the first miss of each is logged once per run.
/// </summary>
public static class LevelEnds
{
    public const string AdmobInterstitial = "ShowAdmobInterstitial";
    public const string ChartBoostInterstitial = "ShowChartBoostInterstitial";

    /// <summary>Shows the scene's victory view.</summary>
    public static void Victory()
    {
        var view = VictoryView.Instance;
        if (view is null)
        {
            Once("victory", "LevelEnds: the scene has no victory view; the level ends without one");
            return;
        }
        view.Victory();
    }

    /// <summary>Asks the ad manager for an interstitial; its own gap and channel rules decide whether one shows.</summary>
    public static void Interstitial(string operation)
    {
        var ads = MyADManager.Instance;
        if (ads is null)
        {
            Once("ads", "LevelEnds: no ad manager in this run; interstitial requests are skipped");
            return;
        }
        // Sent by name, so the request reaches the operation of whichever ad manager the run carries.
        if (ads.Object.SendMessage(operation) == 0)
            Once(operation, $"LevelEnds: the ad manager has no {operation}");
    }

    private static void Once(string key, string message)
    {
        if (SingletonSlots.Current.Shared(typeof(LevelEnds), () => new HashSet<string>()).Add(key)) Log.Warning(message);
    }
}
