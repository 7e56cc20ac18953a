/*
 * Sends a click on the object's Button to the more-games destination for the current channel.
 */
namespace Sprinkle.Game;

/// <summary>The more-games button: the page or store screen of the build's channel.</summary>
public class MoreGameBtn : Behaviour
{
    protected override void OnStart() => Object.GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        if (MyADManager.Instance is not { } ad) return;
        // Order matters: the Oppo game test precedes IsGuoNei, so a build matching both goes to
        // ad.MoreGame().
        if (ad.aDType == ADType.Google) MoreGameRoutes.Overseas1();
        else if (ad is { aDType: ADType.Oppo, isOppoGame: true }) ad.MoreGame();
        else if (ad.IsGuoNei) MoreGameRoutes.Domestic1();
        else if (ad.aDType == ADType.HonorHaiWai) MoreGameRoutes.Overseas1();
        else MoreGameRoutes.OpenStoreSearch(ad.companyType);
    }
}
