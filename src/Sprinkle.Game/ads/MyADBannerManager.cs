namespace Sprinkle.Game;

/// <summary>
/// The banner as layouts see it: whether it shows (following the bus while enabled), the edge it sits on and
/// its height in canvas units, learned once per run. It lives for the whole run.
/// </summary>
public class MyADBannerManager : Singleton<MyADBannerManager>
{
    public const int SeparatorHeight = 15;

    public UIPosition BannerPos = UIPosition.Bottom;
    private bool IsBannerShowing;
    private int BannerHeight;

    public bool IsShowing => IsBannerShowing;

    // Kept from creation, so a scene change right after the first request does not lose the learned height.
    protected override void OnCreate() => Object.MarkPersistent();

    protected override void OnStart() => Object.MarkPersistent();

    protected override void OnEnable() => GameBus.Subscribe<MyADEvent>(OnBusEvent);

    protected override void OnDisable() => GameBus.Unsubscribe<MyADEvent>(OnBusEvent);

    private void OnBusEvent(MyADEvent e)
    {
        if (e.EventName == MyADEvent.ShowBannerName) ShowBanner();
        else if (e.EventName == MyADEvent.HideBannerName) HideBanner();
    }

    /// <summary>The height while a banner shows, else 0.</summary>
    public int GetBannerHeight() => IsBannerShowing ? BannerHeight : 0;

    /// <summary>The room layouts leave: the height plus the separator line, or 0 without a banner.</summary>
    public int GetBannerWithOtherHeight() => IsBannerShowing && BannerHeight != 0 ? BannerHeight + SeparatorHeight : 0;

    /// <summary>Takes the first height only; later, different answers are ignored.</summary>
    public void SetBannerHeight(int height)
    {
        if (BannerHeight > 0) return;
        BannerHeight = height;
        MyADEvent.UpdateHeight();
    }

    public int RawBannerHeight => BannerHeight;

    public void Show() => MyADManager.StaticShowBanner();

    public void ShowBanner() => IsBannerShowing = true;

    public void HideBanner() => IsBannerShowing = false;

    /// <summary>The room layouts leave, without making a banner state when there is none.</summary>
    public static int RoomForBanner() => InstanceIfAlive?.GetBannerWithOtherHeight() ?? 0;
}
