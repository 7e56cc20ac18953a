/*
 * Drives the desktop's native layer on a headless host whose time moves only when a test steps it.
 * Desk builds the whole setting, from host, pointer and layer to an empty scene and the ad
 * manager. The tests then call the ad manager or NativeBridge, step the host so that dialogs
 * appear, and tap buttons through the synthetic pointer. Results are read from the callbacks'
 * counters, the quit flag, the recorder's lines and the list of addresses the null backend opened.
 * A Desk owns its host, so each test disposes it.
 */
using Sprinkle.Desktop;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Ads;

namespace Sprinkle.Game.Tests.Desktop;

/// <summary>The desktop's stand-in for the native layer, driven through the real ad manager.</summary>
public class DesktopNativeLayerTests
{
    private sealed class Desk : IDisposable
    {
        public Desk(ADType channel = ADType.Google)
        {
            Host = new HeadlessHost(step: 1f / 64f);
            Pointer = SyntheticPointer.Install(Host);
            // The layer goes in before the ad manager exists, so whatever the manager calls while
            // starting already meets it.
            Layer = DesktopNativeLayer.Install(Host);
            Host.Catalog.Add("Level", _ => { });
            Host.Scenes.LoadScene("Level");
            Host.Step();
            using (Host.BeginBuild())
            {
                var root = UiBuild.Canvas("MyADManager");
                root.MarkPersistent();
                Ad = root.AddComponent<MyADManager>();
                // Set within the build scope, so the channel is in place before the steps below
                // run the manager.
                Ad.aDType = channel;
            }
            // Gives the manager time to get its first video ready; the reward test expects
            // IsRewardStandBY straight after construction.
            Host.StepSeconds(0.5f);
        }

        public HeadlessHost Host { get; }
        public SyntheticPointer Pointer { get; }
        public DesktopNativeLayer Layer { get; }
        public MyADManager Ad { get; }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void ARewardedVideoIsAShortCardThatEndsInExactlyOneReward()
    {
        using var d = new Desk();
        Assert.True(d.Ad.IsRewardStandBY);
        var finished = 0;
        var closed = 0;
        MyADManager.StaticShowRewardVideo(() => finished++, () => closed++);
        d.Host.Step();
        Assert.True(d.Layer.Dialogs.RewardCard.IsAlive());
        // The two waits bracket the card's end: nothing 0.2 s before it, both callbacks 0.2 s
        // after it. The single step taken earlier, 1/64 s, fits within that margin.
        d.Host.StepSeconds(DesktopNativeLayer.RewardCardSeconds - 0.2f);
        Assert.Equal(0, finished);
        d.Host.StepSeconds(0.4f);
        Assert.Equal((1, 1), (finished, closed));
        Assert.False(d.Layer.Dialogs.RewardCard.IsAlive());
        // Ready again for the next lock.
        d.Host.StepSeconds(1.2f);
        Assert.True(d.Ad.IsRewardStandBY);
        // The close callback may be null; the reward is still counted.
        MyADManager.StaticShowRewardVideo(() => finished++, null);
        d.Host.StepSeconds(DesktopNativeLayer.RewardCardSeconds + 0.5f);
        Assert.Equal(2, finished);
        // Both videos have been answered, so no reward is left waiting.
        Assert.Equal(0, d.Layer.PendingRewards);
    }

    // button a parent taps on the card, whether the reward comes
    [Theory]
    [InlineData("FinishBtn", true)]
    [InlineData("SkipBtn", false)]
    public void AParentCanFinishOrSkipTheVideoAtOnce(string button, bool rewarded)
    {
        using var d = new Desk();
        var (finished, closed) = (0, 0);
        MyADManager.StaticShowRewardVideo(() => finished++, () => closed++);
        d.Host.Step(2);
        d.Pointer.Tap(d.Layer.Dialogs.RewardCard!.Find("Panel/" + button)!);
        d.Host.Step(3);
        Assert.False(d.Layer.Dialogs.RewardCard.IsAlive());
        // Closing is reported for both buttons, the reward only for FinishBtn.
        Assert.Equal((rewarded ? 1 : 0, 1), (finished, closed));
        // The card's own end later answers nothing more, and the next video is loaded.
        d.Host.StepSeconds(DesktopNativeLayer.RewardCardSeconds + 0.5f);
        // The wait has passed the time at which the card would have ended by itself, so a timer
        // left running would show up here as a second callback.
        Assert.Equal((rewarded ? 1 : 0, 1), (finished, closed));
        Assert.Equal(0, d.Layer.PendingRewards);
        Assert.True(d.Ad.IsRewardStandBY);
    }

