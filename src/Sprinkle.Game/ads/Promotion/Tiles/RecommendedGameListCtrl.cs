/*
 * Show raises the two views and, the first time only, calls Fill, which reads both app lists from
 * Canvas_Start_Honor. Fill puts the bound top tiles and then the cloned grid tiles into
 * displayItemList, and the base class loads their images in that order, one after another. Hide
 * starts the views' hiding and later destroys the object, so a closed page is not shown again.
 */
using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The domestic more-games page: a top row of the top list's apps and a scrolling grid of the sub list's, filled
/// on its first showing. Closing it destroys the page and brings the banner back.
/// </summary>
public class RecommendedGameListCtrl : RecommendedGameListBase
{
    public ViewItemDisplay? BGView;
    public ViewItemDisplay? scaleView;
    public Button? backBtn;
    public bool isShow;
    public bool IsH = true;

    public static RecommendedGameListCtrl? Instance => SingletonSlots.Current.Get<RecommendedGameListCtrl>();

    protected override void OnCreate()
    {
        if (Instance is null) SingletonSlots.Of(Host).Set(this);
    }

    protected override void OnStart() => backBtn?.OnClick.AddListener(Hide);

    public void Show()
    {
        Views(true);
        isShow = true;
        if (isInit) return;
        isInit = true;
        Fill();
    }

    /// <summary>Shows and fills the page without marking it shown.</summary>
    public void Test()
    {
        Views(true);
        Fill();
    }

    public void Hide()
    {
        if (scaleView.IsAlive()) scaleView!.Hide();
        if (BGView.IsAlive()) BGView!.Hide();
        isShow = false;
        // The half second leaves the views time before the object goes. The banner call sits
        // outside the alive check, so it follows 0.1 s later even if the page is already gone.
        MyDelayInvoke.Run(0.5f, () =>
        {
            if (this.IsAlive()) Object.Destroy();
            MyDelayInvoke.Run(0.1f, MyADManager.StaticShowBanner);
        });
    }

    private void Views(bool on)
    {
        if (BGView.IsAlive()) { if (on) BGView!.Show(); else BGView!.Hide(); }
        if (scaleView.IsAlive()) { if (on) scaleView!.Show(); else scaleView!.Hide(); }
    }

    private void Fill()
    {
        var canvas = Canvas_Start_Honor.Instance;
        if (canvas is null)
        {
            Log.Info("获取数据失败");
            return;
        }
        displayItemList.Clear();
        var top = canvas.topAppDataList;
        var tops = new List<RecommendedGameDisplayItem>();
        // Stops at the shorter of list and row. An empty slot still uses up its app: with slot 1
        // empty, app 1 is skipped and app 2 goes to slot 2.
        for (var i = 0; i < top.Count && i < topViewItems.Length; i++)
        {
            if (topViewItems[i] is not { } tile) continue;
            tile.SetData2(top[i]);
            displayItemList.Add(tile);
            tops.Add(tile);
        }

        var sub = canvas.subAppDataList;
        var (height, extra) = GridSize(sub.Count, IsH, MyADManager.Instance?.aDType == ADType.Oppo);
        if (subViewContent.IsAlive())
        {
            subViewContent!.SizeDelta = subViewContent.SizeDelta with { Y = height };
            subViewContent.AnchoredPosition = new Vector2(0, -(height / 2));
        }
        if (ScrollViewContent.IsAlive()) ScrollViewContent!.SizeDelta = ScrollViewContent.SizeDelta with { Y = height + extra };
        var grid = new List<RecommendedGameDisplayItem>();
        foreach (var record in sub)
        {
            if (MakeGridTile() is not { } tile) break;
            tile.SetData2(record);
            if (IsH) tile.Transform.LocalScale = new Vector3(0.667f, 0.667f, 1f);
            displayItemList.Add(tile);
            grid.Add(tile);
        }
        // Has to follow both loops, since loading starts with the first entry of displayItemList
        // and ends at once when the list is empty.
        StartLoading();
        MarkNew(tops, 4);
        MarkNew(grid, 6);
    }

    /// <summary>The grid's height for n apps (rounded) and what the scroll content adds to it.</summary>
    public static (int Height, int Extra) GridSize(int n, bool landscape, bool oppo)
    {
        // Six tiles a row in landscape, four otherwise: 13 apps give 3 rows and 435, or 4 rows and
        // 1006 (4 × 251.4, rounded), 840 on Oppo.
        if (landscape) return ((int)Math.Round(Math.Ceiling(n / 6.0) * 145), 589);
        var rows = Math.Ceiling(n * 0.25);
        return ((int)Math.Round(rows * (oppo ? 210 : 251.4)), 1200);
    }
}
