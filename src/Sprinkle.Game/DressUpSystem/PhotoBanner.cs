namespace Sprinkle.Game;

/// <summary>The banner calls of the photo view; without an ad manager they do nothing.</summary>
internal static class PhotoBanner
{
    // TODO: the ad manager has no banner hide yet; the call reaches it by name once it has one.
    public static void Hide()
    {
        var ads = MyADManager.Instance;
        ads?.Object.SendMessage("HideBanner", null, nameof(MyADManager));
    }

    public static void Show() => MyADManager.StaticShowBanner();
}
