/*
 * Checks that loading a scene replaces the old one, keeps persistent objects and ends in a defined
 * state when the build fails. HostWithScenes registers builders that run when their scene is
 * loaded and put a probe on a root object. Those probes share the journal passed in by the test.
 * Loads are requested first and completed by stepping the host.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Core;

public class SceneTests
{
    private static HeadlessHost HostWithScenes(List<string> journal)
    {
        var host = new HeadlessHost();
        foreach (var name in new[] { "Start", "Map", "Broken" })
        {
            var n = name;
            host.Catalog.Add(n, ctx =>
            {
                // Throws before anything is created, so the failed scene has no roots.
                if (n == "Broken") throw new InvalidOperationException("bad builder");
                var p = ctx.Create(n + "Root").AddComponent<Probe>();
                p.Journal = journal;
                p.Label = n;
            });
        }
        // The caller owns the host and disposes it.
        return host;
    }

    [Fact]
    public void AsyncLoadReportsProgressThenActivatesAndSurvivorsStay()
    {
        var j = new List<string>();
        using var host = HostWithScenes(j);
        host.Scenes.LoadScene("Start");
        host.Step();
        var keeper = new SceneObject("keeper");
        var kp = keeper.AddComponent<Probe>();
        keeper.MarkPersistent();
        var startRoot = SceneObject.FindByName("StartRoot")!;
        // Due after 5 seconds. The 6 seconds stepped at the end pass that point, so a missing
        // entry means the scene change dropped the call.
        host.Scheduler.Run(5f, () => j.Add("stale call"));

        var op = host.Scenes.LoadSceneAsync("Map");
        Assert.False(op.IsDone);
        // Nothing is activated until the host steps; one step then finishes both the build and the
        // switch.
        Assert.True(op.Progress < 0.9f);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Map", host.Scenes.ActiveScene.Name);
        // Build indices follow the order of registration from zero: Start 0, Map 1, Broken 2.
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
        Assert.False(startRoot.IsAlive());
        Assert.True(keeper.IsAlive());
        Assert.Contains("Start.destroy", j);
        Assert.DoesNotContain("Map.start", j);   // new scene starts in the next frame
        host.Step();
        Assert.Contains("Map.start", j);
        var updatesBefore = kp.Updates;
        host.StepSeconds(6f);
        Assert.DoesNotContain("stale call", j);
        Assert.True(kp.Updates > updatesBefore);
    }

    /// <summary>
    /// Both failures complete the operation and switch to an empty scene under the requested name,
    /// leaving only a logged error as the sign of trouble.
    /// </summary>
    [Theory]
    [InlineData("Broken")]
    [InlineData("Missing")]
    public void AFailedOrMissingBuildLeavesAnEmptySceneActive(string name)
    {
        var j = new List<string>();
        using var host = HostWithScenes(j);
        var op = host.Scenes.LoadSceneAsync(name);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(name, host.Scenes.ActiveScene.Name);
        Assert.Empty(host.Scenes.ActiveScene.Roots);
        Assert.True(host.Recorder.At(LogLevel.Error).Any());
    }

    [Fact]
    public void LoadByBuildIndexAndPersistentChildMarksItsRoot()
    {
        var j = new List<string>();
        using var host = HostWithScenes(j);
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        // Persistence has to spread to the root, because destroying the root with the old scene
        // would take the child with it.
        child.MarkPersistent();
        host.Scenes.LoadScene(1);
        host.Step();
        Assert.Equal("Map", host.Scenes.ActiveScene.Name);
        Assert.True(child.IsAlive());
        Assert.True(root.IsAlive());
    }
}
