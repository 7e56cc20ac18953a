/*
 * Show first checks the overseas canvas's list, and only with apps in it hides the banner, slides
 * moveItem from outScreenPos to centerPos and, once, calls Fill. Fill binds the top tiles, sizes
 * the scroll content and clones grid tiles for the apps after the top row, then starts the
 * one-by-one image loading. Hide runs the slide backwards and ends in Closed, which destroys the
 * page and asks the canvas for the banner.
 */
using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The overseas more-games page: a panel sliding in over a backdrop, a top row and a scrolling grid of the
/// overseas list, filled on its first showing. Without a list it removes itself at once.
/// </summary>
public class RecommendedGameListCtrl_HonorOverseas : RecommendedGameListBase
{
    public const float SlideTime = 0.5f;
    public const float BackDelay = 0.25f;

    public Button? backBtn;
    public SceneObject? BG;
    public SceneObject? moveItem;
    public SceneObject? centerPos;
    public SceneObject? outScreenPos;
    public bool IsIos;
    public bool IsHeng = true;

    protected override void OnStart() => backBtn?.OnClick.AddListener(() => MyDelayInvoke.Run(BackDelay, Hide));

    public void Show()
    {
        var apps = Canvas_Start_Honor_overseas.Instance?.GetAppDataList();
        if (apps is null || apps.Count == 0)
        {
            Object.Destroy();
            return;
        }
        MyADManager.StaticHideBanner();
        SceneObjectTools.SetActive(BG, true);
        if (moveItem.IsAlive() && centerPos.IsAlive() && outScreenPos.IsAlive())
        {
            MyUGUI.FadeImmediate(moveItem, 1f);
            Touch(moveItem, true);
            moveItem!.Transform.Position = outScreenPos!.Transform.Position;
            moveItem.Transform.MoveTo(centerPos!.Transform.Position, SlideTime).SetEase(Ease.OutBack);
        }
        if (isInit) return;
        isInit = true;
        Fill(apps);
    }

    public void Hide()
    {
        // Without all three objects there is nothing to slide, so the page closes at once instead
        // of waiting for a completion that would not come.
        if (!moveItem.IsAlive() || !centerPos.IsAlive() || !outScreenPos.IsAlive())
        {
            Closed();
            return;
        }
        moveItem!.Transform.Position = centerPos!.Transform.Position;
        moveItem.Transform.MoveTo(outScreenPos!.Transform.Position, SlideTime).SetEase(Ease.OutExpo).OnComplete(Closed);
    }

    private void Closed()
    {
        SceneObjectTools.SetActive(BG, false);
        MyUGUI.FadeImmediate(moveItem, 0f);
        Touch(moveItem, false);
        Object.Destroy();
        Canvas_Start_Honor_overseas.Instance?.ShowBanner();
    }

    /// <summary>
    /// Adds a CanvasGroup when the object has none, so one switch turns input on or off for the
    /// object and its children.
    /// </summary>
    private static void Touch(SceneObject? o, bool on)
    {
        if (!o.IsAlive()) return;
        var g = o!.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
        g.BlocksRaycasts = on;
        g.Interactable = on;
    }

    private void Fill(List<JsonData> apps)
    {
        ClearGrid();
        displayItemList.Clear();
        var count = apps.Count;
        var t = topViewItems.Length;
        var tops = new List<RecommendedGameDisplayItem>();
        for (var i = 0; i < t && i < count; i++)
        {
            if (topViewItems[i] is not { } tile) continue;
            tile.SetData(apps[i]);
            displayItemList.Add(tile);
            tops.Add(tile);
        }
        var end = count;
        if (IsIos)
        {
            if (ScrollViewContent.IsAlive())
            {
                ScrollViewContent!.SizeDelta = ScrollViewContent.SizeDelta with { Y = 1024 };
                ScrollViewContent.AnchoredPosition = Vector2.Zero;
            }
            // The content height is fixed here, so the grid is capped at 7 or 8 tiles: 4 top slots
            // and 20 apps end at 11 when IsHeng is set.
            end = Math.Min(count, t + (IsHeng ? 7 : 8));
        }
        else if (ScrollViewContent.IsAlive())
        {
            ScrollViewContent!.SizeDelta = ScrollViewContent.SizeDelta with { Y = ContentHeight(count, t, Host.Backend.Screen.Width >= Host.Backend.Screen.Height) };
            ScrollViewContent.AnchoredPosition = Vector2.Zero;
        }
        var grid = new List<RecommendedGameDisplayItem>();
        // Starts after the top row's slots, filled or not, so no index is used twice; with count
        // at or below t it makes no tile.
        for (var i = t; i < end; i++)
        {
            if (MakeGridTile() is not { } tile) break;
            tile.SetData(apps[i]);
            displayItemList.Add(tile);
            grid.Add(tile);
        }
        MarkNew(tops, 4);
        MarkNew(grid, 2);
        StartLoading();
    }

    /// <summary>The scroll content's height for count apps with t of them in the top row.</summary>
    public static float ContentHeight(int count, int t, bool wide)
    {
        // 20 apps with 4 on top leave 16: wide gives 3 rows of six and 400 + 3 × 178.2 = 934.6,
        // otherwise 4 rows of four and 1717.8. Max keeps a list shorter than the top row from
        // giving negative rows.
        var rest = Math.Max(0, count - t);
        var rows = wide ? Math.Ceiling(rest / 6.0) : Math.Ceiling(rest * 0.25);
        var bottom = wide ? 400 : 1005;
        return (float)(bottom + rows * 135 * 1.32);
    }
}
