/*
 * Tells banner listeners such as MyADBannerManager what changed by posting the host's single
 * record on GameBus, which calls them synchronously.
 */
namespace Sprinkle.Game;

/// <summary>The banner's bus event: "ShowBanner", "HideBanner" or "UpdateHeight". One record, reused for every post.</summary>
public sealed class MyADEvent
{
    public const string ShowBannerName = "ShowBanner";
    public const string HideBannerName = "HideBanner";
    public const string UpdateHeightName = "UpdateHeight";

    public string EventName = "";

    private static MyADEvent Shared => GameHost.Current.GetOrAddService(_ => new MyADEvent());

    public static void Trigger(string name)
    {
        var e = Shared;
        // The next post overwrites this name, so a handler must read it before returning and not
        // keep the record.
        e.EventName = name;
        GameBus.Post(e);
    }

    public static void ShowBanner() => Trigger(ShowBannerName);

    public static void HideBanner() => Trigger(HideBannerName);

    public static void UpdateHeight() => Trigger(UpdateHeightName);
}
