/*
 * Checks the loader's native-ad screen by advancing a simulated game clock and reading the
 * percentage, the button, the finish event and the recorded native calls. The nested Screen sets
 * up the harness, the loader and the animation. From there a test goes in through the loader, with
 * ShowYuanSheng or LoadScene, or starts the count itself with Play. The loader and the ad manager
 * are reached through static instances, so flags are set in the setup callback before the loader
 * exists, and Screen must be disposed to release its harness.
 */
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Hosting;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads;

/// <summary>The loader's native-ad screen: its 4-s count on game time, its two endings and the loader's wait.</summary>
public class NativeLoadingScreenTests
{
    private sealed class Screen : IDisposable
    {
        public Screen(ADType channel, Action<MyADManager>? setup = null)
        {
            // A step of 1/64 s is exact in binary, so 256 steps add up to 4 s without rounding
            // drift.
            H = new AdHarness(channel, step: 1f / 64f, setup: setup, scene: "Kitchen");
            LoaderTemplates.Register(H.Host);
            // The empty builder makes "Map" a scene that LoadScene can reach without any content
            // of its own.
            H.Host.Catalog.Add("Map", _ => { });
            Loader = MySceneLoader.Instance!;
            H.Host.Step();
            Anim = Loader.yuanSheng!.GetComponent<NativeADLoadAnim>()!;
        }

        public AdHarness H { get; }
        public MySceneLoader Loader { get; }
        public NativeADLoadAnim Anim { get; }
        public string Percent => Anim.text!.Value;

        /// <summary>The screen shown as the loader shows it, then played.</summary>
        public void Play(Action? end)
        {
            Show();
            Anim.Play(end);
        }

        public void Show()
        {
            Loader.LoadingScreen!.SetActive(true);
            Loader.yuanSheng!.SetActive(true);
        }

        public void Dispose() => H.Dispose();
    }

    [Fact]
    public void WithAutoPassTheChangeGoesOnExactlyWhenTheCountReaches100()
    {
        using var s = new Screen(ADType.Google);
        var start = s.H.Now;
        s.Loader.ShowYuanSheng("Map");
        // The loader's minimum time doubles as the hold on the scene change: it stands at the
        // limit while the count runs and drops to 0 when the count ends, which is what the wait
        // below looks for.
        Assert.Equal(MySceneLoader.NativeScreenLimitSeconds, s.Loader.MinimumLoadingScreenSeconds);
        Assert.Contains("showNative", s.H.Native.Methods);
        s.H.Until(start + 2f);
        Assert.Equal("50%", s.Percent);
        Assert.Equal(0.5f, s.Anim.fill!.FillAmount, 2);
        // The cap of 640 steps is 10 s of game time, so a count that never ends fails the test
        // instead of hanging it.
        Assert.True(s.H.Host.StepUntil(() => s.Loader.MinimumLoadingScreenSeconds == 0f, 64 * 10));
        // The tolerance of 0.02 s is a little more than one step of 0.0156 s, so the end may fall
        // one step off but not two.
        Assert.InRange(s.H.Now - start, 4f - 0.02f, 4f + 0.02f);
        Assert.Equal("100%", s.Percent);
        Assert.False(s.Anim.jiXuBtn!.Object.ActiveSelf);
        Assert.Contains("closeNative", s.H.Native.Methods);
    }

    [Fact]
    public void WithoutAutoPassTheScreenWaitsForTheContinueButton()
    {
        using var s = new Screen(ADType.Honor, a => a.IsAutoPassLoading = false);
        s.Play(null);
        var ended = 0;
        // Added after Play, because Play replaces the listeners of this event and would drop one
        // added earlier.
        s.Anim.finEvent.AddListener(() => ended++);
        s.H.Host.StepSeconds(4.2f);
        Assert.Equal("100%", s.Percent);
        Assert.True(s.Anim.jiXuBtn!.Object.ActiveSelf);
        Assert.False(s.Anim.displayPack!.ActiveSelf);
        // Three more seconds after the full count show that only the button, not time, raises the
        // event.
        s.H.Host.StepSeconds(3f);
        Assert.Equal(0, ended);
        SyntheticPointer.Install(s.H.Host).Tap(s.Anim.jiXuBtn.Object);
        s.H.Host.Step(2);
        Assert.Equal(1, ended);
        Assert.False(s.Anim.jiXuBtn.Object.ActiveSelf);
    }

