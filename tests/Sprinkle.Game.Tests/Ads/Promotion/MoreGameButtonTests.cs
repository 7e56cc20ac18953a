/*
 * Covers the ways into "more games": the button, the start screen's animated corner and the
 * changing tile on the map. The channel, with the isOppoGame flag on Oppo, decides whether a click
 * leads to the overseas page, the domestic page, a native call or a store search. The corner fills
 * three tiles from the fetched list and wiggles them in turn only when the list is long enough, so
 * tests wait for the list before reading the tiles. PromoRoad supplies the channel, brand and
 * server.
 */
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Ads.Promotion;

public class MoreGameButtonTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    [Theory]
    [InlineData(ADType.Tencent, CompanyType.Brisquel, "Brisquel")]
    [InlineData(ADType.All, CompanyType.Morvane, "Morvane")]
    [InlineData(ADType.Tencent, CompanyType.Tarvelo, "Tarvelo")]
    public void OutsideThePromotionServicesTheButtonSearchesTheStoreForThePublisher(ADType channel, CompanyType brand, string publisher)
    {
        using var road = new PromoRoad(fake, channel, brand: brand);
        road.Start();
        // Any canvas will do: the button takes its target from the channel and brand, not from
        // where it sits.
        UiBuild.Canvas("B").AddComponent<MoreGameBtn>().Click();
        Assert.True(road.Logged("Store link not opened on the desktop: market://search?q=pub%3A" + publisher + "&c=apps"));
    }

    [Theory]
    [InlineData(ADType.Google, true, "overseas")]
    [InlineData(ADType.HonorHaiWai, true, "overseas")]
    [InlineData(ADType.Oppo, true, "native")]
    [InlineData(ADType.Oppo, false, "domestic")]
    [InlineData(ADType.Vivo, true, "domestic")]
    public void TheButtonOpensTheChannelsPage(ADType channel, bool oppoGame, string what)
    {
        using var road = new PromoRoad(fake, channel);
        road.Start(ad => ad.isOppoGame = oppoGame);
        // An Oppo build outside the game centre never asks for the installed apps: the lists are fetched here.
        if (Canvas_Start_Honor.Instance is { topAppDataList.Count: 0 } domestic) domestic.SetAppList("");
        // Only one of the two canvases matters per channel; when the overseas one is absent its
        // count is null and the domestic list is used.
        road.Until(() => (Canvas_Start_Honor_overseas.Instance?.appInfos.Count ?? Canvas_Start_Honor.Instance!.topAppDataList.Count) > 0);
        road.Native.ClearCalls();
        UiBuild.Canvas("B").AddComponent<MoreGameBtn>().Click();
        road.Host.Step();
        // The three checks compare both ways, so the expected page must open and the other two
        // must not.
        Assert.Equal(what == "native", road.Native.CountOf("MoreGameBtnClick") == 1);
        Assert.Equal(what == "domestic", RecommendedGameListCtrl.Instance.IsAlive());
        Assert.Equal(what == "overseas", SceneObject.FindFirst<RecommendedGameListCtrl_HonorOverseas>() is not null);
    }

    [Fact]
    public void AShortListFillsSomeTilesAndNothingWiggles()
    {
        using var road = new PromoRoad(fake, ADType.Google);
        road.Start();
        road.Until(() => Canvas_Start_Honor_overseas.Instance!.appInfoNum > 0);
        // Longer than the one-second turn, so a wiggle would have begun by now.
        road.StepSeconds(1.5f);
        var anim = MoreGameBtnAnim.InstanceIfAlive!;
        // The served list fills two of the three tiles, and a gap is enough to keep the group
        // still.
        Assert.Equal(new[] { true, true, false }, anim.groups.items.Select(t => t!.txt!.Value.Length > 0));
        Assert.False(anim.groups.isPlaying);
    }

    [Fact]
    public void AFullListWigglesOneTileASecondInTurn()
    {
        using var road = new PromoRoad(fake, ADType.Google);
        road.Start();
        road.Until(() => Canvas_Start_Honor_overseas.Instance!.appInfoNum > 0);
        var anim = MoreGameBtnAnim.InstanceIfAlive!;
        // Five records for three tiles make the list more than long enough; the empty image
        // addresses leave no pictures to fetch.
        var apps = Enumerable.Range(0, 5).Select(i => JsonData.Parse($$"""{"app_bag":"a{{i}}","app_name":"A{{i}}","app_image":"","tag_name":""}""")).ToList();
        anim.ShowItem(apps);
        road.StepSeconds(0.7f);
        Assert.True(anim.groups.isPlaying);
        var first = anim.groups.RotateAnimIndex;
        road.StepSeconds(1.05f);
        // The step of 1.05 s spans one turn, and the index wraps: after tile 2 comes tile 0.
        Assert.Equal((first + 1) % 3, anim.groups.RotateAnimIndex);
        Assert.Equal(3, anim.groups.items.Select(t => t!.txt!.Value).Distinct().Count());
    }

    [Fact]
    public void TheStartScreenShowsThePackOfTheChannelAndBrandOnly()
    {
        using var road = new PromoRoad(fake, ADType.Google, brand: CompanyType.Morvane);
        road.Start();
        Assert.True(Ads.AdRoad.Find("Canvas/MoreGamePack/google_morv").ActiveInHierarchy);
        Assert.False(Ads.AdRoad.Find("Canvas/MoreGamePack/google_brisq").ActiveInHierarchy);
        // The live instance must be the one on the visible pack, although the other brand's pack
        // is in the scene as well.
        Assert.Same(Ads.AdRoad.Find("Canvas/MoreGamePack/google_morv").GetComponent<MoreGameBtnAnim>(), MoreGameBtnAnim.InstanceIfAlive);
    }

    [Theory]
    [InlineData(ADType.Google, false)]
    [InlineData(ADType.HonorHaiWai, true)]
    public void TheMapsChangingTileShowsOnlyOnHonorOverseasAndFillsAtOnce(ADType channel, bool shown)
    {
        using var road = new PromoRoad(fake, channel);
        road.Start();
        road.Until(() => Canvas_Start_Honor_overseas.Instance!.appInfos.Count > 0);
        // On Google there is no advert, so this block is skipped.
        if (KDInterAD.Instance is { } ad)
        {
            // The publisher's advert shows itself first; the child closes it.
            road.Until(() => ad.isStandby);
            // Lets the slide-in finish, so that the close button takes the tap.
            road.StepSeconds(0.6f);
            road.Tap(ad.closeBtn!.Object);
            road.StepSeconds(0.6f);
        }
        road.ToMap();
        // The tile is inactive on Google, and a search without inactive objects would return null
        // there.
        var tile = SceneObject.FindFirst<DivUzMoreGameBtn>(includeInactive: true)!;
        Assert.Equal(shown, tile.Object.ActiveInHierarchy);
        // Read without another step, so the tile must have its text on arrival and not after its
        // first change.
        if (shown) Assert.NotEqual("", tile.item!.txt!.Value);
    }

    [Fact]
    public void WithoutAListTheStartScreensCornerStaysOutOfTheWay()
    {
        using var road = new PromoRoad(fake, ADType.Google, host: "https://overseas.sprinkle.invalid");
        road.Start();
        // The log line marks the failed fetch; the second after it gives the corner time to appear
        // if it wrongly would.
        road.Until(() => road.Logged("获取数据失败"));
        road.StepSeconds(1f);
        var button = Ads.AdRoad.Find("Canvas/MoreGamePack/google_brisq/Home1/MoveItem1/MoreGameBtn");
        // Checks both halves of being out of the way: the button takes no taps and its parent is
        // not displayed.
        Assert.False(CanvasGroup.AllowsRaycasts(button));
        Assert.False(MyUGUI.IsDisplay(button.Parent!.Transform));
    }
}
