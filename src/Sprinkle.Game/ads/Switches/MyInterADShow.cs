namespace Sprinkle.Game;

/// <summary>Asks for one interstitial when its scene opens (not on Oppo and Vivo); every one in the scene shares
/// an 8-s gate, and the request still passes the manager's gap rule.</summary>
public class MyInterADShow : Behaviour
{
    public const float GateSeconds = 8f;

    public bool IsAutoShowGGInter = true;
    public bool IsAutoShowCBInter;
    public bool IsAutoShowJuHeInter;

    protected override void OnCreate()
    {
        if (MyADManager.Instance is { aDType: not (ADType.Oppo or ADType.Vivo) }) ShowAD();
    }

    public void ShowAD()
    {
        var ad = MyADManager.Instance;
        if (ad is null || !LimitExec.Instance.IsUsable("InterAD", GateSeconds, ad)) return;
        if (IsAutoShowGGInter) MyADManager.StaticShowAdmobInterstitial();
        else if (IsAutoShowCBInter) MyADManager.StaticShowChartBoostInterstitial();
        else if (IsAutoShowJuHeInter) MyADManager.StaticShowJuHeInterstitial();
    }
}
