using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The ad and channel manager. Scenes without one get no advertising: every caller reaches it through
/// <see cref="Instance"/>, which is null then. This holds what the scene flow reads; the advertising itself
/// sits on top of it.
/// </summary>
public class MyADManager : Behaviour
{
    public ADType aDType = ADType.Google;
    public string StartSceneName = "Start";
    public string MapSceneName = "Map";
    public bool IsHideAllAD;
    public bool isNativeADReady;
    public bool isSkipAllNativeAD;
    public bool isSkipFirstNativeAD;
    public List<string> theNamesShowNativeAD = new() { "map", "ditu", "地图" };
    public List<string> theNamesShowReview = new() { "" };

    /// <summary>The live ad manager of this run, or null.</summary>
    public static MyADManager? Instance
        => SingletonSlots.Current.Get<MyADManager>();

    protected override void OnCreate()
    {
        var slots = SingletonSlots.Of(Host);
        var live = slots.Get<MyADManager>();
        if (live is not null && !ReferenceEquals(live, this))
        {
            Object.Destroy();
            return;
        }
        slots.Set(this);
    }

    /// <summary>Only Google, Honor and Honor-overseas show native advertisements.</summary>
    public bool IsNativeADDisplayed => aDType is ADType.Google or ADType.Honor or ADType.HonorHaiWai;

    /// <summary>Asks the native layer whether a native advertisement is loaded.</summary>
    public void IsNativeReady()
    {
    }

    public void StaticShowReview()
    {
    }

    /// <summary>Asks for the banner; the banner rules may refuse it. Nothing happens without a manager.</summary>
    public static void StaticShowBanner() => Instance?.ShowBanner();

    /// <summary>Shows the banner where the banner rules allow it.</summary>
    public void ShowBanner()
    {
    }

    /// <summary>Called by the scene loader when a change starts (banner hidden, interstitial rules).</summary>
    public void OnSceneLoadStart(string sceneName)
    {
    }

    /// <summary>Called by the scene loader when a change has ended.</summary>
    public void OnSceneLoadEnd()
    {
    }
}
