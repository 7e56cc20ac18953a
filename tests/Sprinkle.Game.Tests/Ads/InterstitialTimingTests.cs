/*
 * Pins when an interstitial request reaches the native layer and which network gets it. AdHarness
 * supplies a manager, a clock that Until moves to a given second, and a record of native calls.
 * Two rules meet here: a gap between requests, and a turn counter kept in Prefs that gives each
 * fifth turn to the other network. Scene load starts and the static timed call feed both. Tests
 * therefore pick their times so that one rule is at work while the other is out of the way.
 */
using Sprinkle.Engine.Storage;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>The gap between interstitials, the timed rule's five-turn alternation and the load-start rules.</summary>
public class InterstitialTimingTests
{
    // request times, which of them reach the native layer (gap 40 s in the first 120 s, 15 s after)
    [Theory]
    [InlineData(new[] { 30f }, new[] { false })]
    [InlineData(new[] { 41f, 60f, 82f }, new[] { true, false, true })]
    [InlineData(new[] { 90f, 110f }, new[] { true, false })]
    [InlineData(new[] { 200f, 210f, 216f }, new[] { true, false, true })]
    public void TheGapRuleLetsARequestThroughOnlyAfterTheGap(float[] times, bool[] passes)
    {
        // In the second row 41 s passes, 60 s is 19 s later and refused, and 82 s passes because
        // the gap is measured from 41, not from the refusal. Likewise 216 s passes 16 s after 200,
        // although 210 was refused. A request at 30 s fails since the first 40 s count as a gap
        // too.
        using var h = new AdHarness(ADType.Tencent);
        for (var i = 0; i < times.Length; i++)
        {
            h.Until(times[i]);
            var before = h.Count("ShowAdmobInterstitial");
            h.Ad!.ShowAdmobInterstitial();
            Assert.Equal(passes[i], h.Count("ShowAdmobInterstitial") > before);
        }
    }

    [Fact]
    public void ARequestRefusedWhileANativeAdShowsStillRestartsTheGap()
    {
        using var h = new AdHarness(ADType.Google);
        h.Until(50f);
        // The request at 50 s clears the gap and takes its stamp, then is dropped because of the
        // native ad. So 85 s is 35 s later and refused, while 91 s is 41 s later and passes.
        h.Ad!.isNativeADShowing = true;
        h.Ad.ShowAdmobInterstitial();
        h.Ad.isNativeADShowing = false;
        h.Until(85f);
        h.Ad.ShowAdmobInterstitial();
        Assert.Equal(0, h.Count("ShowAdmobInterstitial"));
        h.Until(91f);
        h.Ad.ShowAdmobInterstitial();
        Assert.Equal(1, h.Count("ShowAdmobInterstitial"));
    }

    // channel, active scene, what a Chartboost request at 50 s and an AdMob one at 100 s reach: a refused
    // Chartboost request still takes the gap's stamp, so the AdMob one 50 s later passes either way
    [Theory]
    [InlineData(ADType.Oppo, "Level", "ShowAdmobInterstitial")]
    [InlineData(ADType.Google, "Map", "ShowAdmobInterstitial")]
    [InlineData(ADType.Google, "Level", "ShowChartBoostInterstitial ShowAdmobInterstitial")]
    [InlineData(ADType.Tencent, "Map", "ShowChartBoostInterstitial ShowAdmobInterstitial")]
    public void ChartboostIsDroppedOnOppoAndInGooglesNativeAdScenes(ADType channel, string scene, string reached)
    {
        using var h = new AdHarness(channel, scene: scene);
        h.Until(50f);
        h.Ad!.ShowChartBoostInterstitial();
        h.Until(100f);
        h.Ad.ShowAdmobInterstitial();
        // Joins every recorded call, so the comparison also fails on an unexpected extra one or a
        // wrong order.
        Assert.Equal(reached, string.Join(" ", h.Native.Methods));
    }

    [Fact]
    public void HidingAllAdsRefusesEveryInterstitial()
    {
        using var h = new AdHarness(ADType.Tencent, setup: a => a.IsHideAllAD = true);
        // At 50 s the gap would let a request through, so the silence below comes from the
        // hide-all flag.
        h.Until(50f);
        h.Ad!.ShowAdmobInterstitial();
        h.Ad.ShowChartBoostInterstitial();
        h.Ad.ShowJuHeInterstitial();
        Assert.Empty(h.Native.Calls);
    }

    // stored turns before the run, the networks asked by three scene changes 50 s apart
    [Theory]
    [InlineData(0, "ShowAdmobInterstitial ShowAdmobInterstitial ShowAdmobInterstitial")]
    [InlineData(3, "ShowAdmobInterstitial ShowChartBoostInterstitial ShowAdmobInterstitial")]
    [InlineData(4, "ShowChartBoostInterstitial ShowAdmobInterstitial ShowAdmobInterstitial")]
    public void TencentsTimedRuleGivesEveryFifthTurnToChartboostAcrossRuns(int storedTurns, string expected)
    {
        using var h = new AdHarness(ADType.Tencent);
        // Stored turns carry over from an earlier run. With 3 stored, the scene changes are turns
        // 4, 5 and 6, so the second goes to Chartboost; with 4 stored the first one does.
        Prefs.SetInt(MyADManager.ShowADTimeKey, storedTurns);
        for (var i = 1; i <= 3; i++)
        {
            // Steps of 50 s outlast both the gap and the ten-second limit, so each scene change
            // takes a turn and sends a request.
            h.Until(50f * i);
            h.Ad!.OnSceneLoadStart("Level");
        }
        Assert.Equal(expected, string.Join(" ", h.Native.Methods.Where(m => m != "HideBanner")));
        Assert.Equal(storedTurns + 3, Prefs.GetInt(MyADManager.ShowADTimeKey));
    }

