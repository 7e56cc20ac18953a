/*
 * Checks how the host's templates copy a live object tree and how they build objects from a
 * registered path. Wiring carries the cases a copy must tell apart: references inside and outside
 * the tree, a list, a nested record, private fields and an event. The first test fills them on a
 * source, clones it and compares the two; the second uses Wiring only to count creations.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// A plain object rather than a component, so the clone has to make a new one and remap the
    /// reference inside it.
    /// </summary>
    [Serializable]
    public class Info
    {
        public SceneObject? Target;
        public float Speed;
    }

    public class Wiring : Behaviour
    {
        public SceneObject? Inside;
        public Wiring? Peer;
        public SceneObject? Outside;
        public List<SceneObject> Items = new();
        public Info Record = new();
        public GameEvent Finished = new();
        public int CreatedCount { get; private set; }
        /// <summary>
        /// The attribute is what gets a private field copied: Secret arrives as 7, while the
        /// unmarked _runtime falls back to 0.
        /// </summary>
        [Setting] private int _secret;
        private int _runtime;

        public int Secret { get => _secret; set => _secret = value; }
        public int Runtime { get => _runtime; set => _runtime = value; }

        protected override void OnCreate() => CreatedCount++;

        public int Pings;
        public void Ping() => Pings++;
    }

    [Fact]
    public void CloneRemapsInsideReferencesAndKeepsOutsideOnes()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var root = new SceneObject("item");
        var child = new SceneObject("child", root);
        var hidden = new SceneObject("hidden", root);
        hidden.SetActive(false);
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        var w = root.AddComponent<Wiring>();
        var cw = child.AddComponent<Wiring>();
        w.Inside = child;
        w.Peer = cw;
        w.Outside = outside;
        w.Items.Add(child);
        // One item inside the tree and one outside, so remapping has to be decided element by
        // element.
        w.Items.Add(outside);
        w.Record.Target = hidden;
        w.Record.Speed = 2.5f;
        w.Secret = 7;
        w.Runtime = 9;
        w.Finished.Wire(cw.Ping);
        w.Finished.AddListener(cw.Ping);

        var copy = host.Templates.Clone(root);
        var cc = copy.GetComponent<Wiring>()!;
        var copyChild = copy.Find("child")!;

        Assert.Equal("item", copy.Name);
        Assert.False(copy.Find("hidden")!.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.Same(copyChild, cc.Inside);
        Assert.Same(copyChild.GetComponent<Wiring>(), cc.Peer);
        Assert.Same(outside, cc.Outside);
        Assert.Equal(new[] { copyChild, outside }, cc.Items);
        Assert.NotSame(w.Items, cc.Items);
        Assert.Same(copy.Find("hidden"), cc.Record.Target);
        Assert.NotSame(w.Record, cc.Record);
        Assert.Equal(2.5f, cc.Record.Speed);
        Assert.Equal(7, cc.Secret);
        Assert.Equal(0, cc.Runtime);
        // The source already stood at 1, so copying the count and then running OnCreate would give
        // 2.
        Assert.Equal(1, cc.CreatedCount);

        // Only the scene-wired listener is copied, and it now points at the copied child.
        cc.Finished.Invoke();
        // Copying both listeners would give 2 here, and a listener still bound to the source child
        // would show up on cw.
        Assert.Equal(1, copyChild.GetComponent<Wiring>()!.Pings);
        Assert.Equal(0, cw.Pings);
    }

    [Fact]
    public void TemplatesByPathBuildUnderAParentAndUnknownPathsGiveNull()
    {
        using var host = new HeadlessHost();
        host.Templates.Register("Particle/Star", ctx =>
        {
            var o = ctx.Create("Star");
            o.AddComponent<Wiring>();
            return o;
        });
        var parent = new SceneObject("parent");
        // The builder does not name a parent; the one passed here ends up as Star's parent, and
        // OnCreate still runs just once.
        var star = host.Templates.Instantiate("Particle/Star", parent)!;
        Assert.Same(parent, star.Parent);
        Assert.Equal(1, star.GetComponent<Wiring>()!.CreatedCount);
        Assert.Null(host.Templates.Instantiate("Nope"));
    }
}
