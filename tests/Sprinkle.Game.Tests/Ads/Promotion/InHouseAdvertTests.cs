/*
 * Follows the publisher's own full-screen advert on the Honor overseas channel from fetching its
 * picture to closing it. Ready sets the screen size, starts the game and waits until the advert is
 * on standby; by then it has shown itself and slowed the game. Its slides run on real time, so
 * tests step 0.6 s past a half-second slide before tapping close or expecting the finish event.
 * Time.timeScale is global state that the advert changes and closing must restore.
 */
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Ads.Promotion;

public class InHouseAdvertTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    /// <summary>
    /// The size has to be set before Start, because the advert picks its landscape or portrait
    /// picture while loading. The caller owns the returned road and disposes it.
    /// </summary>
    private static PromoRoad Ready(FakeServerFixture fake, bool wide = true)
    {
        var road = new PromoRoad(fake, ADType.HonorHaiWai);
        road.Host.NullBackend.Width = wide ? 1920 : 1080;
        road.Host.NullBackend.Height = wide ? 1080 : 1920;
        road.Start();
        road.Until(() => KDInterAD.Instance!.isStandby);
        return road;
    }

    [Theory]
    [InlineData(true, "/pictures/advert_landscape.png")]
    [InlineData(false, "/pictures/advert_portrait.png")]
    public void TheAdvertFetchesThePictureOfTheScreensOrientationAndShowsItselfWithTheGameSlowed(bool wide, string picture)
    {
        using var road = Ready(fake, wide);
        var ad = KDInterAD.Instance!;
        Assert.Single(road.To(picture));
        Assert.Equal(KDInterAD.SlowTimeScale, Time.timeScale);
        Assert.NotNull(ad.image!.Sprite);
        Assert.Equal("42", Canvas_Start_Honor_overseas.Instance!.advertId);
        // The reports reach the server in their own time, so the test waits until both have been
        // counted once.
        road.Until(() => road.To("/v1/api/Advert").Count == 1 && road.To("/v1/api/AdvertSuccess").Count == 1);
        // Compares the field names in order, so moving a form field fails the test too.
        Assert.Equal(new[] { "country", "app_code", "mac_ip" }, road.To("/v1/api/advert")[0].Form.Select(f => f.Key));
    }

    [Fact]
    public void ClosingRestoresExactlyNormalTimeAndTellsWhenItIsOut()
    {
        using var road = Ready(fake);
        var ad = KDInterAD.Instance!;
        var done = 0;
        ad.finEvent.AddListener(() => done++);
        // The slide-in lasts half a second of real time, however slow the game runs.
        road.StepSeconds(0.6f);
        Assert.True(CanvasGroup.AllowsRaycasts(ad.closeBtn!.Object));
        road.Tap(ad.closeBtn!.Object);
        // Normal speed returns with the tap itself, while the finish event comes only after the
        // slide-out.
        Assert.Equal(1f, Time.timeScale);
        road.StepSeconds(0.6f);
        Assert.Equal(1, done);
        Assert.False(CanvasGroup.AllowsRaycasts(ad.closeBtn.Object));
        Assert.True(ad.isStandby);
    }

    [Fact]
    public void ATapOnTheAdvertFollowsTheAdvertsOwnMode()
    {
        using var road = Ready(fake);
        var ad = KDInterAD.Instance!;
        road.StepSeconds(0.6f);
        // The canvas stays in mode "2" throughout, so the change to onDownApp when the advert's
        // own mode becomes "1" shows which value decides.
        Canvas_Start_Honor_overseas.Instance!.ios_id = "2";
        road.Native.ClearCalls();
        ad.ios_id = "2";
        ad.clickBtn!.Click();
        Assert.Equal("onApp", road.Native.Calls.Last().Method);
        ad.ios_id = "1";
        ad.clickBtn.Click();
        Assert.Equal("onDownApp", road.Native.Calls.Last().Method);
        // Both clicks are reported to both addresses whatever the mode, hence 2 on each.
        road.Until(() => road.To("/v1/api/Click").Count == 2 && road.To("/v1/api/MoreClick").Count == 2);
    }

    [Fact]
    public void ShowingBeforeAnyAdvertOnlySaysSo()
    {
        using var road = new PromoRoad(fake, ADType.HonorHaiWai, host: "https://overseas.sprinkle.invalid");
        road.Start();
        KDInterAD.Instance!.Show();
        Assert.True(road.Logged("华为海外 advert not ready"));
        // A show that is refused must not slow the game, as no close would follow to restore it.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void OtherChannelsHaveNoInHouseAdvert()
    {
        // Google uses the overseas lists too, yet gets no advert instance.
        using var road = new PromoRoad(fake, ADType.Google);
        road.Start();
        Assert.Null(KDInterAD.Instance);
    }
}
