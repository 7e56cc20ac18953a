using Sprinkle.Engine.Hosting;
using Sprinkle.Game;

namespace Sprinkle.Desktop;

/// <summary>
/// What stands in for the phone's native layer on the desktop. It shows no advertisement and pretends to be no
/// advertisement network: no banner (a banner request is never answered with a height), interstitial requests are
/// only logged, and a rewarded video is a short thank-you card that always ends in exactly one reward, so a
/// child is never stuck behind a lock. The exit calls quit; the common page and the channel's exit dialog are a
/// real confirm dialog. App links go only through the safe address opener and nothing is ever downloaded.
/// Answers can still be scripted on top, as in tests.
/// </summary>
internal sealed class DesktopNativeLayer : ScriptedNativeBridge
{
    public const float RewardCardSeconds = 1.5f;
    public const string DesktopAppCode = "sprinkle";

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
                _dialogs.ShowRewardCard(RewardCardSeconds, GrantReward);
                break;
            case "IsRewardVideoReady":
                Bridge.Post("RewardSuccess");
                break;
            case "ExitGame" or "ShowExit":
                Log.Info("Desktop: " + method + " quits the game");
                _host.Quit();
                break;
            case "ShowCommon" or "onVivoExitDialog":
                _dialogs.ShowExitConfirm();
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
    private void GrantReward()
    {
        if (PendingRewards <= 0) return;
        PendingRewards--;
        Bridge.Post("RewardFinish");
        Bridge.Post("RewardSuccess");
    }
}
