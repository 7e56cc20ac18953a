/*
 * Checks the components that switch scene objects by ad channel, brand and build flags, plus the
 * component that asks for one interstitial when it appears. AdHarness sets up the host and, unless
 * the channel is null, an ad manager. Add then creates the component inside a build scope, and
 * most tests step a frame before looking at the result. Objects start in the state opposite to the
 * one the component should produce, so a change can be credited to it. With no manager the scene
 * must stay as built.
 */
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Ui;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>Scene parts that follow the build's channel and brand, and the one-shot interstitial.</summary>
public class DisplaySwitchTests
{
    /// <summary>
    /// Creates the named object with its children before the component, then runs setup, all within
    /// one build scope, so the component's lists and references are filled before that scope
    /// closes. The children start inactive, so one found active later was switched on by the
    /// component.
    /// </summary>
    private static T Add<T>(AdHarness h, string name, Action<T>? setup = null, params string[] children) where T : Component, new()
    {
        using var build = h.Host.BeginBuild();
        var o = new SceneObject(name);
        foreach (var c in children) new SceneObject(c, o).SetActive(false);
        var comp = o.AddComponent<T>();
        setup?.Invoke(comp);
        return comp;
    }

    // channel (null: no manager), whether the default Enable and Disable switches keep their objects
    [Theory]
    [InlineData(ADType.Google, true, false)]
    [InlineData(ADType.Tencent, false, true)]
    [InlineData(ADType.Honor, false, true)]
    [InlineData(ADType.HonorHaiWai, false, true)]
    [InlineData(ADType.Oppo, false, true)]
    [InlineData(ADType.Vivo, false, true)]
    [InlineData(ADType.All, false, true)]
    [InlineData(null, true, true)]
    public void TheDefaultSwitchesKeepTheirObjectOnlyOnGoogleOrOnlyElsewhere(ADType? channel, bool enableKept, bool disableKept)
    {
        using var h = new AdHarness(channel);
        var on = Add<EnableWithADType>(h, "On");
        var off = Add<DisableWithADType>(h, "Off");
        // No frame is stepped here: both switches must have acted by the time Add returns. With a
        // null channel there is nothing to compare against and both objects stay.
        Assert.Equal(enableKept, on.Object.ActiveSelf);
        Assert.Equal(disableKept, off.Object.ActiveSelf);
    }

    // record channel and brand, build channel and brand, whether the record applies
    [Theory]
    [InlineData(ADType.All, CompanyType.all, ADType.Vivo, CompanyType.Tarvelo, true)]
    [InlineData(ADType.Google, CompanyType.Brisquel, ADType.Google, CompanyType.Brisquel, true)]
    [InlineData(ADType.Google, CompanyType.Morvane, ADType.Google, CompanyType.Brisquel, false)]
    [InlineData(ADType.Oppo, CompanyType.all, ADType.Google, CompanyType.Brisquel, false)]
    public void ARecordAppliesToItsChannelAndBrandOrToEvery(ADType recordChannel, CompanyType recordBrand, ADType channel, CompanyType brand, bool applies)
    {
        using var h = new AdHarness(channel, setup: a => a.companyType = brand);
        // Show starts off and Hide starts on, so a record that does not apply leaves both as they
        // are. Channel and brand must both match, with All and all matching anything: Google with
        // Morvane fails on a Google build of Brisquel, and Oppo with all fails there too.
        var show = new SceneObject("Show");
        show.SetActive(false);
        var hide = new SceneObject("Hide");
        Add<EnableWithADTypeManager2>(h, "Switch", m => m.displayGOs.Add(new EnableWithADTypeManager2.DisplayGO
        {
            ADType = recordChannel, companyType = recordBrand, enableGOList = { show }, disableGOList = { hide },
        }));
        h.Host.Step();
        Assert.Equal(applies, show.ActiveSelf);
        Assert.Equal(!applies, hide.ActiveSelf);
    }

    [Fact]
    public void TheChannelRecordsApplyInOrderOnlyForTheirChannel()
    {
        using var h = new AdHarness(ADType.Honor);
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        b.SetActive(false);
        Add<EnableWithADTypeManager>(h, "Switch", m =>
        {
            // The first record turns A off and the second turns it on again, so A ends active only
            // if records run in list order. The Google record would turn B off if it were applied
            // on Honor.
            m.displayGOs.Add(new EnableWithADTypeManager.DisplayGO { ADType = ADType.Honor, disableGOList = { a } });
            m.displayGOs.Add(new EnableWithADTypeManager.DisplayGO { ADType = ADType.Honor, enableGOList = { a, b } });
            m.displayGOs.Add(new EnableWithADTypeManager.DisplayGO { ADType = ADType.Google, disableGOList = { b } });
        });
        h.Host.Step();
        Assert.True(a.ActiveSelf);
        Assert.True(b.ActiveSelf);
    }

