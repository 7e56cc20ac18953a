namespace Sprinkle.Game;

/// <summary>The start-up after the privacy consent, and the store, analytics and channel-data calls.</summary>
public partial class MyADManager
{
    public const string AuthorityKey = "权限获取";
    public const string PermissionKey = "权限获取GetQuanXian";
    public const float ReviewSeconds = 5f;

    /// <summary>The consent flow's end (each time the start scene starts); only the first one counts.</summary>
    public void HonorInitEnd()
    {
        if (!isFirstStart) return;
        isFirstStart = false;
        switch (aDType)
        {
            case ADType.Vivo when isVivoJuHe:
                VivoLoginEnd("");
                break;
            case ADType.Vivo:
                // The native answer and this fallback both arrive; the first one starts, the other is dropped.
                _loginFallback = MyDelayInvoke.Run(Time.timeScale * 0.5f, () => VivoLoginEnd(""));
                Native("initLogin");
                break;
            case ADType.Oppo when isOppoGame:
                if (!Prefs.HasKey(AuthorityKey))
                {
                    Native("showAuthority");
                    Prefs.SetInt(AuthorityKey, 1);
                    MyDelayInvoke.Run(0.5f, ADInitStart);
                }
                else ADInitStart();
                break;
            case ADType.Oppo:
                ShowAuthority();
                break;
            default:
                if (!IsGuanBiQuanXian && !Prefs.HasKey(PermissionKey))
                {
                    if (aDType == ADType.Honor && isHuoQuQuanXian)
                    {
                        Native("GetQuanXian");
                        Log.Info("获取权限");
                        Prefs.SetInt(PermissionKey, 1);
                    }
                    else Log.Info("不获取权限");
                }
                ADInitStart();
                break;
        }
    }

    public void ShowAuthority()
    {
        if (Prefs.HasKey(AuthorityKey)) return;
        Native("showAuthority");
        Prefs.SetInt(AuthorityKey, 1);
    }

    /// <summary>The Vivo login's end: from the native layer or from the scheduled fallback, whichever is first.</summary>
    public void VivoLoginEnd(string _)
    {
        if (_loginEnded)
        {
            Log.Info("ADS VivoLoginEnd already handled");
            return;
        }
        _loginEnded = true;
        _loginFallback?.Cancel();
        _loginFallback = null;
        if (isHuoQuQuanXian) ShowAuthority();
        Time.timeScale = 1f;
        ADInitStart();
    }

    /// <summary>Analytics start, then the advertising start 0.2 s later and the opening advertisement 0.1 s after.</summary>
    public void ADInitStart()
    {
        if (!TryMarkStarted()) return;
        Native("UMengStart");
        MyDelayInvoke.Run(0.2f, () =>
        {
            RunInit();
            MyDelayInvoke.Run(0.1f, ShowOpenAD);
        });
    }

    // Store and app actions

    public void YinSi() => Native("ShowYinSi");

    public void MoreGame()
    {
        if (aDType == ADType.Oppo && isOppoGame) Native("MoreGameBtnClick");
    }

    public static void ShowNewGame(string link)
    {
        if (Instance is null) return;
        Native("onApp", link);
    }

    public static void DownloadNewGame(string link)
    {
        if (Instance is null) return;
        Native("onDownApp", link);
    }

    public void VivoExit() => Native("onVivoExitDialog");

    // Analytics

    public static void AddFirebaseInfo(string info)
    {
        if (Instance is { aDType: ADType.Google }) Native("addFirebaseInfo", info);
    }

    public static void AddFirebaseLevel(int level)
    {
        if (Instance is { aDType: ADType.Google })
            Native("addFirebaseLevel", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // Channel data

    public void GetHuaWeiPara() => Native("GetPara");

    public void GetAppList()
    {
        if (aDType == ADType.Google) SetAppList("");
        else Native("GetAppList");
    }

    public void GetCountry() => Native("GetCountry");

    // Callable by name

    public void ShowOpenBackAD() => Native("showOpenBack");

    public void ShowSplashView() => Native("ShowSplash");

    public void HideAD() => IsHideAllAD = true;

    public void IsInterReady() => Native("IsInterViewReady");

    // Review and native advertisements

    public static void StaticShowReview()
    {
        var m = Instance;
        if (m is null || m.aDType != ADType.Google || m.ReviewTime != 0) return;
        m.ReviewTime++;
        m.isReviewShowing = true;
        // Asked at a scene change: a call of the scene would be cancelled by it and leave the prompt "showing"
        // for good, with no banner or interstitial again. The manager's own object outlives the change.
        m.Host.Scheduler.RunOwned(m.Object, ReviewSeconds, () => m.isReviewShowing = false);
        Native("showReview");
    }

    public static void StaticShowNative() => Instance?.showNative();

    public void showNative()
    {
        if (IsHideAllAD) return;
        isNativeADShowing = true;
        isNativeADReady = false;
        Native("showNative");
    }

    public static void StaticCloseNative()
    {
        if (IsNativeADDisplayed) Instance?.closeNative();
    }

    public void closeNative()
    {
        isNativeADShowing = false;
        Native("closeNative");
    }

    public void IsNativeReady() => Native("IsNativeReady");
}
