/*
 * Checks how MySceneLoader changes scenes: fade out, loading screen, target scene, minimum hold
 * and fade back. MakeHost supplies a host with three empty scenes that note when they are built,
 * and the tests step it frame by frame while they compare the loader's flags, the fade's alpha and
 * the unscaled clock. The remaining tests cover requests made during a change, a fade that is
 * reversed, a second loader and a scene that does not exist.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

public class SceneLoaderTests
{
    // 1/64-s frames keep unscaled times exact.
    private const float Step = 1f / 64f;

    /// <summary>
    /// Each scene builder only adds "name@time" to the list, so a test can read both the order of
    /// the loads and their moments. "Start", "Loading" and "Map" are the whole catalog; another
    /// name counts as a missing scene. The loader templates must be registered here, as the tests
    /// create their loaders from them.
    /// </summary>
    private static HeadlessHost MakeHost(List<string> scenesBuilt)
    {
        var host = new HeadlessHost(step: Step);
        foreach (var name in new[] { "Start", "Loading", "Map" })
        {
            var n = name;
            host.Catalog.Add(n, _ => scenesBuilt.Add(n + "@" + host.Time.UnscaledTime));
        }
        LoaderTemplates.Register(host);
        return host;
    }

    /// <summary>
    /// An inactive fade image covers nothing, so it counts as 0 whatever alpha its color still
    /// holds.
    /// </summary>
    private static float Alpha(MySceneLoader l) => l.FadeImage!.Object.ActiveSelf ? l.FadeImage.Color.A : 0f;

    [Fact]
    public void AChangeFadesOutLoadsKeepsTheScreenUpAndFadesBack()
    {
        var built = new List<string>();
        using var host = MakeHost(built);
        host.Step();
        var stale = false;
        // Queued before the change and checked at the end: a delayed call of the old scene must
        // not have run.
        MyDelayInvoke.Run(0.5f, () => stale = true);
        host.Time.TimeScale = 0.001f;   // fades and the minimum run on unscaled time

        MySceneLoader.LoadScene("Map");
        var loader = MySceneLoader.SceneLoaderInstance!;
        Assert.True(loader.IsLoading);
        Assert.True(loader.Object.IsPersistent);

        // Times are measured as differences from a noted moment, since the host had already run a
        // frame before the request.
        var requestedAt = host.Time.UnscaledTime;
        host.StepSeconds(0.5f);
        Assert.InRange(Alpha(loader), 0.4f, 0.6f);   // half way through the 1-s fade out
        Assert.True(host.StepUntil(() => !loader.IsFadingOut, 200));
        // The upper bound leaves about three frames of 1/64 s beyond the one-second fade.
        Assert.InRange(host.Time.UnscaledTime - requestedAt, 0.99f, 1.05f);
        Assert.Equal(1f, Alpha(loader));
        host.Step();
        Assert.True(loader.LoadingScreen!.ActiveSelf);
        Assert.True(loader.tongYong!.ActiveSelf);
        Assert.True(loader.IsFadingIn);

        // The fade-in shows the loading screen, then the target loads and the screen stays 1.5 s.
        Assert.True(host.StepUntil(() => built.Any(b => b.StartsWith("Map")), 200));
        var loadedAt = host.Time.UnscaledTime;
        Assert.True(host.StepUntil(() => !loader.IsLoading, 1000));
        // The screen holds for 1.5 s and then takes 1 s to fade out, so loading ends about 2.5 s
        // after the scene was built; 2.4 to 2.7 s is accepted.
        Assert.InRange(host.Time.UnscaledTime - loadedAt, 1.5f + 1f - 0.1f, 1.5f + 1f + 0.2f);
        Assert.False(loader.LoadingScreen.ActiveSelf);
        // IsLoading turns false when the loading screen is gone, but the fade back to the scene
        // still needs up to a second.
        host.StepSeconds(1.1f);
        Assert.Equal(0f, Alpha(loader));
        Assert.Equal("Map", host.Scenes.ActiveScene.Name);
        Assert.False(stale);
        // This loader was not told to use the loading scene, so its screen is shown without that
        // scene being built.
        Assert.DoesNotContain(built, b => b.StartsWith("Loading"));
    }

    [Fact]
    public void WithTheLoadingSceneTheChangePassesThroughIt()
    {
        var built = new List<string>();
        using var host = MakeHost(built);
        var loader = host.Templates.Instantiate(MySceneLoader.LandscapeTemplate)!.GetComponent<MySceneLoader>()!;
        loader.UseSceneForLoadingScreen = true;
        host.StepSeconds(1.5f);   // the loader's own first fade-in
        var requestedAt = host.Time.UnscaledTime;
        MySceneLoader.LoadScene("Map");
        Assert.True(host.StepUntil(() => !loader.IsLoading, 2000));
        // The part before the @ is the scene name, so this checks the order and also that neither
        // scene was built twice.
        Assert.Equal(new[] { "Loading", "Map" }, built.Select(b => b.Split('@')[0]));
        var loadingAt = float.Parse(built[0].Split('@')[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(loadingAt - requestedAt, 1f, 1.1f);   // after the 1-s fade out
    }

    [Fact]
    public void RequestsDuringAChangeAreDroppedWithoutSideEffects()
    {
        var built = new List<string>();
        using var host = MakeHost(built);
        host.Step();
        MySceneLoader.LoadScene("Map");
        var loader = MySceneLoader.SceneLoaderInstance!;
        host.StepSeconds(0.3f);
        var kept = false;
        // Due 0.2 s from now, inside the 0.3 s stepped below. It is queued after the change began,
        // so it must survive the five refused requests; a request that cleared pending calls
        // before being refused would lose it.
        MyDelayInvoke.Run(0.2f, () => kept = true);
        var minimum = loader.MinimumLoadingScreenSeconds;
        for (var i = 0; i < 5; i++) MySceneLoader.LoadScene("Start");
        // A refused request must not touch the minimum of the change that is under way.
        Assert.Equal(minimum, loader.MinimumLoadingScreenSeconds);
        host.StepSeconds(0.3f);
        Assert.True(kept);
        Assert.True(host.StepUntil(() => !loader.IsLoading, 2000));
        Assert.Equal(new[] { "Map" }, built.Select(b => b.Split('@')[0]));
    }

    [Fact]
    public void AReversedFadeContinuesFromWhereItStands()
    {
        var built = new List<string>();
        using var host = MakeHost(built);
        var loader = MySceneLoader.Instance!;
        host.Step();   // starts with a fade-in from black
        host.StepSeconds(0.25f);
        var before = Alpha(loader);
        // A quarter of the one-second fade-in has passed, so the alpha has gone from 1 down to
        // about 0.75.
        Assert.InRange(before, 0.7f, 0.8f);
        loader.BeginFadeOut();
        host.Step();
        // The fade out must carry on from that alpha. A restart from 0 would show as a flash of
        // the scene.
        Assert.InRange(Alpha(loader), before - 0.05f, before + 0.05f);
        host.StepSeconds(0.2f);
        // From 0.75 the way back to black takes 0.25 s. One frame and 0.2 s make about 0.22 s, so
        // the fade still runs; 0.1 s more takes it past the end.
        Assert.True(loader.IsFadingOut);
        host.StepSeconds(0.1f);
        Assert.False(loader.IsFadingOut);
        Assert.Equal(1f, Alpha(loader));
    }

    [Fact]
    public void ANewerLoaderReplacesTheOlderAndAMissingFaderIsAnError()
    {
        var built = new List<string>();
        using var host = MakeHost(built);
        var first = MySceneLoader.Instance!;
        var second = host.Templates.Instantiate(MySceneLoader.LandscapeTemplate)!.GetComponent<MySceneLoader>()!;
        host.Step();
        // The step in between gives the newer loader the chance to take over. The older one must
        // then be gone, so that two loaders never fade against each other.
        Assert.False(first.IsAlive());
        Assert.Same(second, MySceneLoader.SceneLoaderInstance);
        using (host.BeginBuild())
        {
            // This loader is made by hand rather than from a template, so it has no fade image and
            // must report that.
            new SceneObject("bad").AddComponent<MySceneLoader>();
        }
        Assert.True(host.Recorder.Contains("Fade Image is required!", LogLevel.Error));
    }

    [Fact]
    public void NativeScreenWithoutAnimationHoldsOnlyTheGeneralMinimum()
    {
        var built = new List<string>();
        using var host = MakeHost(built);
        var loader = MySceneLoader.Instance!;
        // Removed before ShowYuanSheng, so the loader finds no animation to wait for and falls
        // back to GeneralMinimumSeconds.
        loader.yuanSheng!.RemoveComponent<NativeADLoadAnim>();
        host.Step();
        loader.ShowYuanSheng("Map");
        Assert.Equal(MySceneLoader.GeneralMinimumSeconds, loader.MinimumLoadingScreenSeconds);
        Assert.True(loader.yuanSheng!.ActiveSelf);
        Assert.False(loader.tongYong!.ActiveSelf);
        Assert.True(host.StepUntil(() => !loader.IsLoading, 60 * 64));
        // The wait above allows up to 60 s; this is the real limit, and it shows that no longer
        // hold was applied.
        Assert.True(host.Time.UnscaledTime < 6f);
    }

    [Fact]
    public void AMissingSceneLeadsBackToTheMap()
    {
        var built = new List<string>();
        using var host = MakeHost(built);
        host.Step();
        // "Level3" is not in the host's catalog. The change must still finish, with the map in its
        // place, the fade gone and an error in the log.
        MySceneLoader.LoadScene("Level3");
        var loader = MySceneLoader.SceneLoaderInstance!;
        Assert.True(host.StepUntil(() => !loader.IsLoading, 64 * 10));
        host.StepSeconds(1.1f);
        Assert.Equal("Map", host.Scenes.ActiveScene.Name);
        Assert.Equal(0f, Alpha(loader));
        Assert.True(host.Recorder.Contains("\"Level3\" is missing", LogLevel.Error));
    }
}
