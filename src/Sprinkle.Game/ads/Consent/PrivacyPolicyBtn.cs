namespace Sprinkle.Game;

/// <summary>Opens the publisher brand's privacy web page through the safe opener.</summary>
public class PrivacyPolicyBtn : Behaviour
{
    protected override void OnStart() => Object.GetOrAddComponent<Button>().OnClick.AddListener(Click);

    public void Click()
    {
        var brand = MyADManager.Instance?.companyType ?? CompanyType.all;
        AppShell.OpenUrl(Host, PrivacyPages.Of(Host).For(brand));
    }
}
