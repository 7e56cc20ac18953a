/*
 * Checks the help panel in a running scene: its stored switch, its effect on the banner, the
 * long-touch video request and its two privacy buttons. Each test builds a ConsentRig, opens the
 * panel with Show, drives it by taps or a held touch, and reads the outcome from the panel, the
 * settings store, the recorded native calls or the host's list of opened pages. The settings are
 * shared between launches only where a test passes one store to two rigs.
 */
using Sprinkle.Engine.Storage;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads.Consent;

/// <summary>The help panel: its switch, the banner stepping aside, the hidden rewarded-video check, and the
/// privacy page buttons.</summary>
public class HelpPanelTests
{
    [Fact]
    public void TheSwitchIsKeptAndReadAtTheNextStart()
    {
        var store = new SettingsStore();
        using (var rig = new ConsentRig(ADType.Vivo, store, setup: ad => ad.IsGuanBiQuanXian = true))
        {
            var help = rig.Pieces.Help;
            // With nothing stored the switch counts as on; the first tap then writes 0, which the
            // second launch reads back.
            Assert.Null(rig.StoredSwitch);
            Assert.True(help.isSwitch);
            help.Show();
            rig.Host.StepSeconds(1f);
            rig.Tap(help.switchBtn!.Object);
            Assert.Equal(0, rig.StoredSwitch);
            Assert.False(ConsentRig.Kai(help.switchBtn.Object));
        }
        using var again = new ConsentRig(ADType.Vivo, store, setup: ad => ad.IsGuanBiQuanXian = true);
        Assert.False(again.Pieces.Help.isSwitch);
        Assert.False(ConsentRig.Kai(again.Pieces.Help.switchBtn!.Object));
    }

    [Theory]
    [InlineData(ADType.Oppo)]
    [InlineData(ADType.HonorHaiWai)]
    public void TheBannerStepsAsideWhileThePanelShows(ADType channel)
    {
        using var rig = new ConsentRig(channel, usePage: false);
        rig.Host.StepSeconds(50f);
        MyADBannerManager.Instance.ShowBanner();
        var help = rig.Pieces.Help;
        help.Show();
        Assert.False(MyADBannerManager.Instance.IsShowing);
        Assert.True(help.isShowing);
        // Drops the calls made by the start and the first ShowBanner, so the count below belongs
        // to Hide alone.
        rig.Native.ClearCalls();
        help.Hide();
        Assert.False(help.isShowing);
        // Without the overseas canvas the manager's own request brings it back.
        Assert.Equal(1, rig.Native.CountOf("ShowBanner"));
    }

    // seconds held, videos asked for
    [Theory]
    [InlineData(4.5f, 0)]
    [InlineData(5.2f, 1)]
    public void ATouchHeldForFiveSecondsOnTheOpenPanelAsksForAVideo(float held, int videos)
    {
        using var rig = new ConsentRig(ADType.HonorHaiWai, usePage: false);
        rig.Pieces.Help.Show();
        rig.Host.StepSeconds(1f);
        rig.Pointer.AsTouch = true;
        rig.Pointer.Down(new System.Numerics.Vector2(3, 3));
        rig.Host.StepSeconds(held);
        rig.Pointer.Up();
        rig.Host.StepSeconds(1f);
        // A second touch of 1 s follows the first. In the 4.5 s row the two add up to 5.5 s yet no
        // video is expected, so separate touches must not be summed; in the 5.2 s row it must not
        // ask again.
        rig.Pointer.Down(new System.Numerics.Vector2(3, 3));
        rig.Host.StepSeconds(1f);
        rig.Pointer.Up();
        rig.Host.Step(2);
        Assert.Equal(videos, rig.Native.CountOf("ShowRewardVideo"));
    }

    [Fact]
    public void TheStoresPrivacyPageIsTheNativeLayersOwn()
    {
        using var rig = new ConsentRig(ADType.Oppo, usePage: false);
        rig.Pieces.Help.Show();
        rig.Host.StepSeconds(1f);
        rig.Tap(rig.Pieces.Help.Object.Find("content/ChannelPrivacyBtn")!);
        // The store's page is requested through the native bridge, not through the host's page
        // opener.
        Assert.Equal(1, rig.Native.CountOf("ShowYinSi"));
    }

    // brand, its page set, what the opener got
    [Theory]
    [InlineData(CompanyType.Morvane, "https://example.com/morvane-privacy", "https://example.com/morvane-privacy")]
    [InlineData(CompanyType.Tarvelo, "", null)]
    [InlineData(CompanyType.all, "https://example.com/any", null)]
    public void TheWebPageButtonOpensTheBrandsPageThroughTheSafeOpener(CompanyType brand, string page, string? opened)
    {
        using var rig = new ConsentRig(ADType.Google, usePage: false, brand: brand, before: host =>
        {
            var pages = PrivacyPages.Of(host);
            pages.Morvane = brand == CompanyType.Morvane ? page : "";
            pages.Tarvelo = brand == CompanyType.Tarvelo ? page : "";
            // Brisquel's page is filled in for every row, so the null results for Tarvelo and all
            // prove that neither brand borrows it.
            pages.Brisquel = page;
        });
        var button = rig.Pieces.Help.Object.Find("content/WebPrivacyBtn");
        // No page, no button: an empty address would open nothing.
        Assert.Equal(PrivacyPages.Of(rig.Host).For(brand).Length > 0, button is not null);
        // Where the panel has no button, the component is put on the panel itself, so that Click
        // is still exercised with no page to open and must do nothing.
        var btn = button?.GetComponent<PrivacyPolicyBtn>() ?? rig.Pieces.Help.Object.AddComponent<PrivacyPolicyBtn>();
        rig.Host.Step();
        btn.Click();
        Assert.Equal(opened is null ? Array.Empty<string>() : new[] { opened }, rig.Host.NullBackend.Opened);
    }
}
