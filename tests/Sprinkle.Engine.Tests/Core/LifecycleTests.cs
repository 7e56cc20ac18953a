/*
 * Pins when a behaviour's hooks run: create, enable, start, the per-frame update and late, disable
 * and destroy. Most tests give probes a shared journal, step a headless host by whole frames and
 * compare the "label.hook" entries. Probes are usually made through Make, since outside a build
 * batch the first hooks run within AddComponent, before a journal could be set. Tests concerned
 * with later hooks clear or filter the journal first.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The batch closes as the method returns, so the caller gets a probe whose create and enable
    /// are already in the journal, provided its parent is active.
    /// </summary>
    private static Probe Make(HeadlessHost host, List<string> journal, string label = "p", SceneObject? parent = null)
    {
        // A build batch holds OnCreate back until the settings are in, as scene builders do.
        using var build = host.BeginBuild();
        var o = new SceneObject(label, parent);
        var p = o.AddComponent<Probe>();
        p.Journal = journal;
        p.Label = label;
        return p;
    }

    [Fact]
    public void HooksRunInOrderAcrossFramesAndDestroy()
    {
        using var host = new HeadlessHost();
        var j = new List<string>();
        SceneObject o;
        using (host.BeginBuild())
        {
            o = new SceneObject("a");
            var p = o.AddComponent<Probe>();
            p.Journal = j;
            p.Label = "a";
        }
        // Closing the batch released both hooks; start still waits for the first frame.
        Assert.Equal(new[] { "a.create", "a.enable" }, j);
        host.Step(2);
        o.Destroy();
        Assert.True(o.IsAlive());   // deferred to the end of the frame
        host.Step();
        Assert.False(o.IsAlive());
        // Two steps ran before Destroy, yet there are three update and late pairs: the doomed
        // object still gets its full last frame, and only then disable and destroy.
        Assert.Equal(new[]
        {
            "a.create", "a.enable",
            "a.start", "a.update", "a.late",
            "a.update", "a.late",
            "a.update", "a.late", "a.disable", "a.destroy",
        }, j);
    }

    [Fact]
    public void OnCreateAndOnEnableRunInsideTheAddCall()
    {
        using var host = new HeadlessHost();
        var j = new List<string>();
        Make(host, j);
        Assert.Equal(new[] { "p.create", "p.enable" }, j);
    }

    [Fact]
    public void InactiveObjectHooksWaitForActivationAndStartNextFrame()
    {
        using var host = new HeadlessHost();
        var j = new List<string>();
        var o = new SceneObject("o");
        o.SetActive(false);
        // No batch is needed, because an inactive object holds OnCreate back and leaves time to
        // set the journal.
        var p = o.AddComponent<Probe>();
        p.Journal = j;
        host.Step(2);
        Assert.Empty(j);
        o.SetActive(true);
        Assert.Equal(new[] { "p.create", "p.enable" }, j);
        host.Step();
        Assert.Equal(new[] { "p.create", "p.enable", "p.start", "p.update", "p.late" }, j);
        o.SetActive(false);
        o.SetActive(true);
        // Skips the five entries checked above. Toggling again gives disable and enable at once,
        // with no second create and, so far, no second start.
        Assert.Equal(new[] { "p.disable", "p.enable" }, j.Skip(5));
    }

    [Theory]
    [InlineData(true, false, "disable")]   // parent switched off
    [InlineData(false, true, "disable")]   // behaviour switched off
    public void DeactivationFiresDisableOnlyOnRealChange(bool deactivateParent, bool disableBehaviour, string expected)
    {
        using var host = new HeadlessHost();
        var j = new List<string>();
        var parent = new SceneObject("parent");
        var p = Make(host, j, "c", parent);
        // Drops the create and enable entries from Make, so that only the switch-off is left to
        // compare.
        j.Clear();
        if (deactivateParent) parent.SetActive(false);
        if (disableBehaviour) p.Enabled = false;
        Assert.Equal(new[] { "c." + expected }, j);
        // Switching off an already-off branch changes nothing.
        p.Object.SetActive(false);
        p.Enabled = false;
        // In the first row the object was already off through its parent, in the second the
        // behaviour through its own flag. Neither later call changes the effective state, so the
        // journal stays at one entry.
        Assert.Single(j);
        host.Step();
        Assert.Equal(0, p.Updates);
    }

    [Fact]
    public void AddDuringHookIsBufferedSoSiblingsSeeEachOther()
    {
        using var host = new HeadlessHost();
        // AddComponent runs Adder's OnCreate before it returns, so its results can be read without
        // a step.
        var adder = new SceneObject("y").AddComponent<Adder>();
        Assert.NotNull(adder.Added);
        Assert.True(adder.AddedWasCreatedAfterMyCreate);
    }

    public class Adder : Behaviour
    {
        public Probe? Added;
        public bool AddedWasCreatedAfterMyCreate;
        private bool _inCreate;

        protected override void OnCreate()
        {
            _inCreate = true;
            Added = Object.AddComponent<Probe>();
            // This is assigned after AddComponent has returned, so it can run only if the probe's
            // own OnCreate is held until Adder's has finished. Run any earlier, the action would
            // be unset and the flag would stay false.
            Added.OnCreateAction = p => AddedWasCreatedAfterMyCreate = !_inCreate && p.GetComponent<Adder>() == this;
            _inCreate = false;
        }
    }

    [Fact]
    public void ObjectMadeInUpdateStartsNextFrame()
    {
        using var host = new HeadlessHost();
        var j = new List<string>();
        var maker = Make(host, j, "maker");
        maker.OnUpdateAction = m =>
        {
            // Updates already counts the current call, so 1 means the first frame; without this
            // check a new child would be made every frame.
            if (m.Updates != 1) return;
            Make(host, j, "child");
        };
        host.Step();
        Assert.DoesNotContain("child.start", j);
        Assert.Contains("child.create", j);
        host.Step();
        Assert.Contains("child.start", j);
        // LastIndexOf gives -1 when there is no update, so this also requires that the child was
        // updated in its first full frame.
        Assert.True(j.IndexOf("child.start") < j.LastIndexOf("child.update"));
    }

    [Fact]
    public void HooksRunInHierarchyPreOrder()
    {
        using var host = new HeadlessHost();
        var j = new List<string>();
        var a = Make(host, j, "a");
        var b = Make(host, j, "b", a.Object);
        Make(host, j, "c", b.Object);
        Make(host, j, "d");
        b.Object.SetAsFirstSibling();
        j.Clear();
        host.Step();
        // Pre-order takes the whole branch a, b, c before the next root, d. Starts and updates are
        // filtered apart, so the test does not fix how the two interleave.
        Assert.Equal(new[] { "a.start", "b.start", "c.start", "d.start" }, j.Where(x => x.EndsWith("start")));
        Assert.Equal(new[] { "a.update", "b.update", "c.update", "d.update" }, j.Where(x => x.EndsWith("update")));
    }

    [Fact]
    public void ThrowingHookIsLoggedAndOthersStillRun()
    {
        using var host = new HeadlessHost();
        var j = new List<string>();
        var bad = Make(host, j, "bad");
        bad.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        var good = Make(host, j, "good");
        host.Step(2);
        // The good probe was made after the bad one and so runs after the throw; 2 shows that
        // neither frame was cut short.
        Assert.Equal(2, good.Updates);
        Assert.True(host.Recorder.Contains("boom", LogLevel.Error));
        // The log must also name the culprit, not just carry the exception's message.
        Assert.True(host.Recorder.Contains("bad", LogLevel.Error));
    }

    [Fact]
    public void DestroyedReferencesAreNotAliveAndCallsAreNoOps()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o");
        var child = new SceneObject("child", o);
        var p = child.AddComponent<Probe>();
        // Takes the whole branch down at once: the child and its probe are dead without a step.
        o.DestroyImmediate();
        Assert.False(o.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(p.IsAlive());
        // IsAlive is an extension method, so it can be called on null and answers false.
        Assert.False(((Component?)null).IsAlive());
        Assert.Null(child.GetComponent<Probe>());
        o.SetActive(false);
        o.Destroy();
        // As IsAlive accepts null too, this only fixes that no live component comes back, not
        // whether the result is null.
        Assert.False(child.AddComponent<Probe>().IsAlive());
        Assert.Equal(0, child.SendMessage("OnUpdate"));
        host.Step();
    }

    [Fact]
    public void RemovalTakesEffectAtOnceForQueries()
    {
        using var host = new HeadlessHost();
        var j = new List<string>();
        var p = Make(host, j);
        var o = p.Object;
        Assert.True(o.RemoveComponent(p));
        Assert.Null(o.GetComponent<Probe>());
        // Disable and destroy ran inside RemoveComponent with no step, unlike Destroy on an
        // object, which waits for the end of the frame.
        Assert.Equal(new[] { "p.create", "p.enable", "p.disable", "p.destroy" }, j);
        // Removing the same component again finds nothing and reports false instead of throwing.
        Assert.False(o.RemoveComponent(p));
    }
}
