namespace Sprinkle.Game;

/// <summary>The domestic canvas's pages, banner gate, picks and app clicks.</summary>
public partial class Canvas_Start_Honor
{
    public void ShowMoreGameView1() => ShowMoreGameView(moreGameViewSlot);

    public void ShowMoreGameView2() => ShowMoreGameView(moreGameViewSlot2);

    private void ShowMoreGameView(SceneObject? slot)
    {
        if (topAppDataList.Count == 0 || !slot.IsAlive()) return;
        foreach (var child in slot!.Children.ToList()) child.DestroyImmediate();
        var page = SceneObjectTools.CreateEntity(moreGameViewTemplate, slot.Transform);
        page?.GetComponent<RecommendedGameListCtrl>()?.Show();
        MyADManager.StaticHideBanner();
    }

    public void ShowBanner() => MyDelayInvoke.Run(0.2f, MyADManager.StaticShowBanner);

    public bool IsCanShowBanner()
    {
        if (HasPage(moreGameViewSlot) || HasPage(moreGameViewSlot2)) return false;
        if (ExitWithRecommendedGame.Instance is { isShowing: true }) return false;
        if (GameOverWithRecommendedGame.Instance is { isShowing: true }) return false;
        return !sceneNameList_NoBanner.Contains(Host.Scenes.ActiveScene.Name.ToLowerInvariant());
    }

    private static bool HasPage(SceneObject? slot) => slot.IsAlive() && slot!.Children.Any(c => !c.IsDestroyed);

    public static void ClickNewGameIcon(string url) => MyADManager.ShowNewGame(url);

    /// <summary>A direct download when this app's own mode says so ("2"), else the store page.</summary>
    public static void DownloadGame(string url)
    {
        if (Instance is { ios_id: "2" }) MyADManager.DownloadNewGame(url);
        else ClickNewGameIcon(url);
    }

    /// <summary>One record of the sub list (odd draw) or the top list (even draw); none when that list is empty.</summary>
    public JsonData? GetRandomAppData()
    {
        var list = Host.Random.Range(0, 100) % 2 == 1 ? subAppDataList : topAppDataList;
        return list.Count == 0 ? null : ArrayTools.GetRandomItem(list);
    }

    /// <summary>For three: one top-list record and two distinct sub-list records; any other count gives none.</summary>
    public List<JsonData> GetRandomAppData(int dataCount)
    {
        if (dataCount != 3) return new();
        var picks = PromotedApps.Pick(topAppDataList, 1);
        picks.AddRange(PromotedApps.Pick(subAppDataList, 2));
        return picks;
    }
}
