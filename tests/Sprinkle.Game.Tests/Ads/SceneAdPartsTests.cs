/*
 * Checks two scene objects that follow the advertising state: the age notice of the start screen
 * and the line along the map's banner. Both are judged by the alpha of their CanvasGroup, 1 for
 * shown and 0 for hidden, so the objects stay findable while invisible. AdRoad supplies the host,
 * the manager and the scripted native side.
 */
using Sprinkle.Engine.Ui;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>The advertising parts the game's own scenes carry.</summary>
public class SceneAdPartsTests
{
    // channel, Vivo aggregate, whether the start screen shows the age notice
    [Theory]
    [InlineData(ADType.Google, true, false)]
    [InlineData(ADType.Oppo, true, true)]
    [InlineData(ADType.Vivo, true, false)]
    [InlineData(ADType.Vivo, false, true)]
    public void TheStartScreensAgeNoticeShowsOnlyOnTheChannelsThatAskForIt(ADType channel, bool juHe, bool shown)
    {
        using var road = new AdRoad(channel);
        road.Host.Scenes.LoadScene(StartScene.Name);
        road.Host.Step();
        // The flag changes after the scene has loaded and run a frame, so the notice must follow
        // it in the running scene; one more step lets it do so.
        road.Ad.isVivoJuHe = juHe;
        road.Host.Step();
        Assert.Equal(shown ? 1f : 0f, AdRoad.Find("Canvas/AgeNotice").GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void TheMapsLineShowsOnTheBannersEdgeOnlyWhileItShows()
    {
        using var road = new AdRoad(ADType.Tencent);
        // The height is scripted before the start scene opens, so that the answer is ready
        // whenever ShowBanner is first called.
        road.Native.Answer("ShowBanner", "getBannerHeight", "150");
        road.OpenStart();
        road.StepSeconds(1f);
        road.Tap(AdRoad.Find("Canvas/StartBtn"));
        road.ArriveAt(MapScene.Name);
        var line = AdRoad.Find("Canvas/ADSlitLine");
        var height = MyADBannerManager.Instance.GetBannerHeight();
        // Guards the position check below, which would otherwise also hold for a banner height of
        // zero.
        Assert.True(height > 0);
        Assert.Equal(1f, line.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(height + 7, ((RectTransform)line.Transform).AnchoredPosition.Y);
        MyADManager.StaticHideBanner();
        // Read without a step in between, so hiding the banner must hide the line within the same
        // call.
        Assert.Equal(0f, line.GetComponent<CanvasGroup>()!.Alpha);
    }
}
