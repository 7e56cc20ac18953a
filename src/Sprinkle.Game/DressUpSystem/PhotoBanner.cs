namespace Sprinkle.Game;

/// <summary>The banner calls of the photo view; without an ad manager they do nothing.</summary>
internal static class PhotoBanner
{
    public static void Hide() => MyADManager.StaticHideBanner();

    public static void Show() => MyADManager.StaticShowBanner();
}
