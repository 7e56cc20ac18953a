/*
 * Shows the game-over panel with up to as many domestic promotions as it has tiles, and tells
 * closeEvent listeners when it is dismissed.
 */
namespace Sprinkle.Game;

/// <summary>The game-over panel: domestic promoted apps and a back button; closing it raises <see cref="closeEvent"/>.</summary>
public class GameOverWithRecommendedGame : RecommendationDialog
{
    public GameEvent closeEvent = new();

    public static GameOverWithRecommendedGame? Instance => SingletonSlots.Current.Get<GameOverWithRecommendedGame>();

    protected override void OnCreate()
    {
        if (Instance is null) SingletonSlots.Of(Host).Set(this);
    }

    protected override void OnStart() => backBtn?.OnClick.AddListener(Hide);

    public void Show()
    {
        ShowViews();
        MyADManager.StaticHideBanner();
        // The panel is already showing here, so a failed fetch leaves it open with its tiles
        // unchanged.
        if (FetchDomesticExitList(readNum: false) is not { } list) return;
        FillTiles(PromotedApps.Pick(list, displayItems.Length), domestic: true);
    }

    public void Hide()
    {
        HideViews();
        // Listeners run as soon as hiding has been started, before the delayed banner call is
        // scheduled.
        closeEvent.Invoke();
        MyDelayInvoke.Run(0.5f, MyADManager.StaticShowBanner);
    }
}