    [Fact]
    public void TheTimedRuleFiresAtMostOnceInTenSecondsAndCountsEvenARefusedTurn()
    {
        using var h = new AdHarness(ADType.All);
        // At 5 s the ten seconds have not passed since the start, so no turn is counted. 11 s
        // counts one, and 15 s is just 4 s after it and counts none.
        h.Until(5f);
        MyADManager.StaticShowADWhenTimeOver();
        Assert.Equal(0, Prefs.GetInt(MyADManager.ShowADTimeKey));
        h.Until(11f);
        MyADManager.StaticShowADWhenTimeOver();
        h.Until(15f);
        MyADManager.StaticShowADWhenTimeOver();
        // The turn at 11 s counted, though the gap rule (40 s) refused its request.
        Assert.Equal(1, Prefs.GetInt(MyADManager.ShowADTimeKey));
        Assert.Empty(h.Native.Calls);
    }

    // channel, lists the target is in (a: AdMob, j: aggregate), stored turns, expected request
    [Theory]
    [InlineData(ADType.Honor, "a", 4, "ShowAdmobInterstitial", 4)]
    [InlineData(ADType.Honor, "j", 0, "ShowInterstitialJuHe", 0)]
    [InlineData(ADType.Honor, "aj", 0, "ShowAdmobInterstitial", 1)]
    [InlineData(ADType.Honor, "aj", 4, "ShowInterstitialJuHe", 5)]
    [InlineData(ADType.Oppo, "o", 0, "ShowAdmobInterstitial", 0)]
    [InlineData(ADType.Vivo, "v", 0, "ShowAdmobInterstitial", 0)]
    [InlineData(ADType.Oppo, "", 0, "", 0)]
    [InlineData(ADType.Google, "aojv", 0, "", 0)]
    public void TheLoadStartHookAsksTheChannelsNetworkForListedScenes(ADType channel, string lists, int stored, string expected, int turnsAfter)
    {
        using var h = new AdHarness(channel, setup: a =>
        {
            // The lists spell the scene in different letter case from the "Kitchen" passed below,
            // so the rows also require matching without regard to case.
            if (lists.Contains('a')) a.sceneNameList_Inter_honor.Add("Kitchen");
            if (lists.Contains('j')) a.sceneNameList_InterJuhe_honor.Add("kitchen");
            if (lists.Contains('o')) a.sceneNameList_Inter_oppo.Add("KITCHEN");
            if (lists.Contains('v')) a.sceneNameList_Inter_vivo.Add("kitchen");
        });
        Prefs.SetInt(MyADManager.ShowADTimeKey, stored);
        h.Until(50f);
        h.Ad!.OnSceneLoadStart("Kitchen");
        Assert.Equal(expected, string.Join(" ", h.Native.Methods.Where(m => m != "HideBanner")));
        // The counter moves just where Honor has the scene in both lists and must choose: 0
        // becomes 1 with AdMob, 4 becomes 5 with the aggregate. In a single list the network is
        // fixed and 4 stays 4.
        Assert.Equal(turnsAfter, Prefs.GetInt(MyADManager.ShowADTimeKey));
        // The banner is hidden before any interstitial is asked for, even when no request follows.
        Assert.Equal("HideBanner", h.Native.Methods[0]);
    }

    [Fact]
    public void NativeAdScenesGetNoLoadStartInterstitialOnTheDomesticChannels()
    {
        // The scene is listed for Oppo and the gap is over, so the missing request can only come
        // from Map being a native-ad scene.
        using var h = new AdHarness(ADType.Oppo, setup: a => a.sceneNameList_Inter_oppo.Add("map"));
        h.Until(50f);
        h.Ad!.OnSceneLoadStart("Map");
        Assert.Equal(new[] { "HideBanner" }, h.Native.Methods);
    }

    [Fact]
    public void AStandbyInterstitialIsAskedAtTheFirstLoadStartOnly()
    {
        using var h = new AdHarness(ADType.Google, setup: a => a.isStandbyShowInterAD = true);
        h.Until(50f);
        h.Ad!.OnSceneLoadStart("Level");
        // 50 s after the first request the gap is open again, so the second load start stays quiet
        // because the standby flag was used up.
        h.Until(100f);
        h.Ad.OnSceneLoadStart("Level");
        Assert.Equal(new[] { "HideBanner", "ShowAdmobInterstitial", "HideBanner" }, h.Native.Methods);
        Assert.False(h.Ad.isStandbyShowInterAD);
    }

    [Fact]
    public void WithoutAManagerTheStaticRequestsDoNothing()
    {
        using var h = new AdHarness(null);
        // Past the opening gap, so the empty call list is not merely a matter of timing.
        h.Until(50f);
        MyADManager.StaticShowAdmobInterstitial();
        MyADManager.StaticShowChartBoostInterstitial();
        MyADManager.StaticShowJuHeInterstitial();
        MyADManager.StaticShowADWhenTimeOver();
        MyADManager.StaticShowBanner();
        MyADManager.StaticShowNative();
        // The reward callback throws if it runs: without a manager no video plays and no reward
        // may be given.
        MyADManager.StaticShowRewardVideo(() => throw new InvalidOperationException(), null);
        Assert.Empty(h.Native.Calls);
    }
}
