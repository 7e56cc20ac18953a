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

    private sealed class Slot
    {
        public MyADManager? Value;
    }

    /// <summary>The live ad manager of this run, or null.</summary>
    public static MyADManager? Instance
    {
        get
        {
            var v = GameHost.Current.GetOrAddService(_ => new Slot()).Value;
            return v.IsAlive() ? v : null;
        }
    }

    protected override void OnCreate()
    {
        var slot = GameHost.Current.GetOrAddService(_ => new Slot());
        if (slot.Value.IsAlive() && !ReferenceEquals(slot.Value, this))
        {
            Object.Destroy();
            return;
        }
        slot.Value = this;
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
