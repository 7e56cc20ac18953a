/*
 * Runs MyADManager.StaticShowRewardVideo against a LockRig and reads the outcome from the recorded
 * native calls, from the wait and miss overlays and from the finish and close callbacks. The first
 * tests vary the channel and what is loaded, then the time between taps, then the native answer.
 * The last two cover a game with all advertisements hidden and the five-finger hold, which
 * requests a video without a locked item having been tapped. Time passes just where a test steps
 * the host, so any assertion that follows a call directly checks what that call did at once.
 */
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads.Rewards;

/// <summary>The rewarded-video request per channel: when it goes to the native layer, which overlay shows,
/// and how the answers end it.</summary>
public class RewardRequestTests
{
    // channel, aggregate Vivo build, video loaded, interstitial loaded, sent, wait view shown
    [Theory]
    [InlineData(ADType.Google, true, true, false, true, true)]
    [InlineData(ADType.Google, true, false, false, false, false)]
    [InlineData(ADType.Tencent, true, false, true, false, false)]
    [InlineData(ADType.HonorHaiWai, true, false, false, true, true)]
    [InlineData(ADType.Honor, true, false, true, true, false)]
    [InlineData(ADType.Honor, true, true, false, true, false)]
    [InlineData(ADType.Honor, true, false, false, false, false)]
    [InlineData(ADType.Vivo, false, false, false, true, true)]
    [InlineData(ADType.Vivo, true, false, false, false, false)]
    [InlineData(ADType.Vivo, true, true, false, true, true)]
    public void ARequestGoesOutOnlyWhenTheChannelCountsAVideoAsReady(ADType channel, bool juHe, bool video, bool inter, bool sent, bool waits)
    {
        // The aggregate flag goes in through the setup callback, whereas the two loaded flags are
        // set on the finished manager just before the request. The Honor rows show why both are
        // needed: a loaded interstitial alone lets the request out, but without the wait view,
        // while the same state on Tencent sends nothing.
        using var rig = new LockRig(channel, ad => ad.isVivoJuHe = juHe);
        rig.Ad!.IsRewardStandBY = video;
        rig.Ad.IsInterStandBY = inter;
        MyADManager.StaticShowRewardVideo(() => { }, null);
        Assert.Equal(sent ? 1 : 0, rig.Native.CountOf("ShowRewardVideo"));
        // A refused request is expected to ask the native layer once for readiness and to show the
        // miss card; a sent one must do neither.
        Assert.Equal(sent ? 0 : 1, rig.Native.CountOf("IsRewardVideoReady"));
        Assert.Equal(!sent, rig.Miss.IsShowing);
        Assert.Equal(waits, rig.Wait.IsShowing);
        // No answer is ever delivered here, so stepping just past WaitSeconds proves that the wait
        // view goes away by itself.
        rig.Host.StepSeconds(MyADManager.WaitSeconds + 0.1f);
        Assert.False(rig.Wait.IsShowing);
    }

    [Fact]
    public void ARepeatedTapWithinASecondIsIgnored()
    {
        // HonorHaiWai sends a request with no video loaded, so nothing but the tap interval can
        // hold one back here.
        using var rig = new LockRig(ADType.HonorHaiWai);
        MyADManager.StaticShowRewardVideo(null, null);
        rig.Host.StepSeconds(0.5f);
        MyADManager.StaticShowRewardVideo(null, null);
        // The taps fall at 0, 0.5 and 1.1 seconds. The third comes 0.6 seconds after the ignored
        // one and still counts, so an ignored tap must not restart the interval; that gives two
        // requests.
        rig.Host.StepSeconds(0.6f);
        MyADManager.StaticShowRewardVideo(null, null);
        Assert.Equal(2, rig.Native.CountOf("ShowRewardVideo"));
    }

    // answer, finish runs, close runs
    [Theory]
    [InlineData("RewardFinish", 1, 1)]
    [InlineData("RewardClose", 0, 1)]
    [InlineData("RewardFailed", 0, 0)]
    public void TheAnswerEndsTheRequestAndHidesItsOverlays(string answer, int finishes, int closes)
    {
        using var rig = new LockRig(ADType.Google);
        // Without a loaded video Google would refuse the request, and there would be no wait view
        // for the answer to end.
        rig.Ad!.IsRewardStandBY = true;
        var order = new List<string>();
        MyADManager.StaticShowRewardVideo(() => order.Add("finish"), () => order.Add("close"));
        Assert.True(rig.Wait.IsShowing);
        rig.Loaded(answer);
        Assert.Equal(finishes, order.Count(o => o == "finish"));
        Assert.Equal(closes, order.Count(o => o == "close"));
        // RewardFinish alone has to run both callbacks, and the reward must come before the close.
        if (finishes > 0) Assert.Equal(new[] { "finish", "close" }, order);
        Assert.False(rig.Wait.IsShowing && answer != "RewardFailed");
        // A failed video says so; the child closes the card with its button.
        Assert.Equal(answer == "RewardFailed", rig.Miss.IsShowing);
        // The finish and close rows end here, as they leave no card to tap away.
        if (!rig.Miss.IsShowing) return;
        rig.Tap(rig.Miss.Object.Find("Card/OkBtn")!);
        Assert.False(rig.Miss.IsShowing);
    }

    [Fact]
    public void WithEveryAdvertisementHiddenTheRewardComesAtOnce()
    {
        using var rig = new LockRig(ADType.Google, ad => ad.IsHideAllAD = true);
        var locked = rig.Item("hair_bob", "Hair");
        rig.Host.Step();
        Assert.False(locked.IsLocked);
        var finished = 0;
        MyADManager.StaticShowRewardVideo(() => finished++, null);
        // No step lies between the request and this check, so the finish callback has to run
        // inside the call itself.
        Assert.Equal(1, finished);
        Assert.Empty(rig.Native.Calls);
    }

    [Fact]
    public void FiveFingersHeldForFiveSecondsAskForAVideoThatOpensNothing()
    {
        using var rig = new LockRig(ADType.HonorHaiWai);
        var locked = rig.Item("hair_bob", "Hair");
        rig.Pointer.AsTouch = true;
        // Four extra touches and the pointer's own make the five fingers.
        rig.Pointer.ExtraTouches = 4;
        rig.Pointer.Down(new System.Numerics.Vector2(5, 5));
        rig.Host.StepSeconds(4f);
        // The first hold ends at 4 seconds and 1.5 more pass with the fingers up. That is 5.5
        // seconds in all, so a count of zero shows that time after the release does not add to the
        // hold.
        rig.Pointer.Up();
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(0, rig.Native.CountOf("ShowRewardVideo"));
        rig.Pointer.Down(new System.Numerics.Vector2(5, 5));
        rig.Host.StepSeconds(5.1f);
        rig.Pointer.Up();
        Assert.Equal(1, rig.Native.CountOf("ShowRewardVideo"));
        rig.Loaded("RewardFinish");
        // The video was asked for by the gesture and not by the item, so its reward must leave the
        // item locked.
        Assert.True(locked.IsLocked);
    }
}
