/*
 * Opens and closes the domestic exit dialog, hiding the advertising banner while it is up and
 * filling the tiles from a list fetched on each Show.
 */
namespace Sprinkle.Game;

/// <summary>The domestic exit dialog: three apps of the service's exit list beside the exit button.</summary>
public class ExitWithRecommendedGame : RecommendationDialog
{
    public Button? exitBtn;
    public List<JsonData> appInfoList = new();

    public static ExitWithRecommendedGame? Instance => SingletonSlots.Current.Get<ExitWithRecommendedGame>();

    protected override void OnCreate()
    {
        if (Instance is null) SingletonSlots.Of(Host).Set(this);
    }

    protected override void OnStart()
    {
        backBtn?.OnClick.AddListener(Hide);
        exitBtn?.OnClick.AddListener(Quit);
    }

    public void Show()
    {
        ShowViews();
        MyADManager.StaticHideBanner();
        // The views are already showing, so a failed fetch leaves the dialog open with its earlier
        // list and tiles.
        if (FetchDomesticExitList(readNum: true) is not { } list) return;
        appInfoList = list;
        FillTiles(PromotedApps.Pick(appInfoList, 3), domestic: true);
    }

    public void Hide()
    {
        HideViews();
        // The banner is asked for half a second after hiding starts.
        MyDelayInvoke.Run(0.5f, MyADManager.StaticShowBanner);
    }
}