    [Fact]
    public void AScreenThatIsNeverContinuedHoldsTheChangeOnlyForTheLoadersLimit()
    {
        using var s = new Screen(ADType.Google, a => a.IsAutoPassLoading = false);
        // Measured on unscaled time, so the bound holds whatever the time scale does during the
        // load.
        var start = s.H.Host.Time.UnscaledTime;
        MySceneLoader.LoadScene("Map");
        Assert.True(s.Loader.yuanSheng!.ActiveSelf);
        Assert.True(s.H.Host.StepUntil(() => !s.Loader.IsLoading, 64 * 20));
        // Nobody taps continue here, so the loader's own limit must end the wait; the extra 2.2 s
        // leave room for the rest of the load.
        Assert.InRange(s.H.Host.Time.UnscaledTime - start, MySceneLoader.NativeScreenLimitSeconds, MySceneLoader.NativeScreenLimitSeconds + 2.2f);
        // The load-end hook closes the native advertisement the screen left open.
        Assert.False(MyADManager.Instance!.isNativeADShowing);
    }

    // ending: by itself or by the continue button
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnOppoTheNativeAdIsClosedAtTheEndEitherWay(bool autoPass)
    {
        using var s = new Screen(ADType.Oppo, a => a.IsAutoPassLoading = autoPass);
        s.Play(null);
        s.H.Host.StepSeconds(4.2f);
        // Calls the ending directly in place of a tap; with auto-pass the count has already
        // reached it by 4.2 s.
        if (!autoPass) s.Anim.AnimEnd();
        // The whole call list is compared, so a second close or a repeated request would fail as
        // well.
        Assert.Equal(new[] { "showNative", "closeNative" }, s.H.Native.Methods);
        Assert.False(MyADManager.Instance!.isNativeADShowing);
    }

    [Fact]
    public void HidingAllAdsAsksForNoNativeAdButStillCounts()
    {
        using var s = new Screen(ADType.Google, a => a.IsHideAllAD = true);
        var ended = false;
        s.Play(() => ended = true);
        s.H.Host.StepSeconds(4.2f);
        Assert.True(ended);
        Assert.DoesNotContain("showNative", s.H.Native.Methods);
    }

    [Fact]
    public void PlayReplacesTheListenersOfTheFinishEvent()
    {
        using var s = new Screen(ADType.Google);
        var calls = new List<string>();
        s.Play(() => calls.Add("first"));
        // Starts again before the first count has moved; by 4.2 s only the second callback has
        // run, and just once.
        s.Play(() => calls.Add("second"));
        s.H.Host.StepSeconds(4.2f);
        Assert.Equal(new[] { "second" }, calls);
    }

    // brand, the bar's picture
    [Theory]
    [InlineData(CompanyType.Brisquel, "ui/progress_fill")]
    [InlineData(CompanyType.Morvane, "ui/progress_fill_pink")]
    [InlineData(CompanyType.Tarvelo, "ui/progress_fill")]
    public void TheScreenWearsTheBrandsSkin(CompanyType brand, string fill)
    {
        using var s = new Screen(ADType.Google, a => a.companyType = brand);
        // The count is not started: becoming active and one step are enough for the skin to be
        // applied.
        s.Show();
        s.H.Host.Step();
        // Compares references, so it relies on the asset library handing out the same sprite
        // object for a name.
        Assert.Same(AssetLibrary.Sprite(fill), s.Anim.fill!.Sprite);
    }

    [Fact]
    public void TheCountSlowsWithTheGameTime()
    {
        using var s = new Screen(ADType.Google);
        s.Play(null);
        s.H.Host.Time.TimeScale = 0.5f;
        // Four seconds of stepping at half speed give 2 s of game time, half of the 4-s count,
        // hence 50%.
        s.H.Host.StepSeconds(4f);
        Assert.Equal("50%", s.Percent);
    }
}
