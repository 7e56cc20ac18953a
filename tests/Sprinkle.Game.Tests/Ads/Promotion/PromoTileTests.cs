/*
 * Tests a single promotion tile: what a tap asks of the native layer, how its icon appears and
 * which fields it takes from a record. The tiles are built directly on a canvas of their own, but
 * a PromoRoad must be started first because a tap also depends on the channel and on the promotion
 * canvas's own mode.
 */
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Ads.Promotion;

public class PromoTileTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    private static RecommendedGameDisplayItem Tile(string iosId)
    {
        var tile = PromoTileTemplate.Build(UiBuild.Canvas("TileTest"), "Tile", new(0.5f, 0.5f), default, 200f);
        tile.ios_id = iosId;
        tile.link = "market://details?id=com.sprinkle.garden";
        return tile;
    }

    // channel, the tile's mode, the canvas's own mode, the native call, whether MoreClick is reported
    [Theory]
    [InlineData(ADType.Honor, "2", "2", "onDownApp", false)]
    [InlineData(ADType.Honor, "1", "2", "onDownApp", false)]
    [InlineData(ADType.Honor, "2", "0", "onApp", false)]
    [InlineData(ADType.Honor, "0", "2", "onApp", false)]
    [InlineData(ADType.Google, "2", "2", "onDownApp", true)]
    [InlineData(ADType.Google, "1", "2", "onApp", true)]
    [InlineData(ADType.Google, "2", "", "onApp", true)]
    public void ATapOpensTheStorePageOrDownloadsByBothModes(ADType channel, string tileMode, string ownMode, string call, bool reported)
    {
        // Downloading needs "2" on the canvas as well as a fitting tile: Honor accepts tile modes
        // "1" and "2", Google only "2". So "1" with "2" downloads on Honor but opens the store
        // page on Google.
        using var road = new PromoRoad(fake, channel);
        road.Start();
        // Set after Start, when the channel's canvas exists; the pattern skips a canvas that is
        // not there.
        if (Canvas_Start_Honor.Instance is { } d) d.ios_id = ownMode;
        if (Canvas_Start_Honor_overseas.Instance is { } o) o.ios_id = ownMode;
        road.Fake.ClearRequests();
        road.Native.ClearCalls();
        Tile(tileMode).Click();
        Assert.Equal(call, road.Native.Calls.Last().Method);
        Assert.Equal("market://details?id=com.sprinkle.garden", road.Native.Calls.Last().Argument);
        // Gives an unwanted report time to reach the server; without the wait the check for none
        // could pass too early.
        road.StepSeconds(0.3f);
        if (reported) road.Until(() => road.To("/v1/api/MoreClick").Count == 1);
        else Assert.Empty(road.To("/v1/api/MoreClick"));
    }

    [Fact]
    public void ATileShowsNothingUntilItsIconArrivesAndIgnoresALateOneOnceGone()
    {
        using var road = new PromoRoad(fake, ADType.Google);
        road.Start();
        var tile = Tile("");
        tile.SetData(JsonData.Parse($$"""{"app_name":"Fruit Garden","app_image":"{{fake.Server.Url("/pictures/icon2.png")}}","app_url":"u","tag_name":"2"}"""));
        Assert.Equal(("Fruit Garden", "u", "2"), (tile.txt!.Value, tile.link, tile.ios_id));
        Assert.False(tile.imagePack!.ActiveSelf);
        var shown = 0;
        // The callback runs once the icon is in place, so shown counts finished appearances.
        tile.ShowImageWithAnim(() => shown++);
        Assert.True(tile.waitImage!.ActiveSelf);
        road.Until(() => shown == 1);
        Assert.True(tile.imagePack.ActiveSelf && tile.txt.Object.ActiveSelf && !tile.waitImage.ActiveSelf);
        Assert.NotNull(tile.image!.Sprite);

        var late = Tile("");
        late.SetImageUrl(fake.Server.Url("/pictures/icon1.png"));
        late.ShowImageWithAnim(() => shown++);
        // Destroyed with its download still under way. The second that follows lets the icon
        // arrive, and the callback must not run for a tile that is gone.
        late.Object.DestroyImmediate();
        road.StepSeconds(1f);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void ADomesticRecordDownloadsDirectlyWithModeOne()
    {
        using var road = new PromoRoad(fake, ADType.Honor);
        road.Start();
        var tile = Tile("");
        tile.app_code = "kept";
        tile.SetData2(JsonData.Parse("""{"app_name":"A","app_image":"i","app_link":"market://details?id=a","is_recommend":"1"}"""));
        // The "1" in is_recommend turns into tile mode "2". The record has no app_code, so the
        // earlier value stays.
        Assert.Equal(("2", "market://details?id=a", "kept"), (tile.ios_id, tile.link, tile.app_code));
        // Neither null nor an array in place of a record may wipe what the tile already shows.
        tile.SetData(null);
        tile.SetData2(JsonData.Parse("[]"));
        Assert.Equal("A", tile.txt!.Value);
    }
}