    // channel, brand, Oppo game build, the pack switched on
    [Theory]
    [InlineData(ADType.Google, CompanyType.Brisquel, true, "google_brisq")]
    [InlineData(ADType.Google, CompanyType.Morvane, true, "google_morv")]
    [InlineData(ADType.Google, CompanyType.Tarvelo, true, null)]
    [InlineData(ADType.Oppo, CompanyType.Brisquel, true, "oppoGame")]
    [InlineData(ADType.Oppo, CompanyType.Brisquel, false, "honor")]
    [InlineData(ADType.Honor, CompanyType.Brisquel, true, "honor")]
    [InlineData(ADType.Vivo, CompanyType.Morvane, true, "honor")]
    [InlineData(ADType.HonorHaiWai, CompanyType.Brisquel, true, "honor_海外")]
    [InlineData(ADType.Tencent, CompanyType.Brisquel, true, null)]
    [InlineData(ADType.All, CompanyType.Brisquel, true, null)]
    public void TheMoreGamesPackFollowsChannelAndBrand(ADType channel, CompanyType brand, bool oppoGame, string? expected)
    {
        // The Oppo flag matters on Oppo alone: set, it picks "oppoGame"; unset, Oppo falls back to
        // "honor". Honor and Vivo get "honor" with the flag set.
        using var h = new AdHarness(channel, setup: a => { a.companyType = brand; a.isOppoGame = oppoGame; });
        var names = new[] { "google_brisq", "google_morv", "oppoGame", "honor", "honor_海外" };
        var pack = Add<MoreGamePackDisplay>(h, "Packs", null, names);
        h.Host.Step();
        // Compares the full list of active children, so a second pack left on would fail as surely
        // as a missing one.
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected },
            pack.Object.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray());
    }

    // channel, Vivo aggregate, Oppo game, notice shown, Oppo entry on, domestic more-games entry shown
    [Theory]
    [InlineData(ADType.Vivo, false, true, true, false, true)]
    [InlineData(ADType.Vivo, true, true, false, false, true)]
    [InlineData(ADType.Oppo, true, true, true, true, false)]
    [InlineData(ADType.Oppo, true, false, false, false, true)]
    [InlineData(ADType.Google, true, true, false, false, true)]
    public void TheChannelNoticesAndStartEntriesFollowTheBuild(ADType channel, bool juHe, bool oppoGame, bool notice, bool oppoEntry, bool domesticEntry)
    {
        using var h = new AdHarness(channel, setup: a => { a.isVivoJuHe = juHe; a.isOppoGame = oppoGame; });
        var noticeObj = Add<VivoShiLingYouXi>(h, "Notice");
        // Faded out first, so an alpha of 1 afterwards must come from the component. Vivo shows
        // the notice when it is not an aggregate build, Oppo when it is a game build.
        MyUGUI.FadeImmediate(noticeObj.Object, 0f);
        var start = Add<StartViewMoreGameDisplay>(h, "StartMore", null, "oppoGame", "MoreGameBtnAnim_国内");
        var oppoGO = new SceneObject("OppoGO");
        oppoGO.SetActive(false);
        var hideGO = new SceneObject("HideGO");
        Add<OppoGameDisplay2>(h, "Oppo", d => { d.oppoGO = oppoGO; d.hideGO = hideGO; });
        h.Host.Step();
        Assert.Equal(notice ? 1f : 0f, noticeObj.Object.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(oppoEntry, start.Object.Find("oppoGame")!.ActiveSelf);
        Assert.Equal(oppoEntry, oppoGO.ActiveSelf);
        // The Oppo entry and the object it replaces are opposites: a game build on Oppo shows
        // oppoGO and hides hideGO, and other rows do the reverse.
        Assert.Equal(!oppoEntry, hideGO.ActiveSelf);
        var entry = start.Object.Find("MoreGameBtnAnim_国内")!;
        // Being active is not enough: the entry must also be opaque and take taps, so its canvas
        // group is checked too.
        Assert.Equal(domesticEntry, entry.ActiveSelf && entry.GetComponent<CanvasGroup>() is { Alpha: 1f, BlocksRaycasts: true });
    }

    // channel, interstitial requests made by two one-shot components created 1 s apart
    [Theory]
    [InlineData(ADType.Google, 1)]
    [InlineData(ADType.Tencent, 1)]
    [InlineData(ADType.Oppo, 0)]
    [InlineData(ADType.Vivo, 0)]
    public void TwoOneShotInterstitialsWithinEightSecondsAskOnce(ADType channel, int requests)
    {
        using var h = new AdHarness(channel, scene: "Kitchen");
        // At 50 s the 40 s gap that holds early interstitials back is over, so the first
        // component's request can pass on Google and Tencent. The second appears 1 s later, inside
        // the eight seconds, and must add nothing. Oppo and Vivo ask for none at all.
        h.Until(50f);
        Add<MyInterADShow>(h, "Inter1");
        h.Until(51f);
        Add<MyInterADShow>(h, "Inter2");
        Assert.Equal(requests, h.Native.CountOf("ShowAdmobInterstitial"));
    }

    [Fact]
    public void WithoutAManagerEverySwitchLeavesTheSceneAsBuilt()
    {
        using var h = new AdHarness(null);
        var shown = new SceneObject("Shown");
        shown.SetActive(false);
        // An empty type list would match no channel, yet without a manager the object must stay
        // active.
        var on = Add<EnableWithADType>(h, "On", s => s.typeList.Clear());
        // This record matches every channel and brand, so only the absence of a manager can keep
        // "Shown" off.
        Add<EnableWithADTypeManager2>(h, "Switch", m => m.displayGOs.Add(new EnableWithADTypeManager2.DisplayGO
        {
            ADType = ADType.All, companyType = CompanyType.all, enableGOList = { shown },
        }));
        var pack = Add<MoreGamePackDisplay>(h, "Packs", null, "google_brisq");
        h.Host.Step();
        Assert.True(on.Object.ActiveSelf);
        Assert.False(shown.ActiveSelf);
        Assert.False(pack.Object.Children[0].ActiveSelf);
    }
}
