/*
 * Checks the two "more games" pages, the domestic grid and the overseas scroll page, from their
 * size arithmetic to their opening, filling and removal. The size tests call static methods and
 * need no host. The others start a PromoRoad, wait until the canvas has its app list, open the
 * page in the canvas's moreGameViewSlot and step frames through the animations. The list has to be
 * there first, because a page fills its tiles from the canvas when it is shown.
 */
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Ads.Promotion;

public class PromoPagesTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    private static JsonData Overseas(int i)
        => JsonData.Parse($$"""{"app_bag":"com.app{{i}}","tag_name":"1","app_name":"App {{i}}","app_image":"","app_url":"market://details?id=com.app{{i}}"}""");

    /// <summary>
    /// The second number changes only with the orientation in these cases, 1200 upright and 589 in
    /// landscape. It stays at 589 even when no apps bring the height down to 0.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, 754, 1200)]
    [InlineData(9, false, true, 630, 1200)]
    [InlineData(13, true, false, 435, 589)]
    [InlineData(0, true, false, 0, 589)]
    public void TheDomesticGridGrowsByRows(int apps, bool landscape, bool oppo, int height, int extra)
        => Assert.Equal((height, extra), RecommendedGameListCtrl.GridSize(apps, landscape, oppo));

    /// <summary>
    /// Only apps beyond the top tiles add rows of 135 * 1.32. With 10 apps and 4 on top, 6 remain:
    /// two rows give 1005 + 356.4 = 1361.4, while the wide layout needs one, 400 + 178.2 = 578.2.
    /// Three apps fit on top and leave the bare 1005.
    /// </summary>
    [Theory]
    [InlineData(10, 4, false, 1005 + 270 * 1.32)]
    [InlineData(10, 4, true, 400 + 135 * 1.32)]
    [InlineData(3, 4, false, 1005)]
    public void TheOverseasScrollGrowsByRows(int apps, int top, bool wide, double height)
        => Assert.Equal(height, RecommendedGameListCtrl_HonorOverseas.ContentHeight(apps, top, wide), 3);

    [Fact]
    public void TheDomesticPageOpensFromTheMoreGamesButtonLoadsItsIconsAndGoesAway()
    {
        using var road = new PromoRoad(fake, ADType.Honor);
        road.Start();
        var canvas = Canvas_Start_Honor.Instance!;
        road.Until(() => canvas.subAppDataList.Count > 0);
        road.StepSeconds(1f);

        road.Tap(Ads.AdRoad.Find("Canvas/MoreGamePack/honor/Home1/MoveItem1/MoreGameBtn"));
        var page = RecommendedGameListCtrl.Instance!;
        Assert.True(page.isShow);
        Assert.Same(canvas.moreGameViewSlot, page.Object.Parent);
        Assert.False(canvas.IsCanShowBanner());
        // Each icon is loaded on its own, and a tile's picture stays hidden until then, so the
        // page is complete only when every imagePack is active.
        road.Until(() => page.displayItemList.All(t => t.imagePack!.ActiveSelf));
        Assert.Equal(canvas.topAppDataList.Count + canvas.subAppDataList.Count, page.displayItemList.Count);
        Assert.Equal(("Bubble Bakery", "0"), (page.displayItemList[0].txt!.Value, page.displayItemList[0].ios_id));
        Assert.Equal(("Fruit Garden", "2"), (page.displayItemList[1].txt!.Value, page.displayItemList[1].ios_id));

        road.StepSeconds(1f);
        road.Tap(page.backBtn!.Object);
        // The page counts as closed at once, but its object lives on while it moves out; the slot
        // is empty only after that.
        Assert.False(page.isShow);
        road.StepSeconds(0.7f);
        Assert.False(page.IsAlive());
        Assert.Empty(canvas.moreGameViewSlot!.Children);
    }

    [Fact]
    public void WithoutATopListNoDomesticPageOpens()
    {
        using var road = new PromoRoad(fake, ADType.Honor);
        road.Start();
        var canvas = Canvas_Start_Honor.Instance!;
        // Emptied after the start has filled it, so the missing top list is what keeps the page
        // shut. The banner must not be hidden for a page that never opens.
        canvas.topAppDataList.Clear();
        road.Native.ClearCalls();
        canvas.ShowMoreGameView1();
        road.StepSeconds(0.2f);
        Assert.Empty(canvas.moreGameViewSlot!.Children);
        Assert.Equal(0, road.Native.CountOf("HideBanner"));
    }

    [Theory]
    [InlineData(true, 4 + 8)]
    [InlineData(false, 20)]
    public void TheOverseasPageFillsTopTilesAndItsGrid(bool ios, int tiles)
    {
        using var road = new PromoRoad(fake, ADType.Google);
        road.Host.NullBackend.Width = 720;
        road.Host.NullBackend.Height = 1280;
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        road.Until(() => canvas.appInfoNum > 0);
        // Twenty records replace the fetched list: 4 go to the top tiles and 16 to the grid. The
        // iOS layout stops at 8 in the grid.
        canvas.appInfos = Enumerable.Range(0, 20).Select(Overseas).ToList();
        var page = SceneObjectTools.CreateEntity(RecommendedGameListTemplate.OverseasPath, canvas.moreGameViewSlot!.Transform)!
            .GetComponent<RecommendedGameListCtrl_HonorOverseas>()!;
        // Both layout switches are set by hand before Show, which builds the tiles from them.
        page.IsIos = ios;
        page.IsHeng = false;
        road.Host.Step();
        page.Show();
        Assert.Equal(tiles, page.displayItemList.Count);
        Assert.Equal(new[] { "App 0", "App 1", "App 2", "App 3" }, page.topViewItems.Select(t => t!.txt!.Value));
        // The 16 grid apps make four rows, 1005 + 712.8 = 1717.8; the iOS layout has a fixed
        // height.
        Assert.Equal(ios ? 1024 : 1005 + 4 * 135 * 1.32, page.ScrollViewContent!.SizeDelta.Y, 2);
    }

    [Fact]
    public void TheOverseasPageSlidesAwayAfterItsBackButtonAndTheBannerComesBackLater()
    {
        using var road = new PromoRoad(fake, ADType.Google);
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        road.Until(() => canvas.appInfoNum > 0);
        road.ToMap();
        canvas.ShowMoreGameView1();
        var page = canvas.moreGameViewSlot!.GetComponentInChildren<RecommendedGameListCtrl_HonorOverseas>()!;
        road.StepSeconds(0.6f);
        Assert.False(canvas.IsCanShowBanner());
        // Cleared here so that the count below holds only banners shown after the back button.
        road.Native.ClearCalls();

        page.backBtn!.Click();
        // Counted from the click, the page is still there at 0.7 s and gone by 0.8 s. The banner
        // is asked for only after that, by 1.05 s.
        road.StepSeconds(0.7f);
        Assert.True(page.IsAlive());
        road.StepSeconds(0.1f);
        Assert.False(page.IsAlive());
        Assert.Equal(0, road.Native.CountOf("ShowBanner"));
        road.StepSeconds(0.25f);
        Assert.Equal(1, road.Native.CountOf("ShowBanner"));
    }

    [Fact]
    public void WithoutAListTheOverseasPageRemovesItself()
    {
        using var road = new PromoRoad(fake, ADType.Google, host: "https://overseas.sprinkle.invalid");
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        var page = SceneObjectTools.CreateEntity(RecommendedGameListTemplate.OverseasPath, canvas.moreGameViewSlot!.Transform)!;
        page.GetComponent<RecommendedGameListCtrl_HonorOverseas>()!.Show();
        // The removal is looked at one frame after Show, not straight after the call.
        road.Host.Step();
        Assert.False(page.IsAlive());
    }
}
