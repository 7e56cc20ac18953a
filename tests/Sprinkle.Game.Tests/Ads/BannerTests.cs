/*
 * Tests when a banner request reaches the native layer and how the banner's height then shapes the
 * layout. Requests go through the static calls of the ad manager, while a scripted bridge records
 * native calls and posts answers back as messages, which need a step to be delivered. Gates tried
 * here are the scene's list, a recent close by the user, covering ads and the switch hiding all
 * ads. The height is kept by the banner manager, and layouts and the separator line hear of
 * changes through events.
 */
using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Ui;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>The banner gates, the height's arrival in canvas units, and the separator line.</summary>
public class BannerTests
{
    /// <summary>
    /// The harness clears the calls made during start-up, so the count covers only what the test
    /// itself caused.
    /// </summary>
    private static int Shown(AdHarness h) => h.Native.CountOf("ShowBanner");

    // scene, list entries (null: no list in the scene), whether a request shows the banner
    [Theory]
    [InlineData("Map", null, true)]
    [InlineData("Map", new[] { "start", "map" }, false)]
    [InlineData("Map", new[] { "MAP" }, true)]
    [InlineData("Kitchen", new[] { "start", "map" }, true)]
    public void ANoBannerListInTheSceneDecidesTheGate(string scene, string[]? list, bool shows)
    {
        // The loaded scene's name is matched against the list with case: "MAP" does not block
        // "Map". A scene missing from the list, or no list at all, lets the banner through.
        using var h = new AdHarness(ADType.Tencent, scene: scene);
        if (list is not null)
            using (h.Host.BeginBuild())
                new SceneObject("NoBanner").AddComponent<NoBannerSceneList>().sceneNameList_NoBanner = list.ToList();
        MyADManager.StaticShowBanner();
        Assert.Equal(shows ? 1 : 0, Shown(h));
    }

    [Fact]
    public void AListFromAnEarlierSceneNoLongerCounts()
    {
        using var h = new AdHarness(ADType.Tencent, scene: "Map");
        using (h.Host.BeginBuild()) new SceneObject("NoBanner").AddComponent<NoBannerSceneList>();
        h.Host.Catalog.Add("Kitchen", _ => { });
        h.Host.Scenes.LoadScene("Kitchen");
        h.Host.Step();
        // The list goes away with its scene, whereas the manager is marked persistent and still
        // answers the request below.
        Assert.Null(NoBannerSceneList.Registered);
        MyADManager.StaticShowBanner();
        Assert.Equal(1, Shown(h));
    }

    [Fact]
    public void OnHonorARequestWithinAMinuteOfTheUsersCloseDoesNothing()
    {
        using var h = new AdHarness(ADType.Honor);
        h.Until(10f);
        NativeBridge.Of(h.Host).Post("CloseBanner");
        // The posted close is handled in this step, and the manager replies with a native hide.
        h.Host.Step();
        Assert.Equal(new[] { "HideBanner" }, h.Native.Methods);
        // The close came just after 10 s, so 69.5 s is still inside the 60-second pause and 70.5 s
        // is past it.
        h.Until(69.5f);
        MyADManager.StaticShowBanner();
        Assert.Equal(0, Shown(h));
        h.Until(70.5f);
        MyADManager.StaticShowBanner();
        Assert.Equal(1, Shown(h));
    }

    // what covers the screen on Google
    [Theory]
    [InlineData("native")]
    [InlineData("review")]
    public void GoogleShowsNoBannerWhileItsOwnAdsCoverTheScreen(string cover)
    {
        using var h = new AdHarness(ADType.Google);
        if (cover == "native") MyADManager.StaticShowNative();
        else MyADManager.StaticShowReview();
        // No frame runs between the covering ad and this request, so the cover must count from the
        // moment it is asked for.
        MyADManager.StaticShowBanner();
        Assert.Equal(0, Shown(h));
    }

    [Fact]
    public void TheReviewPromptAskedAtASceneChangeStillEndsAfterFiveSeconds()
    {
        using var h = new AdHarness(ADType.Google);
        MyADManager.StaticShowReview();
        // A second request while the prompt is showing must not reach the native layer; the final
        // list holds a single showReview.
        MyADManager.StaticShowReview();
        h.Host.Catalog.Add("Map", _ => { });
        h.Host.Scenes.LoadScene("Map");
        // The scene change falls inside the five seconds: the flag still stands after 4.5 s and is
        // gone after 5.5 s, so the countdown has to outlive the old scene.
        h.Host.StepSeconds(4.5f);
        Assert.True(h.Ad!.isReviewShowing);
        h.Host.StepSeconds(1f);
        Assert.False(h.Ad.isReviewShowing);
        MyADManager.StaticShowBanner();
        Assert.Equal(new[] { "showReview", "ShowBanner" }, h.Native.Methods);
    }

    [Fact]
    public void HidingAllAdsShowsNoBanner()
    {
        // The setup callback runs before the manager's first frame, so the switch is already on
        // during start-up.
        using var h = new AdHarness(ADType.Tencent, setup: a => a.IsHideAllAD = true);
        MyADManager.StaticShowBanner();
        Assert.Equal(0, Shown(h));
    }

