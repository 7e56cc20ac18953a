/*
 * At start, turns the ad manager's channel, brand and Oppo flag into a child name and activates
 * that child; without a manager or a matching name nothing changes.
 */
namespace Sprinkle.Game;

/// <summary>Switches on the more-games pack of the build's channel and brand, by child name.</summary>
public class MoreGamePackDisplay : Behaviour
{
    protected override void OnStart()
    {
        if (MyADManager.Instance is not { } ad) return;
        var name = ChildFor(ad);
        if (name is not null) SceneObjectTools.SetActive(Object.Find(name), true);
    }

    /// <summary>
    /// Arm order matters: Oppo with isOppoGame set gives "oppoGame", and only other Oppo builds
    /// reach "honor"; Google with any other brand gives null.
    /// </summary>
    public static string? ChildFor(MyADManager ad) => ad.aDType switch
    {
        ADType.Google when ad.companyType == CompanyType.Brisquel => "google_brisq",
        ADType.Google when ad.companyType == CompanyType.Morvane => "google_morv",
        ADType.Oppo when ad.isOppoGame => "oppoGame",
        ADType.Honor or ADType.Oppo or ADType.Vivo => "honor",
        ADType.HonorHaiWai => "honor_海外",
        _ => null,
    };
}
