/*
 * Opens the overseas more-games page in one of two slots, tells whether a banner may show, and
 * routes taps on promoted apps. The page needs appInfos filled by an earlier list reply, and an
 * open page in either slot blocks the banner. Taps report a click before the manager opens the
 * store or starts the download.
 */
namespace Sprinkle.Game;

/// <summary>The overseas canvas's pages, banner gate and app clicks.</summary>
public partial class Canvas_Start_Honor_overseas
{
    public void ShowMoreGameView1() => ShowMoreGameView(moreGameViewSlot);

    public void ShowMoreGameView2() => ShowMoreGameView(moreGameViewSlot2);

    private void ShowMoreGameView(SceneObject? slot)
    {
        if (MyADManager.Instance is { IsPingBiMoreGame: true } ad)
        {
            ad.MoreGame();
            return;
        }
        if (appInfos.Count == 0 || !slot.IsAlive()) return;
        // The children are copied first, so destroying them cannot disturb the loop; the slot then
        // holds one page at a time.
        foreach (var child in slot!.Children.ToList()) child.DestroyImmediate();
        var page = SceneObjectTools.CreateEntity(moreGameViewTemplate, slot.Transform);
        page?.GetComponent<RecommendedGameListCtrl_HonorOverseas>()?.Show();
    }

    public void ShowBanner() => MyDelayInvoke.Run(0.2f, MyADManager.StaticShowBanner);

    public bool IsCanShowBanner()
    {
        if (HasPage(moreGameViewSlot) || HasPage(moreGameViewSlot2)) return false;
        if (ExitWithRecommendedGame_HonorOverseas.Instance is { isShowing: true }) return false;
        // OnStart lowercases the listed names, so a scene called "Map" matches "map" and gets no
        // banner.
        return !sceneNameList_NoBanner.Contains(Host.Scenes.ActiveScene.Name.ToLowerInvariant());
    }

    private static bool HasPage(SceneObject? slot) => slot.IsAlive() && slot!.Children.Any(c => !c.IsDestroyed);

    public static void ClickNewGameIcon(string url)
    {
        StaticMoreClick();
        MyADManager.ShowNewGame(url);
    }

    /// <summary>A direct download when this app's own tag says so ("2"), else the store page.</summary>
    public static void DownloadGame(string url)
    {
        // Both branches report one click: the store path does so inside ClickNewGameIcon, so
        // reporting before the test would count it twice.
        if (Instance is { ios_id: "2" })
        {
            StaticMoreClick();
            MyADManager.DownloadNewGame(url);
        }
        else ClickNewGameIcon(url);
    }
}
