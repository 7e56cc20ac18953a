/*
 * Runs the start screen through a first and a later launch and checks which page shows, what gets
 * stored and which calls reach the native layer. Each test builds a ConsentRig, whose constructor
 * loads the scene and runs two frames, so the first assertions already see a started scene. Taps
 * and StepSeconds then carry the flow on. Two rigs on one SettingsStore act as two launches, with
 * the first disposed before the second is built. The stored consent key links them: once it
 * exists, the later launch asks nothing.
 */
using Sprinkle.Engine.Storage;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads.Consent;

/// <summary>The consent step on a first and a later start, per channel, and its hand-over to the ad manager.</summary>
public class ConsentFlowTests
{
    // channel, consent page in use, what the first start shows ("consent", "personal" or "none")
    [Theory]
    [InlineData(ADType.Google, false, "none")]
    [InlineData(ADType.HonorHaiWai, false, "none")]
    [InlineData(ADType.Tencent, true, "consent")]
    [InlineData(ADType.Oppo, true, "consent")]
    [InlineData(ADType.All, true, "consent")]
    [InlineData(ADType.Oppo, false, "none")]
    [InlineData(ADType.Honor, true, "personal")]
    [InlineData(ADType.Vivo, true, "personal")]
    public void TheFirstStartAsksPerChannelAndLaterStartsGoStraightOn(ADType channel, bool usePage, string shows)
    {
        var store = new SettingsStore();
        using (var first = new ConsentRig(channel, store, usePage: usePage))
        {
            Assert.Equal(shows == "consent", first.ConsentPage.ActiveInHierarchy);
            Assert.Equal(shows == "personal", first.PersonalPage.ActiveInHierarchy);
            Assert.Equal(shows != "none", first.Consent.IsAsking);
            // Only the consent page waits for the answer before storing it.
            Assert.Equal(shows != "consent", first.Consented);
            // A start that puts up either page leaves isFirstStart set; one that shows none has
            // cleared it by the time the rig's constructor returns.
            Assert.Equal(shows == "none", !first.Ad.isFirstStart);
            if (shows == "none")
            {
                first.Host.StepSeconds(0.2f);
                Assert.False(first.Root.ActiveSelf);
            }
        }
        // Nobody taps Agree in the first block, so the answer is written by hand here. The
        // "personal" and "none" rows need no help, because their first start stored the consent
        // itself.
        if (shows == "consent") store.SetInt("Privacy consent", 1);
        using var later = new ConsentRig(channel, store, usePage: usePage);
        Assert.False(later.Consent.IsAsking);
        Assert.False(later.ConsentPage.ActiveInHierarchy || later.PersonalPage.ActiveInHierarchy);
        Assert.False(later.Ad.isFirstStart);
    }

    [Fact]
    public void RefusingQuitsAndStoresNothingSoTheNextStartAsksAgain()
    {
        var store = new SettingsStore();
        using (var first = new ConsentRig(ADType.Oppo, store))
        {
            // Refusing must leave the key absent, not stored as some "no" value, since the rig
            // judges consent by the key's presence and the second start below has to ask again.
            first.Tap("content/Card/RefuseBtn");
            Assert.True(first.Host.QuitRequested);
            Assert.False(first.Consented);
            Assert.Equal(0, first.Native.CountOf("UMengStart"));
        }
        using var again = new ConsentRig(ADType.Oppo, store);
        Assert.True(again.Consent.IsAsking);
    }

    [Fact]
    public void AgreeingStoresTheConsentHidesThePagesAndStartsTheAdvertising()
    {
        using var rig = new ConsentRig(ADType.Oppo);
        Assert.Equal(0, rig.Native.CountOf("UMengStart"));
        rig.Tap("content/Card/AgreeBtn");
        Assert.True(rig.Consented);
        Assert.False(rig.ConsentPage.ActiveSelf);
        Assert.False(rig.PersonalPage.ActiveSelf);
        // The tap runs three frames of 1/32 s, about 0.09 s, and the root must still be active
        // then: both pages go at once, the root only after HideDelay.
        Assert.True(rig.Root.ActiveSelf);
        Assert.False(rig.Ad.isFirstStart);
        rig.Host.StepSeconds(PrivacyPolicyView.HideDelay + 0.05f);
        Assert.False(rig.Root.ActiveSelf);
        rig.Host.StepSeconds(1f);
        // The filtered list is compared whole, so it pins the order (authority dialog before
        // analytics start) and that each call happens exactly once.
        Assert.Equal(new[] { "showAuthority", "UMengStart" }, rig.Native.Methods.Where(m => m is "showAuthority" or "UMengStart"));
        Assert.False(rig.Host.QuitRequested);
    }

