namespace Sprinkle.Game;

/// <summary>
/// What the exit and game-over dialogs share: a backdrop and a panel shown and hidden together, and a row of
/// promoted-app tiles refilled at every showing. Each dialog is reached through its static instance.
/// </summary>
public abstract class RecommendationDialog : Behaviour
{
    public ViewItemDisplay? BGView;
    public ViewItemDisplay? scaleView;
    public Button? backBtn;
    public RecommendedGameDisplayItem?[] displayItems = Array.Empty<RecommendedGameDisplayItem?>();

    public bool isShowing => scaleView.IsAlive() && scaleView!.isShowing;

    protected void ShowViews()
    {
        if (BGView.IsAlive()) BGView!.Show();
        if (scaleView.IsAlive()) scaleView!.Show();
    }

    protected void HideViews()
    {
        if (scaleView.IsAlive()) scaleView!.Hide();
        if (BGView.IsAlive()) BGView!.Hide();
    }

    /// <summary>Tile i gets pick i while both last; each loads its icon.</summary>
    protected void FillTiles(IReadOnlyList<JsonData> picks, bool domestic)
    {
        for (var i = 0; i < displayItems.Length && i < picks.Count; i++)
        {
            if (displayItems[i] is not { } tile) continue;
            if (domestic) tile.SetData2(picks[i]);
            else tile.SetData(picks[i]);
            tile.ShowImageWithAnim(null);
        }
    }

    /// <summary>The domestic exit list without installed apps; null (logged) when the service did not answer well.</summary>
    protected static List<JsonData>? FetchDomesticExitList(bool readNum)
    {
        var reply = Canvas_Start_Honor.GetList(1);
        var json = JsonData.Parse(reply);
        if (!json.IsObject || json["status"].AsText() != "success")
        {
            Log.Info("获取数据失败");
            return null;
        }
        var list = DomesticListReply.TryRead(reply, out var read) && read.TryReadApps(out var apps, readNum) ? apps : null;
        return list is null ? null : Canvas_Start_Honor.GetJsonDataList(list);
    }

    protected static void Quit()
    {
        Log.Info("Exit: the player leaves the game");
        GameHost.Current.Quit();
    }
}
