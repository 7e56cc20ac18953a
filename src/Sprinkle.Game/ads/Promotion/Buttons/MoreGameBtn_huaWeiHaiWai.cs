namespace Sprinkle.Game;

/// <summary>A more-games button for the overseas builds (and the domestic page on domestic builds).</summary>
public class MoreGameBtn_huaWeiHaiWai : Behaviour
{
    public Button? moreGameBtn;

    protected override void OnStart() => moreGameBtn?.OnClick.AddListener(Click);

    public void Click()
    {
        if (MyADManager.Instance is not { } ad) return;
        if (ad.aDType is ADType.HonorHaiWai or ADType.Google) MoreGameRoutes.Overseas1();
        else if (ad.IsGuoNei) MoreGameRoutes.Domestic1();
    }
}
