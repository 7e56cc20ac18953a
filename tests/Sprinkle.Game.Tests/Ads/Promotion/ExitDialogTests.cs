/*
 * Opens the dialogs that promote other apps, the overseas and domestic exit dialogs and the
 * game-over panel, and checks their tiles, buttons and effect on the banner. The overseas exit
 * fills its tiles from the list fetched at the start, so a test waits for that list before going
 * to the map. The domestic exit sends its own type=1 request whenever it is shown. On the map the
 * Escape key opens the exit dialog of the channel.
 */
using Sprinkle.FakeServices;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Ads.Promotion;

public class ExitDialogTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    /// <summary>
    /// A tile counts as filled when its label has text; the picture is not looked at.
    /// </summary>
    private static int Filled(RecommendationDialog dialog) => dialog.displayItems.Count(t => t!.txt!.Value.Length > 0);

    [Fact]
    public void EscapeOnTheMapOpensTheOverseasExitWithPromotedAppsAndItsButtonsWork()
    {
        using var road = new PromoRoad(fake, ADType.Google);
        road.Start();
        // The dialog draws on this list, so opening it earlier could leave its tiles empty.
        road.Until(() => Canvas_Start_Honor_overseas.Instance!.appInfoNum > 0);
        road.ToMap();
        road.Pointer.PressKey("Escape");
        road.StepSeconds(1f);
        var exit = ExitWithRecommendedGame_HonorOverseas.Instance!;
        Assert.True(exit.isShowing);
        Assert.Equal(2, Filled(exit));
        Assert.True(exit.moreGameBtn!.Object.ActiveSelf);
        // The banner is held back while the dialog is open.
        Assert.False(Canvas_Start_Honor_overseas.Instance!.IsCanShowBanner());

        road.Tap(exit.backBtn!.Object);
        // The overseas dialog closes with a delay: it is still up 0.2 s after the tap and gone by
        // 0.4 s.
        road.StepSeconds(0.2f);
        Assert.True(exit.isShowing);
        road.StepSeconds(0.2f);
        Assert.False(exit.isShowing);
        Assert.False(road.Host.QuitRequested);

        // Opening it a second time also shows that going back leaves the Escape key working.
        road.Pointer.PressKey("Escape");
        road.StepSeconds(1f);
        road.Tap(exit.exitBtn!.Object);
        Assert.True(road.Host.QuitRequested);
        Assert.Empty(road.Host.Recorder.At(LogLevel.Error));
        Assert.False(road.Logged("Back key: no"));
    }

    [Fact]
    public void WithoutTheServiceTheOverseasExitStillLeavesAndHidesItsMoreGamesButton()
    {
        // The .invalid domain is reserved and never resolves, so the list cannot arrive.
        using var road = new PromoRoad(fake, ADType.Google, host: "https://overseas.sprinkle.invalid");
        road.Start();
        road.ToMap();
        road.Pointer.PressKey("Escape");
        road.StepSeconds(1f);
        var exit = ExitWithRecommendedGame_HonorOverseas.Instance!;
        Assert.True(exit.isShowing);
        Assert.Equal(0, Filled(exit));
        Assert.False(exit.moreGameBtn!.Object.ActiveSelf);
        road.Tap(exit.exitBtn!.Object);
        Assert.True(road.Host.QuitRequested);
    }

    [Fact]
    public void TheDomesticExitAsksTheServiceAtEveryShowingWithTheChannelsSource()
    {
        using var road = new PromoRoad(fake, ADType.Oppo, installed: "com.other");
        road.Start(ad => ad.isOppoGame = false);
        road.ToMap();
        // Drops the requests made at the start, so the counts below cover the dialog alone.
        road.Fake.ClearRequests();
        road.Pointer.PressKey("Escape");
        road.StepSeconds(1f);
        var exit = ExitWithRecommendedGame.Instance!;
        Assert.True(exit.isShowing);
        Assert.Equal(new[] { "?type=1&source_id=3" }, road.To("/port/api/appList").Select(r => r.Query));
        Assert.Equal(2, Filled(exit));
        Assert.False(Canvas_Start_Honor.Instance!.IsCanShowBanner());

        road.Tap(exit.backBtn!.Object);
        // No step runs after the tap: unlike the overseas dialog, this one closes at once.
        Assert.False(exit.isShowing);
        exit.Show();
        // Read straight after Show, so the request has to be made inside that call; one from each
        // showing makes 2.
        Assert.Equal(2, road.To("/port/api/appList").Count);
    }

    [Fact]
    public void ABadExitListLeavesTheTilesAsTheyWere()
    {
        // Only the exit's own query fails; the start lists still load as usual.
        fake.Server.Script("/port/api/appList?type=1", FakeReply.Json("""{"status":"error"}"""));
        try
        {
            using var road = new PromoRoad(fake, ADType.Honor);
            road.Start();
            road.ToMap();
            ExitWithRecommendedGame.Instance!.Show();
            // The tiles were empty before Show, so "as they were" means 0 filled.
            Assert.Equal(0, Filled(ExitWithRecommendedGame.Instance));
            Assert.True(road.Logged("获取数据失败"));
        }
        finally
        {
            fake.Server.Unscript("/port/api/appList?type=1");
        }
    }

    [Fact]
    public void TheGameOverPanelFillsAllItsTilesAndTellsWhenClosed()
    {
        using var road = new PromoRoad(fake, ADType.Vivo);
        road.Start();
        var over = RecommendationDialogTemplate.GameOver();
        road.Host.Step();
        var closed = 0;
        // Counts the event, so that closing must raise it exactly once.
        over.closeEvent.AddListener(() => closed++);
        over.Show();
        road.StepSeconds(1f);
        Assert.True(over.isShowing);
        Assert.Equal(2, Filled(over));
        Assert.False(Canvas_Start_Honor.Instance!.IsCanShowBanner());
        road.Tap(over.backBtn!.Object);
        Assert.Equal(1, closed);
        Assert.False(over.isShowing);
    }
}
