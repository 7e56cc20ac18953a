namespace Sprinkle.Game;

/// <summary>The second more-games button: page 2 of the domestic or Honor-overseas build; nothing elsewhere.</summary>
public class MoreGameBtn2 : Behaviour
{
    protected override void OnStart() => Object.GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        if (MyADManager.Instance is not { } ad) return;
        if (ad.IsGuoNei) MoreGameRoutes.Domestic2();
        else if (ad.aDType == ADType.HonorHaiWai) MoreGameRoutes.Overseas2();
    }
}