    [Fact]
    public void LayoutsHearOfTheBannerBeforeTheNativeLayerIsAsked()
    {
        using var h = new AdHarness(ADType.Tencent);
        var order = new List<string>();
        // Each entry pairs the event with the number of native calls made so far. "ShowBanner/0"
        // proves the event came first, and "HideBanner/1" counts the show but not yet the hide.
        h.Host.Bus.Subscribe<MyADEvent>(e => order.Add(e.EventName + "/" + h.Native.Calls.Count));
        MyADManager.StaticShowBanner();
        MyADManager.StaticHideBanner();
        Assert.Equal(new[] { "ShowBanner/0", "UpdateHeight/0", "HideBanner/1", "UpdateHeight/1" }, order);
    }

    // screen (a minimised window has no height), banner answer in pixels, height learned in canvas units
    // (0: not learned), height after a second answer of 40 pixels
    [Theory]
    [InlineData(3840, 2160, "150", 75, 75)]
    [InlineData(1280, 720, "150", 225, 225)]
    [InlineData(1920, 1080, "101", 101, 101)]
    [InlineData(1280, 0, "150", 0, 0)]
    [InlineData(1920, 1080, "tall", 0, 40)]
    [InlineData(1920, 1080, "-", 0, 40)]
    public void TheBannerHeightIsTurnedIntoCanvasUnitsOnce(int w, int sh, string answer, int height, int after)
    {
        using var h = new AdHarness(ADType.Tencent);
        // Pixels are scaled by 1080 over the screen height: 150 on a 2160-high screen gives 75, on
        // a 720-high one 225. With a height of 0 there is no scale, so neither answer is learned.
        SystemInfo.Of(h.Host).ScreenSizeOverride = (w, sh);
        h.Host.Step();
        NativeBridge.Of(h.Host).Post("getBannerHeight", answer);
        h.Host.Step();
        // The banner has to be showing, or the height with its extra room would be 0 whatever was
        // learned.
        MyADManager.StaticShowBanner();
        var banner = MyADBannerManager.Instance;
        Assert.Equal(height, banner.GetBannerHeight());
        // Layouts get 15 units on top of the banner, but nothing at all while its height is
        // unknown.
        Assert.Equal(height == 0 ? 0 : height + 15, banner.GetBannerWithOtherHeight());
        // An answer that is not a number is passed over without an error in the log.
        Assert.Empty(h.Host.Recorder.At(LogLevel.Error));

        // Once a height is learned, later answers are ignored, so 75 stays 75; after an unreadable
        // first answer this 40 is accepted.
        NativeBridge.Of(h.Host).Post("getBannerHeight", "40");
        h.Host.Step();
        Assert.Equal(after, banner.GetBannerHeight());
    }

    [Fact]
    public void WithoutAShownBannerLayoutsLeaveNoRoom()
    {
        using var h = new AdHarness(ADType.Tencent);
        // The height is given directly in canvas units, so no scaling applies: 133 + 15 = 148 once
        // the banner shows.
        MyADBannerManager.Instance.SetBannerHeight(133);
        Assert.Equal(0, MyADBannerManager.Instance.GetBannerWithOtherHeight());
        MyADManager.StaticShowBanner();
        Assert.Equal(148, MyADBannerManager.Instance.GetBannerWithOtherHeight());
        // This hide arrives from the native side instead of through the manager's static call, and
        // must free the room just the same.
        NativeBridge.Of(h.Host).Post("HideBanner");
        h.Host.Step();
        Assert.Equal(0, MyADBannerManager.Instance.GetBannerWithOtherHeight());
    }

    // channel, banner shown, line alpha, line y, band y and height
    [Theory]
    [InlineData(ADType.Google, true, 1f, 140f, -74f, 133f)]
    [InlineData(ADType.Honor, true, 1f, 133f, -66.5f, 133f)]
    [InlineData(ADType.Google, false, 0f, 7f, -7.5f, 0f)]
    public void TheLineSitsOnTheBannersEdgeAndOnlyShowsWithIt(ADType channel, bool shown, float alpha, float lineY, float bandY, float bandH)
    {
        using var h = new AdHarness(channel);
        // The height is known in every row, so the zero-height band in the hidden row comes from
        // the banner not showing.
        MyADBannerManager.Instance.SetBannerHeight(133);
        MyADSlitLine line;
        RectTransform band;
        SceneObject label;
        using (h.Host.BeginBuild())
        {
            var canvas = UiBuild.Canvas("Canvas");
            var o = UiBuild.Node(canvas, "Line", Vector2.Zero, Vector2.Zero, new Vector2(0, 15));
            band = UiBuild.Rect(UiBuild.Node(o, "Band", Vector2.Zero, Vector2.Zero, new Vector2(1920, 0)));
            label = UiBuild.Node(o, "Label", Vector2.Zero, Vector2.Zero, new Vector2(200, 15));
            UiBuild.Label(label, "AD", 12, Color.White);
            line = o.AddComponent<MyADSlitLine>();
            line.BGImg = band;
        }
        // The line needs a frame to start before the events below can reach it.
        h.Host.Step();
        // Events are raised directly, which tests the line's own response without the manager's
        // gates.
        if (shown) MyADEvent.ShowBanner();
        else MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        var rt = (RectTransform)line.Transform;
        Assert.Equal(alpha, line.Object.GetComponent<CanvasGroup>()!.Alpha);
        // On Google the line sits 7 above the banner's height (133 + 7 = 140), and the band at
        // minus half of 133 + 15, which is -74. Honor hides the label and drops both extras,
        // giving 133 and -66.5.
        Assert.Equal(lineY, rt.AnchoredPosition.Y);
        Assert.Equal(bandY, band.AnchoredPosition.Y);
        Assert.Equal(bandH, band.SizeDelta.Y);
        Assert.Equal(channel != ADType.Honor, label.ActiveSelf);
    }
}
