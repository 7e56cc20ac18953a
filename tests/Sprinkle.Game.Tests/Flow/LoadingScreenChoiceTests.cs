/*
 * Plays scene changes through the static MySceneLoader in a headless host whose scenes are empty,
 * so that only the choice of screen and the flow of the change matter. Run sets up the host, the
 * scripted native bridge and, when a channel is given, an ad manager; its Go method then makes the
 * changes one by one and records the screen each used. The later tests use the same Run but call
 * the loader or the buttons themselves, to look at a change while it is under way.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>
/// Which loading screen each change uses, per channel, played as a row of changes; the first change of a run
/// shows no loading screen before the fade has covered the screen; the loads by build index, the scene buttons
/// and the reload button.
/// </summary>
public class LoadingScreenChoiceTests
{
    /// <summary>
    /// A power of two is exact in binary, so adding up steps brings no rounding drift.
    /// </summary>
    private const float Step = 1f / 32f;

    private sealed class Run : IDisposable
    {
        /// <summary>
        /// The set callback runs only when a channel is given, and inside the build scope, so its
        /// flags are in place before the first step. With a null channel it is never called and Ad
        /// stays null.
        /// </summary>
        public Run(ADType? channel, Action<MyADManager>? set = null)
        {
            Host = new HeadlessHost(step: Step);
            Native = ScriptedNativeBridge.Install(Host);
            foreach (var name in new[] { "Start", "Loading", "Map", "Level1", "Level2" })
                Host.Catalog.Add(name, _ => { });
            LoaderTemplates.Register(Host);
            if (channel is { } c)
            {
                using (Host.BeginBuild())
                {
                    Ad = new SceneObject("AD").AddComponent<MyADManager>();
                    Ad.aDType = c;
                    set?.Invoke(Ad);
                }
                // The ad manager has to outlive the scene changes, or its flags and what it
                // remembers would be lost after the first change of a row.
                Ad.Object.MarkPersistent();
            }
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public ScriptedNativeBridge Native { get; }
        public MyADManager? Ad { get; }

        /// <summary>Changes to each scene in turn; for each, which screen showed ("general" or "native").</summary>
        public List<string> Go(params string[] scenes)
        {
            var shown = new List<string>();
            foreach (var scene in scenes)
            {
                MySceneLoader.LoadScene(scene);
                var loader = MySceneLoader.SceneLoaderInstance!;
                // Read straight after LoadScene with no step between, so the loader must have
                // chosen its screen within that call.
                shown.Add(loader.yuanSheng!.ActiveSelf ? "native" : "general");
                // The native screen may wait for its animation; stepping it on keeps the row short.
                loader.MinimumLoadingScreenSeconds = 0f;
                // Each change must be over before the next begins, because some choices depend on
                // the scene being left.
                Assert.True(Host.StepUntil(() => !loader.IsLoading, 64 * 20));
                Assert.Equal(scene, Host.Scenes.ActiveScene.Name);
            }
            return shown;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The scenes and the expected screens are lists split at spaces and must have equal lengths.
    /// In the first Oppo row, Map Level1 Map Level2 Map, only the two arrivals at Map from a level
    /// are native. The row title is data too: its ending sets the ad manager's flags, so rewording
    /// a title can change the case.
    /// </summary>
    public static TheoryData<string, ADType?, string, string> Rows => new()
    {
        { "no ad manager", null, "Map Level1 Map", "general general general" },
        { "Oppo: a return from a level to the map", ADType.Oppo, "Map Level1 Map Level2 Map", "general general native general native" },
        { "Oppo: start to map is not a return", ADType.Oppo, "Start Map", "general general" },
        { "Google: the native list", ADType.Google, "Level1 Map", "general native" },
        { "Google: hide-all", ADType.Google, "Level1 Map", "general general" },
        { "Honor: skip the first", ADType.Honor, "Map Level1 Map", "general general native" },
        { "Honor: skip all", ADType.Honor, "Map Level1 Map", "general general general" },
        { "Honor overseas: not ready", ADType.HonorHaiWai, "Map", "general" },
        { "Honor overseas: ready", ADType.HonorHaiWai, "Map", "native" },
        { "Tencent never shows native", ADType.Tencent, "Map", "general" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachChannelPicksItsLoadingScreen(string row, ADType? channel, string scenes, string expected)
    {
        using var run = new Run(channel, ad =>
        {
            ad.IsHideAllAD = row.EndsWith("hide-all", StringComparison.Ordinal);
            ad.isSkipFirstNativeAD = row.EndsWith("skip the first", StringComparison.Ordinal);
            ad.isSkipAllNativeAD = row.EndsWith("skip all", StringComparison.Ordinal);
            // The colon matters: "Honor overseas: not ready" also ends in "ready" but not in ":
            // ready", so its flag stays false.
            ad.isNativeADReady = row.EndsWith(": ready", StringComparison.Ordinal);
        });
        Assert.Equal(expected.Split(' '), run.Go(scenes.Split(' ')));
        if (row.EndsWith("not ready", StringComparison.Ordinal)) Assert.Equal(1, run.Native.CountOf("IsNativeReady"));
    }

    [Fact]
    public void AScreenOnTheReviewListIsGeneralAndAsksForTheReview()
    {
        // The list holds "level2" while the scene is "Level2", so the match must hold in spite of
        // the capital.
        using var run = new Run(ADType.Google, ad => ad.theNamesShowReview = new List<string> { "level2" });
        Assert.Equal(new[] { "general" }, run.Go("Level2"));
        Assert.Equal(1, run.Native.CountOf("showReview"));
    }

    [Fact]
    public void TheFirstChangeShowsNoLoadingScreenBeforeTheFadeCoversTheScreen()
    {
        using var run = new Run(null);
        MySceneLoader.LoadScene("Map");
        var loader = MySceneLoader.SceneLoaderInstance!;
        var frames = 0;
        while (loader.IsFadingOut && frames++ < 64)
        {
            Assert.False(loader.LoadingScreen!.ActiveInHierarchy, "loading screen up at frame " + frames);
            run.Host.Step();
        }
        // Proves that the fade lasted more than ten frames; had it ended at once, the loop would
        // have checked nothing.
        Assert.True(frames > 10);
        Assert.True(run.Host.StepUntil(() => !loader.IsLoading, 64 * 10));
    }

    [Fact]
    public void ALoadByBuildIndexRaisesItsStartEventKeepsTheLastScreenAndDropsDelayedCalls()
    {
        using var run = new Run(ADType.Google);
        run.Go("Map");   // the native screen was the last one switched on
        var loader = MySceneLoader.SceneLoaderInstance!;
        var starts = 0;
        // Added after the first change, so only the load by index is counted.
        loader.loadStartEvent.AddListener(() => starts++);
        var stale = false;
        // Still pending when the next change begins. If the change did not drop it, it would fire
        // during the load and set stale.
        MyDelayInvoke.Run(0.5f, () => stale = true);

        MySceneLoader.LoadScene(run.Host.Catalog.IndexOf("Level1"));
        Assert.Equal(1, starts);
        // Loading Level1 by name would pick the general screen on this channel, so a native screen
        // here shows that a load by index leaves the choice as it was.
        Assert.True(loader.yuanSheng!.ActiveSelf);
        loader.MinimumLoadingScreenSeconds = 0f;
        Assert.True(run.Host.StepUntil(() => !loader.IsLoading, 64 * 20));
        Assert.Equal("Level1", run.Host.Scenes.ActiveScene.Name);
        Assert.False(stale);

        // No scene has this index: the call logs an error and raises no further start event, so
        // the count stays at 1.
        MySceneLoader.LoadScene(99);
        Assert.Equal(1, starts);
        Assert.True(run.Host.Recorder.Contains("No scene has the build index 99", LogLevel.Error));
    }

    [Theory]
    [InlineData(true, "ToMap", "Map")]
    [InlineData(true, "ToStart", "Start")]
    [InlineData(false, "ToMap", "Map")]
    [InlineData(false, "ToStart", "Start")]
    public void TheSceneButtonsGoToTheAdManagersScenesOrTheDefaults(bool withAd, string button, string expected)
    {
        using var run = new Run(withAd ? ADType.Google : null, ad =>
        {
            // These names differ from the defaults Map and Start, so a button that ignored the ad
            // manager would end in the wrong scene.
            ad.MapSceneName = "Level2";
            ad.StartSceneName = "Level1";
        });
        // Begins in a scene other than the default target, so arriving there takes a real change.
        run.Go("Map".Equals(expected) ? "Start" : "Map");
        var ctrl = new SceneObject("Buttons").AddComponent<SceneChangeCtrl>();
        var stale = false;
        MyDelayInvoke.Run(0.5f, () => stale = true);
        if (button == "ToMap") ctrl.ToMap();
        else ctrl.ToStart();
        var loader = MySceneLoader.SceneLoaderInstance!;
        loader.MinimumLoadingScreenSeconds = 0f;
        Assert.True(run.Host.StepUntil(() => !loader.IsLoading, 64 * 20));
        var target = withAd ? (button == "ToMap" ? "Level2" : "Level1") : expected;
        Assert.Equal(target, run.Host.Scenes.ActiveScene.Name);
        Assert.False(stale);
    }

    [Fact]
    public void TheReloadButtonFadesAndBuildsTheSceneAgainWithoutTheAdvertisingHooks()
    {
        using var run = new Run(null);
        var builds = 0;
        // The scene counts its own builds. A reload ends in a scene of the same name, so only a
        // second build proves that it happened.
        run.Host.Catalog.Add("Room", _ =>
        {
            builds++;
            UiBuild.Canvas("Canvas");
            SceneObject.CreateUi("Reload", SceneObject.FindByName("Canvas")).AddComponent<Image>().Object.AddComponent<Button>().Object.AddComponent<ReloadScene>();
        });
        run.Host.Scenes.LoadScene("Room");
        run.Host.Step(2);
        Assert.Equal(1, builds);

        SceneObject.FindByName("Reload")!.GetComponent<Button>()!.Click();
        Assert.True(run.Host.StepUntil(() => builds == 2, 64 * 10));
        Assert.Equal("Room", run.Host.Scenes.ActiveScene.Name);
        // No loader instance exists even after the reload, so the button did not go through
        // MySceneLoader.
        Assert.Null(MySceneLoader.SceneLoaderInstance);
    }
}
