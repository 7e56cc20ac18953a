using System.Globalization;

namespace Sprinkle.Game;

/// <summary>When the banner is asked for and hidden, and how its height arrives.</summary>
public partial class MyADManager
{
    public const float HonorBannerPause = 60f;

    /// <summary>The gated banner request.</summary>
    public static void StaticShowBanner()
    {
        Log.Debug("StaticShowBanner 0");
        var m = Instance;
        if (m is null) return;
        Log.Debug("StaticShowBanner 1");
        var list = NoBannerSceneList.Registered;
        if (list is not null)
        {
            Log.Debug("StaticShowBanner 2");
            if (!list.IsCanShowBanner()) return;
        }
        else
        {
            switch (m.aDType)
            {
                case ADType.HonorHaiWai:
                    Log.Debug("StaticShowBanner 3");
                    if (!StartCanvases.IsCanShowBanner(StartCanvases.Overseas)) return;
                    break;
                case ADType.Honor or ADType.Oppo or ADType.Vivo:
                    Log.Debug("StaticShowBanner 4");
                    if (!StartCanvases.IsCanShowBanner(StartCanvases.Domestic)) return;
                    break;
                case ADType.Google:
                    if (m.isReviewShowing || m.isNativeADShowing) return;
                    break;
                default:
                    Log.Debug("StaticShowBanner 5");
                    break;
            }
        }
        m.ShowBannerUngated();
    }

    public static void StaticHideBanner() => Instance?.HideBanner();

    /// <summary>Shows the banner without the scene gates (the Google start-up uses it too).</summary>
    public void ShowBannerUngated()
    {
        if (IsHideAllAD) return;
        if (aDType == ADType.Honor && Now < bannerCloseTime + HonorBannerPause) return;
        MyADEvent.ShowBanner();
        MyADEvent.UpdateHeight();
        Native("ShowBanner");
    }

    /// <summary>Hides the banner: layouts first (the bus is synchronous), then the native layer.</summary>
    public void HideBanner()
    {
        MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        Native("HideBanner");
    }

    /// <summary>The native layer hid the banner.</summary>
    public void HideBanner(string _) => HideBanner();

    /// <summary>The user closed the banner.</summary>
    public void CloseBanner(string _)
    {
        bannerCloseTime = Now;
        HideBanner();
    }

    /// <summary>The banner's height in screen pixels, turned into canvas units once per run.</summary>
    public void getBannerHeight(string text)
    {
        if (!int.TryParse((text ?? "").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var px))
        {
            Log.Info("ADS banner height is not a number: " + text);
            return;
        }
        var canvas = Object.Root.GetComponent<Canvas>();
        if (canvas is null)
        {
            Log.Info("ADS no canvas on the manager's root; banner height not learned");
            return;
        }
        var screen = SystemInfo.Current.ScreenHeight;
        // A minimised window reports no height; there is nothing to scale by.
        if (screen <= 0)
        {
            Log.Info("ADS screen height is 0; banner height not learned");
            return;
        }
        var height = (int)Math.Round(canvas.Size.Y / screen * px);
        Log.Info("ADS banner height " + height.ToString(CultureInfo.InvariantCulture));
        MyADBannerManager.Instance.SetBannerHeight(height);
    }
}
