namespace Sprinkle.Game;

/// <summary>The overseas exit dialog: three apps of the overseas list, the exit button and the more-games button.</summary>
public class ExitWithRecommendedGame_HonorOverseas : RecommendationDialog
{
    public const float BackDelay = 0.3f;

    public Button? exitBtn;
    public Button? moreGameBtn;
    public Button? moreGameBtn2;

    public static ExitWithRecommendedGame_HonorOverseas? Instance => SingletonSlots.Current.Get<ExitWithRecommendedGame_HonorOverseas>();

    protected override void OnCreate()
    {
        if (Instance is null) SingletonSlots.Of(Host).Set(this);
    }

    protected override void OnStart()
    {
        backBtn?.OnClick.AddListener(() => MyDelayInvoke.Run(BackDelay, Hide));
        exitBtn?.OnClick.AddListener(Quit);
        moreGameBtn?.OnClick.AddListener(ShowMoreGames);
        moreGameBtn2?.OnClick.AddListener(ShowMoreGames);
        SceneObjectTools.SetActive(moreGameBtn2, false);
        SceneObjectTools.SetActive(moreGameBtn, true);
        SceneObjectTools.SetActive(exitBtn, true);
    }

    private static void ShowMoreGames() => Canvas_Start_Honor_overseas.Instance?.ShowMoreGameView2();

    public void Show()
    {
        ShowViews();
        var list = Canvas_Start_Honor_overseas.Instance?.GetAppDataList();
        if (list is not null) FillTiles(PromotedApps.Pick(list, 3), domestic: false);
        // Without promoted apps there is nothing behind the more-games button: it stays out of the way.
        if (moreGameBtn.IsAlive()) moreGameBtn!.Object.SetActive(list is { Count: > 0 });
        MyADManager.StaticHideBanner();
    }

    public void Hide()
    {
        HideViews();
        Canvas_Start_Honor_overseas.Instance?.ShowBanner();
    }
}
