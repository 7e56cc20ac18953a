namespace Sprinkle.Game;

/// <summary>The privacy web page of each publisher brand: settings, empty until a build is given real ones.</summary>
public sealed class PrivacyPages
{
    public string Tarvelo = "";
    public string Brisquel = "";
    public string Morvane = "";

    public static PrivacyPages Of(GameHost host) => host.GetOrAddService(_ => new PrivacyPages());

    /// <summary>The brand's page; the empty address for all brands.</summary>
    public string For(CompanyType brand) => brand switch
    {
        CompanyType.Tarvelo => Tarvelo,
        CompanyType.Brisquel => Brisquel,
        CompanyType.Morvane => Morvane,
        _ => "",
    };
}
