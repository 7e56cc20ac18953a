namespace Sprinkle.Game;

/// <summary>Where the more-games buttons lead on each channel.</summary>
public static class MoreGameRoutes
{
    /// <summary>The publisher's name in the store search: brand 2 Morvane, 1 Brisquel, any other Tarvelo.</summary>
    public static string PublisherName(CompanyType brand) => brand switch
    {
        CompanyType.Morvane => "Morvane",
        CompanyType.Brisquel => "Brisquel",
        _ => "Tarvelo",
    };

    /// <summary>The store's search for the publisher's apps.</summary>
    public static string StoreSearch(CompanyType brand) => "market://search?q=pub%3A" + PublisherName(brand) + "&c=apps";

    public static void Domestic1() => Canvas_Start_Honor.Instance?.ShowMoreGameView1();

    public static void Domestic2() => Canvas_Start_Honor.Instance?.ShowMoreGameView2();

    public static void Overseas1() => Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView1();

    public static void Overseas2() => Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView2();

    public static void OpenStoreSearch(CompanyType brand)
    {
        var link = StoreSearch(brand);
        Log.Info("MoreGameBtn " + link);
        AppShell.OpenUrl(link);
    }
}
