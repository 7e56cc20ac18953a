namespace Sprinkle.Game;

/// <summary>
/// The store channel and publisher brand this program was started for. The start scene gives them to the ad
/// manager it builds; the program sets them from its command line.
/// </summary>
public sealed class AdBuild
{
    public ADType Channel = ADType.Google;
    public CompanyType Brand = CompanyType.Brisquel;

    public static AdBuild Of(GameHost host) => host.GetOrAddService(_ => new AdBuild());
}