    [Fact]
    public void ThePrivacyNoteOpensFromTheConsentPageAboveIt()
    {
        using var rig = new ConsentRig(ADType.Oppo);
        rig.Tap("content/Card/LinkBtn");
        rig.Host.StepSeconds(0.3f);
        Assert.True(rig.Pieces.DomesticText.IsOpen);
        // The rig was given no service host, so the panel fills with the game's own English text
        // and the waiting image goes away.
        Assert.Equal(PrivacyTexts.English, rig.Pieces.DomesticText.panel.txt!.Value);
        Assert.False(rig.Pieces.DomesticText.panel.waitImage!.ActiveSelf);
        rig.Tap(rig.Pieces.DomesticText.panel.closeBtn!.Object);
        Assert.False(rig.Pieces.DomesticText.IsOpen);
        // Closing the note is no answer; the consent question beneath it stays open.
        Assert.True(rig.Consent.IsAsking);
    }

    // toggles before start, the permission asked, the stored switch, the page's and the panel's look
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 0)]
    [InlineData(2, true, 1)]
    public void ThePersonalisationSwitchDecidesWhetherHonorAsksForItsPermission(int toggles, bool asked, int stored)
    {
        using var rig = new ConsentRig(ADType.Honor);
        Assert.True(rig.Consented);
        // Nothing was tapped yet, but Honor's personal page has already stored the switch as 1,
        // and the help panel shows the same state.
        Assert.Equal(1, rig.StoredSwitch);
        Assert.True(ConsentRig.Kai(rig.Pieces.Help.switchBtn!.Object));
        // Each tap flips the switch: 0 taps keep 1, 1 tap gives 0, 2 taps return to 1. The stored
        // value, help panel and consent view must agree after the last one.
        for (var i = 0; i < toggles; i++) rig.Tap(rig.PageSwitch);
        Assert.Equal(stored, rig.StoredSwitch);
        Assert.Equal(stored == 1, rig.Pieces.Help.isSwitch);
        Assert.Equal(stored == 1, ConsentRig.Kai(rig.Pieces.Help.switchBtn!.Object));
        Assert.Equal(stored == 1, rig.Consent.isSwitch);
        if (toggles > 0) Assert.Equal(stored == 1, ConsentRig.Kai(rig.PageSwitch));
        rig.Tap("个性化设置View/displayView/StartButton");
        Assert.Equal(asked, rig.Ad.isHuoQuQuanXian);
        Assert.Equal(asked ? 1 : 0, rig.Native.CountOf("GetQuanXian"));
        Assert.False(rig.PersonalPage.ActiveSelf);
        Assert.False(rig.Consent.IsAsking);
    }

    [Fact]
    public void WithThePermissionStepClosedHonorGoesStraightOn()
    {
        // The flag is set while the scene is being built, so the starting frames already see it.
        // No page appears and the switch stays unstored, unlike the 1 that Honor's page writes.
        using var rig = new ConsentRig(ADType.Honor, setup: ad => ad.IsGuanBiQuanXian = true);
        Assert.True(rig.Consented);
        Assert.False(rig.PersonalPage.ActiveSelf);
        Assert.False(rig.Consent.IsAsking);
        Assert.Null(rig.StoredSwitch);
        Assert.False(rig.Ad.isFirstStart);
    }

    [Fact]
    public void VivoAsksForItsAuthorityDialogAfterTheLoginWhenTheSwitchIsOn()
    {
        using var rig = new ConsentRig(ADType.Vivo);
        rig.Tap("个性化设置View/displayView/StartButton");
        rig.Host.StepSeconds(1f);
        Assert.Equal(1, rig.Native.CountOf("showAuthority"));
        Assert.Equal(1, rig.Native.CountOf("UMengStart"));
    }

    [Fact]
    public void WipingTheSettingsNeedsTheDeveloperAids()
    {
        // Google without a consent page stores the consent during start, which gives ClearSave
        // something to wipe. The first call must leave it alone because DebugAids is off.
        using var rig = new ConsentRig(ADType.Google, usePage: false);
        rig.Consent.ClearSave();
        Assert.True(rig.Consented);
        rig.Host.DebugAids = true;
        rig.Consent.ClearSave();
        Assert.False(rig.Consented);
    }
}
