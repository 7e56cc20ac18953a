/*
 * Checks which exit path a press of the back key takes for an advertising channel. BackScene
 * builds a host with a synthetic pointer, a scripted native bridge, an optional ad manager and the
 * dialog components, then the button action. Back presses Escape and runs one frame. The outcome
 * lands in the bridge's calls or in the host's BackLog, and Calls joins both into one list of
 * short names for the assertions.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Menu;

public class BackBtnActionTests
{
    private sealed class BackScene : IDisposable
    {
        public BackScene(ADType? channel, bool juHe = false, bool oppoGame = false, bool listOpen = false)
        {
            // The host comes first because the pointer and the bridge are installed on it; the
            // bridge precedes the manager, so the manager's start-up calls already go to the
            // script.
            Host = new HeadlessHost(step: MenuScene.Step);
            Pointer = SyntheticPointer.Install(Host);
            Native = ScriptedNativeBridge.Install(Host);
            if (channel is { } c)
            {
                // The build scope ends with this if block, so the channel and the build flags are
                // set before it closes and before the dialogs are made.
                using var build = Host.BeginBuild();
                Ad = new SceneObject("AD").AddComponent<MyADManager>();
                Ad.aDType = c;
                Ad.isVivoJuHe = juHe;
                Ad.isOppoGame = oppoGame;
            }
            var dialogs = new SceneObject("Dialogs");
            dialogs.AddComponent<ExitWithRecommendedGame_HonorOverseas>();
            dialogs.AddComponent<ExitWithRecommendedGame>();
            dialogs.AddComponent<RecommendedGameListCtrl>().isShow = listOpen;
            dialogs.AddComponent<NativeADLoadAnim>().finEvent.AddListener(() => BackLog.Current.Calls.Add("animEnd"));
            Action = new SceneObject("Back").AddComponent<BackBtnAction>();
            Host.Step();
        }

        public ScriptedNativeBridge Native { get; }
        public MyADManager? Ad { get; }

        public bool NativeShowing
        {
            // Needs a scene built with a channel; with a null channel Ad is null and this throws.
            set => Ad!.isNativeADShowing = value;
        }

        // The back key's own native calls, named as the test reads them; the manager's start-up calls are left out.
        private static readonly Dictionary<string, string> BackCalls = new()
        {
            ["ExitGame"] = "ExitGame", ["ShowCommon"] = "ShowCommon", ["ShowExit"] = "ShowExit",
            ["onVivoExitDialog"] = "VivoExit", ["closeNative"] = "StaticCloseNative",
        };

        public HeadlessHost Host { get; }
        public SyntheticPointer Pointer { get; }
        public BackBtnAction Action { get; }
        public List<string> Calls
        {
            get
            {
                // Native calls come first and logged calls after them, whatever their real order.
                // Within either source the order holds, so a test can't tell from this list
                // whether a native call preceded a dialog call.
                var native = Native.Calls.Where(c => BackCalls.ContainsKey(c.Method)).Select(c => BackCalls[c.Method]);
                return native.Concat(BackLog.Current.Calls).ToList();
            }
        }

        public void Back()
        {
            Pointer.PressKey("Escape");
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    // channel, aggregate Vivo, Oppo game build, list open, what one back press reaches
    [Theory]
    [InlineData(ADType.Google, false, false, false, "overseas")]
    [InlineData(ADType.HonorHaiWai, false, false, false, "overseas")]
    [InlineData(ADType.Oppo, false, true, false, "ExitGame")]
    [InlineData(ADType.Oppo, false, false, false, "exitDialog")]
    [InlineData(ADType.Oppo, false, false, true, "hideList")]
    [InlineData(ADType.Honor, false, false, false, "exitDialog")]
    [InlineData(ADType.Honor, false, false, true, "hideList")]
    [InlineData(ADType.Vivo, true, false, false, "exitDialog")]
    [InlineData(ADType.Vivo, false, false, false, "VivoExit")]
    [InlineData(ADType.Tencent, false, false, false, "ShowCommon")]
    [InlineData(ADType.All, false, false, false, "ShowCommon")]
    public void OneBackPressReachesTheChannelsExit(ADType channel, bool juHe, bool oppoGame, bool listOpen, string expected)
    {
        using var s = new BackScene(channel, juHe, oppoGame, listOpen);
        s.Back();
        // Comparing the whole list also proves that nothing else was reached: with the list open,
        // Oppo and Honor give "hideList" alone, without the exit dialog behind it.
        Assert.Equal(new[] { expected }, s.Calls);
    }

    [Theory]
    [InlineData(ADType.Tencent)]
    [InlineData(ADType.All)]
    public void TencentAndAllShowTheCommonPageFirstThenTheExitPage(ADType channel)
    {
        using var s = new BackScene(channel);
        // The flag must be true in a new scene, since it decides between the two pages. The first
        // press clears it, so the second and third presses both give "ShowExit".
        Assert.True(GameSceneRunManager.IsFirstClickExitBtn);
        s.Back();
        s.Back();
        s.Back();
        Assert.Equal(new[] { "ShowCommon", "ShowExit", "ShowExit" }, s.Calls);
        Assert.False(GameSceneRunManager.IsFirstClickExitBtn);
    }

    // channel, whether a back press still answers at the interstitial's time scale
    [Theory]
    [InlineData(ADType.Google, false)]
    [InlineData(ADType.HonorHaiWai, false)]
    [InlineData(ADType.Honor, false)]
    [InlineData(ADType.Oppo, false)]
    [InlineData(ADType.Vivo, false)]
    [InlineData(ADType.Tencent, true)]
    [InlineData(ADType.All, true)]
    public void WhileTheInterstitialSlowsTheGameOnlyTencentAndAllAnswer(ADType channel, bool answers)
    {
        using var s = new BackScene(channel);
        s.Host.Time.TimeScale = 0.001f;
        s.Back();
        // One entry or none is enough here; which exit a channel reaches is checked by the test of
        // a single press.
        Assert.Equal(answers ? 1 : 0, s.Calls.Count);
    }

    // channel, what a back press reaches while a native advertisement shows
    [Theory]
    [InlineData(ADType.Google, new string[0])]
    [InlineData(ADType.Honor, new[] { "StaticCloseNative", "animEnd" })]
    [InlineData(ADType.HonorHaiWai, new[] { "StaticCloseNative", "animEnd" })]
    [InlineData(ADType.Tencent, new string[0])]
    public void WhileANativeAdShowsTheBackKeyOnlyClosesItWhereNativeAdsShow(ADType channel, string[] expected)
    {
        using var s = new BackScene(channel) { NativeShowing = true };
        s.Host.Step(3);
        // Three frames pass without a press, so a showing advertisement must not close itself. An
        // empty expectation after the press means the key is swallowed: Tencent doesn't even reach
        // "ShowCommon".
        Assert.Empty(s.Calls);
        s.Back();
        Assert.Equal(expected, s.Calls);
    }

    [Fact]
    public void WithoutAnAdManagerOrPressNothingHappens()
    {
        using (var s = new BackScene(null))
        {
            s.Back();
            // Exit is also called directly, because the key press alone could stop earlier and
            // leave Exit's own handling of a missing manager untested.
            s.Action.Exit();
            Assert.Empty(s.Calls);
        }
        using (var s = new BackScene(ADType.Google))
        {
            s.Host.Step(5);
            Assert.Empty(s.Calls);
        }
    }

    [Theory]
    [InlineData(BackActionType.BackToMap)]
    [InlineData(BackActionType.BackToStart)]
    public void OnlyTheExitActionExits(BackActionType type)
    {
        using var s = new BackScene(ADType.Tencent);
        // Tencent is used because an exit there would leave two traces, a "ShowCommon" call and a
        // cleared first-press flag; both must be absent.
        s.Action.backActionType = type;
        s.Back();
        Assert.Empty(s.Calls);
        Assert.True(GameSceneRunManager.IsFirstClickExitBtn);
    }
}
