namespace Sprinkle.Game;

/// <summary>
/// Interstitial timing: the gap rule every request passes first, the timed rule with its five-turn alternation
/// kept across runs in "ShowADTime", and the hooks the scene loader calls at the start and end of a change.
/// </summary>
public partial class MyADManager
{
    public const string ShowADTimeKey = "ShowADTime";
    public const float targetADTime = 10f;
    public const float FirstMinutesEnd = 120f;
    public const float InHouseInterDelay = 0.6f;

    private static string ActiveSceneLower => GameHost.Current.Scenes.ActiveScene.Name.ToLowerInvariant();

    /// <summary>The gap between interstitials; the stamp moves even when a later test refuses the request.</summary>
    private bool PassesGap()
    {
        if (IsHideAllAD) return false;
        var now = Now;
        var gap = now > FirstMinutesEnd ? InterIntervalTime2 : InterIntervalTime1;
        if (now <= lastAdmobInterShowTime + gap) return false;
        lastAdmobInterShowTime = now;
        return true;
    }

    private bool CoveredByOwnAd => isReviewShowing || isNativeADShowing;

    private bool InGoogleNativeScene => aDType == ADType.Google && theNamesShowNativeAD.Contains(ActiveSceneLower);

    public void ShowAdmobInterstitial()
    {
        if (!PassesGap() || CoveredByOwnAd) return;
        IsInterStandBY = false;
        interStandByTime = Now;
        Native("ShowAdmobInterstitial");
    }

    public void ShowChartBoostInterstitial()
    {
        if (!PassesGap()) return;
        if (aDType == ADType.Oppo || CoveredByOwnAd || InGoogleNativeScene) return;
        IsInterStandBY = false;
        Native("ShowChartBoostInterstitial");
    }

    public void ShowJuHeInterstitial()
    {
        if (!PassesGap() || CoveredByOwnAd || InGoogleNativeScene) return;
        Native("ShowInterstitialJuHe");
    }

    public static void StaticShowAdmobInterstitial()
    {
        var m = Instance;
        if (m is null) return;
        Log.Info("谷歌广告");
        m.ShowAdmobInterstitial();
    }

    public static void StaticShowJuHeInterstitial()
    {
        var m = Instance;
        if (m is null) return;
        Log.Info("聚合广告");
        m.ShowJuHeInterstitial();
    }

    public static void StaticShowChartBoostInterstitial()
    {
        var m = Instance;
        if (m is null) return;
        Log.Info("CB广告");
        m.ShowChartBoostInterstitial();
    }

    public static void StaticShowADWhenTimeOver()
    {
        if (Instance is { aDType: ADType.Tencent or ADType.All } m) m.ShowADWhenTimeOver();
    }

    public static void StaticResetTimeOver() => Instance?.ResetTimeOver();

    public void ResetTimeOver() => lastADTime = Now;

    /// <summary>At most one timed interstitial every 10 s: four AdMob turns, then one Chartboost turn.</summary>
    public void ShowADWhenTimeOver()
    {
        if (Now - lastADTime > targetADTime) ShowInterstitial();
    }

    public void ShowInterstitial()
    {
        lastADTime = Now;
        if (NextTurnIsFifth())
        {
            Log.Info("ShowADWhenTimeOver,1次cb");
            StaticShowChartBoostInterstitial();
        }
        else
        {
            Log.Info("ShowADWhenTimeOver,admob");
            StaticShowAdmobInterstitial();
        }
    }

    /// <summary>The Honor-overseas timed rule: the in-house interstitial takes the fifth turn. True when it fired.</summary>
    public bool ShowADWhenTimeOver_haiWai()
    {
        if (Now - lastADTime <= targetADTime) return false;
        lastADTime = Now;
        if (NextTurnIsFifth()) LateBound.Send("KDInterAD", "Show");
        else StaticShowAdmobInterstitial();
        return true;
    }

    /// <summary>Counts one alternation turn (kept across runs); true when it is a fifth one.</summary>
    private static bool NextTurnIsFifth()
    {
        var n = Prefs.GetInt(ShowADTimeKey, 0);
        Prefs.SetInt(ShowADTimeKey, n + 1);
        return (n + 1) % 5 == 0;
    }

    /// <summary>Before the loader's first fade: the banner goes, and the channel's interstitial rule runs.</summary>
    public void OnSceneLoadStart(string sceneName)
    {
        StaticHideBanner();
        var n = (sceneName ?? "").ToLowerInvariant();
        if (isStandbyShowInterAD)
        {
            isStandbyShowInterAD = false;
            StaticShowAdmobInterstitial();
            return;
        }
        var nativeScene = theNamesShowNativeAD.Contains(n);
        switch (aDType)
        {
            case ADType.Oppo:
                if (!nativeScene && sceneNameList_Inter_oppo.Contains(n)) StaticShowAdmobInterstitial();
                break;
            case ADType.Vivo:
                if (!nativeScene && sceneNameList_Inter_vivo.Contains(n)) StaticShowAdmobInterstitial();
                break;
            case ADType.Honor:
                if (nativeScene) break;
                var admob = sceneNameList_Inter_honor.Contains(n);
                var juHe = sceneNameList_InterJuhe_honor.Contains(n);
                if (admob && juHe)
                {
                    if (NextTurnIsFifth()) StaticShowJuHeInterstitial();
                    else StaticShowAdmobInterstitial();
                }
                else if (admob) StaticShowAdmobInterstitial();
                else if (juHe) StaticShowJuHeInterstitial();
                break;
            case ADType.Tencent or ADType.All:
                ShowADWhenTimeOver();
                break;
            default:
                Log.Info("OnSceneLoadStart:" + Host.Scenes.ActiveScene.Name);
                break;
        }
    }

    /// <summary>When the loader's last fade-in begins: analytics, the native advertisement closed, then the
    /// banner or the channel's interstitial.</summary>
    public void OnSceneLoadEnd()
    {
        var active = Host.Scenes.ActiveScene.Name;
        if (aDType == ADType.Google) AddFirebaseInfo("SceneLoadEnd:" + active);
        StaticCloseNative();
        var s = active.ToLowerInvariant();
        if (aDType != ADType.HonorHaiWai)
        {
            StaticShowBanner();
            return;
        }
        var noBanner = OverseasList("sceneNameList_NoBanner").Contains(s) || theNamesShowNativeAD.Contains(s);
        if (HaiWaiInterADShowType == 0)
        {
            if (OverseasList("sceneNameList_ShowKDAD").Contains(s))
                MyDelayInvoke.Run(InHouseInterDelay, () => LateBound.Send("KDInterAD", "Show"));
            else if (!noBanner) StaticShowAdmobInterstitial();
            return;
        }
        if (noBanner) return;
        if (!ShowADWhenTimeOver_haiWai()) StaticShowBanner();
    }

    /// <summary>A lower-cased scene list of the overseas start canvas; empty while it is not in the game.</summary>
    private static IReadOnlyList<string> OverseasList(string field)
    {
        var c = LateBound.Find(StartCanvases.Overseas);
        if (c?.GetType().GetField(field)?.GetValue(c) is IEnumerable<string> list) return list.ToList();
        return Array.Empty<string>();
    }
}
