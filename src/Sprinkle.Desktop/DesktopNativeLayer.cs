using Sprinkle.Engine.Hosting;
using Sprinkle.Game;

namespace Sprinkle.Desktop;

/// <summary>
/// What stands in for the phone's native layer on the desktop. It shows no advertisement and pretends to be no
/// advertisement network: no banner (a banner request is never answered with a height), interstitial requests are
/// only logged, and a rewarded video is a short card that a parent can let run to its reward, finish at once or
/// skip, always ending in exactly one answer. The exit calls quit; the channel's exit dialog is a real confirm
/// dialog and the common page adds the rating to it; the rating opens the store page through the safe opener,
/// and the native privacy page is the game's own privacy text. App links go only through the safe address opener and nothing is ever downloaded.
/// Answers can still be scripted on top, as in tests.
/// </summary>
internal sealed class DesktopNativeLayer : ScriptedNativeBridge
{
    public const float RewardCardSeconds = 5f;
    public const string DesktopAppCode = "sprinkle";

    /// <summary>The store page a rating request opens; {0} is the app's package id. A store link is only
    /// logged by the opener on the desktop.</summary>
    public string StorePageAddress { get; set; } = "market://details?id={0}";

    private readonly GameHost _host;
    private readonly DesktopDialogs _dialogs;

    public DesktopNativeLayer(GameHost host) : base(NativeBridge.Of(host))
    {
        _host = host;
        _dialogs = new DesktopDialogs(host);
    }

    public DesktopDialogs Dialogs => _dialogs;

    /// <summary>Rewarded videos shown and not yet answered.</summary>
    public int PendingRewards { get; private set; }

    public static new DesktopNativeLayer Install(GameHost host)
    {
        var layer = new DesktopNativeLayer(host);
        NativeBridge.Of(host).Native = layer;
        // A video is always "loaded" here: the manager's first call is answered with one, so reward buttons
        // are offered from the start.
        layer.Answer("IsBannerReady", "RewardSuccess");
        return layer;
    }

    protected override void OnCall(string method, string? argument)
    {
        switch (method)
        {
            case "ShowAdmobInterstitial" or "ShowChartBoostInterstitial" or "ShowInterstitialJuHe":
                Log.Info("Desktop: no interstitial network; request " + method + " not shown");
                break;
            case "ShowRewardVideo":
                PendingRewards++;
                _dialogs.ShowRewardCard(RewardCardSeconds, GrantReward, SkipReward);
                break;
            case "IsRewardVideoReady":
                Bridge.Post("RewardSuccess");
                break;
            case "ExitGame" or "ShowExit":
                Log.Info("Desktop: " + method + " quits the game");
                _host.Quit();
                break;
            case "ShowCommon":
                _dialogs.ShowCommonPage(OpenStorePage);
                break;
            case "onVivoExitDialog":
                _dialogs.ShowExitConfirm();
                break;
            case "RateUs":
                OpenStorePage();
                break;
            case "ShowYinSi":
                _dialogs.ShowPrivacyText();
                break;
            case "onApp" or "onDownApp":
                AppShell.OpenUrl(_host, argument);
                break;
            case "GetPara":
                // The package id; the overseas service also wants the app's code there.
                var package = SystemInfo.Of(_host).PackageId;
                var domestic = MyADManager.Instance is { IsGuoNei: true };
                Bridge.Post("SetHuaWeiPara", domestic ? package : DesktopAppCode + "|" + package);
                break;
            case "GetAppList":
                // No other apps are installed as far as the desktop can tell.
                Bridge.Post("SetAppList", "");
                break;
        }
    }

    // Exactly one answer per video, then the next one counts as loaded again.
    private void GrantReward() => Answer(true);

    private void SkipReward() => Answer(false);

    private void Answer(bool rewarded)
    {
        if (PendingRewards <= 0) return;
        PendingRewards--;
        Bridge.Post(rewarded ? "RewardFinish" : "RewardClose");
        Bridge.Post("RewardSuccess");
    }

    /// <summary>The game's store page, through the safe opener only.</summary>
    public void OpenStorePage()
    {
        var address = string.Format(System.Globalization.CultureInfo.InvariantCulture, StorePageAddress, Sprinkle.Game.AppInfo.PackageId);
        AppShell.OpenUrl(_host, address);
    }
}