    [Fact]
    public void ARewardCardSurvivesASceneChange()
    {
        using var d = new Desk();
        var finished = 0;
        MyADManager.StaticShowRewardVideo(() => finished++, null);
        d.Host.Catalog.Add("Other", _ => { });
        // The card is up or on its way when its scene is replaced; the reward must still arrive
        // after the usual time.
        d.Host.Scenes.LoadScene("Other");
        d.Host.StepSeconds(DesktopNativeLayer.RewardCardSeconds + 0.5f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void NoBannerHeightAndNoInterstitialNetworkAreEverPretended()
    {
        using var d = new Desk(ADType.Tencent);
        d.Host.StepSeconds(45f);
        MyADManager.StaticShowBanner();
        d.Ad.ShowAdmobInterstitial();
        d.Host.StepSeconds(1f);
        // A height of 0 could also come from a callback that reports 0, so the recorder is
        // searched below to show that no such callback was sent.
        Assert.Equal(0, MyADBannerManager.Instance.GetBannerWithOtherHeight());
        Assert.True(d.Host.Recorder.Contains("no interstitial network"));
        Assert.DoesNotContain(d.Host.Recorder.Lines, l => l.Message.StartsWith("Native callback: getBannerHeight", StringComparison.Ordinal));
    }

    // call, whether it quits at once, whether the page offers the rating
    [Theory]
    [InlineData("ExitGame", true, false)]
    [InlineData("ShowExit", true, false)]
    [InlineData("ShowCommon", false, true)]
    [InlineData("onVivoExitDialog", false, false)]
    public void TheExitCallsQuitAndTheCommonPageAsksFirst(string call, bool quits, bool rating)
    {
        using var d = new Desk();
        NativeBridge.Call(call);
        d.Host.Step();
        Assert.Equal(quits, d.Host.QuitRequested);
        // Either the game quits or the confirm dialog is up, never both.
        Assert.Equal(!quits, d.Layer.Dialogs.Confirm.IsAlive());
        // After a call that quits there may be no dialog; ?. then gives null, which reads as no
        // rating button.
        Assert.Equal(rating, d.Layer.Dialogs.Confirm?.Find("Panel/Rate") is not null);
    }

    [Fact]
    public void TheRatingOpensTheStorePageOnlyThroughTheSafeOpener()
    {
        using var d = new Desk();
        NativeBridge.Call("ShowCommon");
        d.Host.Step();
        // No store address has been set in this test yet, so this tap and the first RateUs below
        // each log the market link instead of opening it. Those are the two lines counted at the
        // end.
        d.Pointer.Tap(d.Layer.Dialogs.Confirm!.Find("Panel/Rate")!);
        d.Host.Step(3);
        NativeBridge.Call("RateUs");
        // The package id takes the place of {0}, and this is the one address that gets opened.
        d.Layer.StorePageAddress = "https://example.com/store?id={0}";
        NativeBridge.Call("RateUs");
        d.Host.Step();
        // A file address is refused even though it comes from the layer's own setting.
        d.Layer.StorePageAddress = "file:///etc/{0}";
        NativeBridge.Call("RateUs");
        d.Host.Step();
        Assert.False(d.Layer.Dialogs.Confirm.IsAlive());
        Assert.Equal(2, d.Host.Recorder.Lines.Count(l => l.Message == "Store link not opened on the desktop: market://details?id=" + AppInfo.PackageId));
        Assert.Equal(new[] { "https://example.com/store?id=" + AppInfo.PackageId }, d.Host.NullBackend.Opened);
        Assert.Contains(d.Host.Recorder.Lines, l => l.Message.StartsWith("Address refused", StringComparison.Ordinal));
        Assert.False(d.Host.QuitRequested);
    }

    [Fact]
    public void TheChannelsPrivacyPageIsTheGamesOwnText()
    {
        using var d = new Desk(ADType.Oppo);
        d.Ad.YinSi();
        d.Host.StepSeconds(0.5f);
        // Kept in a local so that the same page can be checked after it closes.
        var page = d.Layer.Dialogs.PrivacyPage!;
        Assert.True(page.IsAlive());
        Assert.Equal(PrivacyTexts.English, page.Find("Card/ScrollView/Viewport/Content/Text")!.GetComponent<Text>()!.Value);
        d.Pointer.Tap(page.Find("Card/CloseBtn")!);
        d.Host.Step(3);
        Assert.False(page.IsAlive());
    }

    // button tapped, whether the game quits
    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    public void TheConfirmDialogQuitsOnYesAndClosesOnNo(string button, bool quits)
    {
        using var d = new Desk(ADType.Tencent);
        // Escape reaches the dialog through this component; without it the key press would have
        // nothing here to answer it.
        var back = new SceneObject("Back").AddComponent<BackBtnAction>();
        d.Pointer.PressKey("Escape");
        d.Host.Step(2);
        var dialog = d.Layer.Dialogs.Confirm!;
        Assert.True(dialog.IsAlive());
        d.Pointer.Tap(dialog.Find("Panel/" + button)!);
        d.Host.Step(3);
        Assert.Equal(quits, d.Host.QuitRequested);
        // No closes the dialog and the game goes on; yes leaves it up while the program ends.
        Assert.Equal(quits, dialog.IsAlive());
        // The component outlives both answers, so closing the dialog does not take the back button
        // with it.
        Assert.True(back.IsAlive());
    }

    // link, what the opener saw
    [Theory]
    [InlineData("https://example.com/app", "https://example.com/app")]
    [InlineData("market://details?id=com.sprinkle.bakery", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https://example.com/a;rm -rf ~", null)]
    public void AppLinksGoOnlyThroughTheSafeOpener(string link, string? opened)
    {
        using var d = new Desk();
        MyADManager.ShowNewGame(link);
        MyADManager.DownloadNewGame(link);
        // Showing and downloading both pass through the opener, so an accepted link appears twice.
        // Market and file links, and an https link with a semicolon and spaces, leave the list
        // empty.
        Assert.Equal(opened is null ? Array.Empty<string>() : new[] { opened, opened }, d.Host.NullBackend.Opened);
    }
}
