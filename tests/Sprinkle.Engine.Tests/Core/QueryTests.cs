/*
 * Checks how components and objects are looked up, added by name and sent messages by method name.
 * The lookup tests share one small hierarchy from Tree, where each Marker carries an Id that tells
 * which object was found. Each test creates its HeadlessHost before any scene object and disposes
 * it at the end. The two receiver classes serve the message test, where return values and recorded
 * calls are checked together.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Core;

public class QueryTests
{
    public class Marker : Behaviour
    {
        public string Id = "";
    }

    // root(m0) / a(m1) / a1(m2, inactive) ; root / b(m3)
    private static (SceneObject Root, SceneObject A, SceneObject A1, SceneObject B) Tree()
    {
        var root = new SceneObject("root");
        root.AddComponent<Marker>().Id = "m0";
        var a = new SceneObject("a", root);
        a.AddComponent<Marker>().Id = "m1";
        var a1 = new SceneObject("a1", a);
        a1.AddComponent<Marker>().Id = "m2";
        a1.SetActive(false);
        var b = new SceneObject("b", root);
        b.AddComponent<Marker>().Id = "m3";
        return (root, a, a1, b);
    }

    /// <summary>
    /// The second row tells the walk orders apart: depth first gives m2 before m3, while level by
    /// level would give m0,m1,m3,m2.
    /// </summary>
    [Theory]
    [InlineData(false, "m0,m1,m3")]
    [InlineData(true, "m0,m1,m2,m3")]
    public void InChildrenWalksPreOrder(bool includeInactive, string expected)
    {
        using var host = new HeadlessHost();
        var (root, _, _, _) = Tree();
        Assert.Equal(expected, string.Join(",", root.GetComponentsInChildren<Marker>(includeInactive).Select(m => m.Id)));
    }

    [Fact]
    public void InParentFindsNearestFirstIncludingSelf()
    {
        using var host = new HeadlessHost();
        var (_, a, a1, _) = Tree();
        // The object a1 is itself inactive, so it is found only with includeInactive. Getting m2
        // rather than m1 shows that the search starts at the object, not its parent.
        Assert.Equal("m2", a1.GetComponentInParent<Marker>(includeInactive: true)!.Id);
        Assert.Equal("m1", a.GetComponentInParent<Marker>()!.Id);
    }

    /// <summary>
    /// Paths are relative to the searched object, so "root" is left out of them. A step that
    /// matches nothing and an empty path both give null.
    /// </summary>
    [Theory]
    [InlineData("a/a1", "a1")]
    [InlineData("b", "b")]
    [InlineData("a/nope", null)]
    [InlineData("", null)]
    public void FindByChildPath(string path, string? expected)
    {
        using var host = new HeadlessHost();
        var (root, _, _, _) = Tree();
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void SceneWideFindingSkipsInactiveAndPrefersTheSceneOverPersistent()
    {
        using var host = new HeadlessHost();
        var keeper = new SceneObject("keeper");
        keeper.AddComponent<Marker>().Id = "persistent";
        keeper.MarkPersistent();
        Tree();
        // The keeper was created first, yet m0 wins because the active scene is searched before
        // the persistent objects.
        Assert.Equal("m0", SceneObject.FindFirst<Marker>()!.Id);
        // Lookup by name skips the inactive a1, while the full path on the next line still reaches
        // it.
        Assert.Null(SceneObject.FindByName("a1"));
        Assert.Equal("a1", SceneObject.FindByPath("root/a/a1")!.Name);
        Assert.Equal("keeper", SceneObject.FindByPath("keeper")!.Name);
        // Four markers from the tree plus the one on the keeper.
        Assert.Equal(5, SceneObject.FindAll<Marker>(includeInactive: true).Count);
    }

    [Fact]
    public void GetOrAddAndAddByRegisteredName()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o");
        var m = o.GetOrAddComponent<Marker>();
        Assert.Same(m, o.GetOrAddComponent<Marker>());
        // Registration must come before adding by name. An unknown name returns null and logs an
        // error instead of throwing.
        ComponentRegistry.Register<Marker>();
        Assert.IsType<Marker>(o.AddComponent("Marker"));
        Assert.Null(o.AddComponent("NoSuchComponent"));
        Assert.True(host.Recorder.Contains("NoSuchComponent", LogLevel.Error));
    }

    public class Receiver : Behaviour
    {
        public readonly List<object?> Got = new();
        public void Play() => Got.Add("play");
        public void Show(SceneObject who) => Got.Add(who);
        private void Hidden() => Got.Add("hidden");
        public void Boom() => throw new InvalidOperationException("boom");
        internal void Touch() => Hidden();
    }

    public class OtherReceiver : Behaviour
    {
        public int Plays;
        public void Play() => Plays++;
    }

    [Fact]
    public void SendMessageReachesEveryComponentWithThePublicMethod()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o");
        var r = o.AddComponent<Receiver>();
        var other = o.AddComponent<OtherReceiver>();
        Assert.Equal(2, o.SendMessage("Play"));
        Assert.Equal(1, o.SendMessage("Show", o));
        Assert.Equal(0, o.SendMessage("Hidden"));
        Assert.Equal(0, o.SendMessage("Play", null, "Missing"));
        // The third argument decides whether the object gets the message, not which component
        // does: "Receiver" still reaches OtherReceiver too, so the result is 2 and other.Plays
        // ends at 2.
        Assert.Equal(2, o.SendMessage("Play", null, "Receiver"));
        // A method that throws still counts as reached, and its exception ends up in the log.
        Assert.Equal(1, o.SendMessage("Boom"));
        Assert.Equal(new object?[] { "play", o, "play" }, r.Got);
        Assert.Equal(2, other.Plays);
        Assert.True(host.Recorder.Contains("boom", LogLevel.Error));
    }
}
