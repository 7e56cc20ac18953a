/*
 * Checks how a moving check point finds and reports UI targets, and what those targets do when
 * hit. The shared rig owns a scene, a check point and a tester, and turns the tester's events into
 * a list of words, so a test moves the point and compares one string. The tester remembers the
 * last tested position and whether it is on a target, so the order of moves decides what is
 * reported. The last tests leave the rig aside and cover target preparation, a picture swap and a
 * marker that re-parents itself.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class HitTargetTests
{
    // A tester whose check point is a plain object moved in world units; a 100 x 100 UI target at (300, 0)
    // covers world x 2.5..3.5.
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Comes first because targets are created in this scene; disposing the rig disposes it
        /// too.
        /// </summary>
        public readonly PlayScene S = new();
        public readonly SceneObject Point;
        public readonly MyTriggerCheck Check = new();
        public readonly List<string> Events = new();

        /// <summary>
        /// The tester gets its check point before the listeners are added. "in:" entries carry the
        /// name of the object hit, while the leave event has no argument and so shows as a bare
        /// "out".
        /// </summary>
        public Rig()
        {
            Point = new SceneObject("point");
            Check.InitWithGO(Point);
            Check.InTriggerEvent.AddListener((p, go) => Events.Add("in:" + go.Name));
            Check.OutTriggerEvent.AddListener(() => Events.Add("out"));
        }

        /// <summary>
        /// Position and layer are in UI units and layer number; x = 300 becomes world x 3. Targets
        /// made later lie above earlier ones at the same spot, so the order of calls matters in
        /// overlap tests. Passing activation: false leaves a target that has a collider but no hit
        /// component.
        /// </summary>
        public SceneObject Target(string name, float x, float y = 0f, int layer = 0, bool activation = true)
        {
            var t = S.Node(name, new Vector2(x, y), new Vector2(100, 100));
            t.Layer = layer;
            t.AddComponent<BoxCollider2D>();
            if (activation) t.AddComponent<TriggerActivation>();
            return t;
        }

        /// <summary>
        /// Moves first, then tests once by hand, so no frame has to pass. The tester may still skip
        /// the test if the point has moved too little since the last one.
        /// </summary>
        public void At(float x, float y = 0f)
        {
            Point.Transform.Position = new Vector3(x, y, 0f);
            Check.Check();
        }

        public void Dispose() => S.Dispose();
    }

    // Points the check point visits in turn, and what each test reports.
    [Theory]
    [InlineData("0.1", "")]                              // within 0.2 of the origin: not tested at all
    [InlineData("0.3", "out")]                           // first miss: a leave, since the flag starts true
    [InlineData("0.3 0.6 1.0", "out")]                   // further misses report nothing
    [InlineData("3 3.1", "in:T")]                        // moved 0.1 on the target: not tested again
    [InlineData("3 3.19", "in:T")]                       // just under 0.2: still not tested
    [InlineData("3 3.25", "in:T in:T")]                  // more than 0.2: reported again for the same target
    [InlineData("3 1 3", "in:T out in:T")]               // leave once, enter again
    [InlineData("1 2 3 1 -1", "out in:T out")]
    public void TheTesterReportsStaysAndASingleLeaveBehindAMovementGate(string path, string expected)
    {
        using var r = new Rig();
        r.Target("T", 300f);
        // Takes "1 2 3 1 -1" as an example: 1 misses and gives the initial "out", 2 misses
        // silently, 3 gives "in:T", 1 gives the second "out", and -1 misses silently again. The
        // invariant culture keeps "0.3" readable under locales with a decimal comma.
        foreach (var x in path.Split(' ')) r.At(float.Parse(x, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, string.Join(" ", r.Events));
    }

    [Fact]
    public void TheHitCarriesTheCheckPointPositionAndAnExplicitLeaveIsReportedOnce()
    {
        using var r = new Rig();
        r.Target("T", 300f);
        var at = Vector3.Zero;
        r.Check.InTriggerEvent.AddListener((p, _) => at = p);
        // Off centre on purpose, yet still inside the box (x 2.5 to 3.5, y -0.5 to 0.5), so
        // reporting the target's centre (3, 0) instead of the point would fail.
        r.At(3.3f, 0.4f);
        Assert.Equal(new Vector3(3.3f, 0.4f, 0f), at);
        r.Check.OutTriggerActionInvoke();
        // The second call must add nothing: the first has already cleared the on-target state.
        r.Check.OutTriggerActionInvoke();
        Assert.Equal("in:T out", string.Join(" ", r.Events));
    }

    [Fact]
    public void WithATargetListOnlyListedObjectsCountEvenWithoutAHitComponent()
    {
        using var r = new Rig();
        var listed = r.Target("Listed", 300f, activation: false);
        r.Target("Other", 300f);   // drawn on top of Listed and carrying a TriggerActivation
        // Once a list is set, membership in it decides the hit, so neither the higher drawing
        // order nor the hit component of Other helps it.
        r.Check.targetTriggers = [listed];
        r.At(3f);
        Assert.Equal("in:Listed", string.Join(" ", r.Events));
    }

    [Fact]
    public void WithoutAListTheFirstHitWithAHitComponentWinsAndAMaskLimitsTheLayers()
    {
        using var r = new Rig();
        r.Target("Under", 300f, layer: 8);
        r.Target("Plain", 300f, activation: false);   // on top, but no TriggerActivation
        r.Target("Top", 300f, layer: 9);
        r.At(3f);
        // The mask is a bit set of layers: 1 << 8 lets only layer 8 through, which rules out Top
        // on 9 and Plain on 0 and leaves Under.
        r.Check.castLayerMask = 1 << 8;
        // Leaving first gives the "out" and moves the point well past the 0.2 gate, so the return
        // to 3 is really tested.
        r.At(1f);
        r.At(3f);
        Assert.Equal("in:Top out in:Under", string.Join(" ", r.Events));
    }

    [Fact]
    public void AOneTimeTargetRaisesOnceAndLaterTestsPassThroughIt()
    {
        using var r = new Rig();
        var t = r.Target("T", 300f);
        var hit = t.GetComponent<TriggerActivation>()!;
        hit.oneTime = true;
        var raised = 0;
        hit.OnTrigger.AddListener((_, _) => raised++);
        // The tester only reports the hit; this listener passes it on to the target, which is what
        // uses up its single go.
        r.Check.InTriggerEvent.AddListener((p, go) => go.GetComponent<TriggerActivation>()?.Activation(p, r.Point));
        r.At(3f);
        r.At(1f);
        r.At(3f);
        Assert.Equal(1, raised);
        Assert.False(hit.Enabled);
        // Asking for the base type shows that no collider of this kind is left, which is why the
        // second visit to 3 finds nothing and adds no "in:T".
        Assert.Null(t.GetComponent<Collider2D>());
        Assert.Equal("in:T out", string.Join(" ", r.Events));
        // Switched off does not block a direct call.
        hit.Activation(r.Point);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void PreparingTheTesterGivesListedTargetsAHitComponentAndABoxSizedFromTheirImage()
    {
        using var s = new PlayScene();
        var pictured = s.Node("Pictured", Vector2.Zero, new Vector2(240, 60));
        var plain = s.Node("Plain", Vector2.Zero, new Vector2(240, 60), image: false);
        var owner = new SceneObject("owner");
        // The null entry in the middle must be skipped, and the target after it must still be
        // prepared.
        var check = new MyTriggerCheck { targetTriggers = [pictured, null, plain] };
        check.InitWithGO(owner);
        // No check point was given, so the owner's own transform takes its place.
        Assert.Same(owner.Transform, check.checkPoint);
        Assert.NotNull(pictured.GetComponent<TriggerActivation>());
        Assert.Equal(new Vector2(240, 60), pictured.GetComponent<BoxCollider2D>()!.Size);
        // Without an image there is no picture size to copy: the box is 100 x 100 although the
        // node measures 240 x 60.
        Assert.Equal(new Vector2(100, 100), plain.GetComponent<BoxCollider2D>()!.Size);
    }

    [Fact]
    public void APictureSetSwapsWhenItsTargetIsHit()
    {
        using var s = new PlayScene();
        var target = s.Node("Target", Vector2.Zero, new Vector2(100, 100));
        var hit = target.AddComponent<TriggerActivation>();
        var swap = SceneObject.CreateUi("Swap", target);
        var before = SceneObject.CreateUi("before", swap);
        var after = SceneObject.CreateUi("after", swap);
        // Neither the two pictures nor the hit component is handed over; the component has to find
        // its children and the trigger on its parent by itself.
        var change = swap.AddComponent<DisplayChangeWithTrigger>();
        change.EditorInit();
        s.Host.Step();
        Assert.Equal((1f, 0f), (before.GetComponent<CanvasGroup>()!.Alpha, after.GetComponent<CanvasGroup>()!.Alpha));
        hit.Activation(s.Canvas);
        Assert.Equal((0f, 1f), (before.GetComponent<CanvasGroup>()!.Alpha, after.GetComponent<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void ATargetMarkerCanMoveItselfToTheTopOfItsHierarchy()
    {
        using var s = new PlayScene();
        var holder = s.Node("Holder", new Vector2(200, 100), new Vector2(10, 10), image: false);
        SceneObject marker;
        using (s.Host.BeginBuild())
        {
            marker = new SceneObject("m", holder);
            // The flag is set while the build scope is open, and the move is finished when the
            // scope closes, without a frame being stepped.
            marker.AddComponent<TargetPos>().Auto2Root = true;
        }
        Assert.Same(s.Canvas, marker.Parent);
        // Holder stands at UI x 200, which is world x 2. The marker keeps that place although its
        // parent is now the canvas.
        Assert.Equal(2f, marker.Transform.Position.X, 4);
        var made = TargetPos.CreateNewTran("spot", holder.Transform);
        Assert.Equal(("spot", Vector3.Zero), (made.Object.Name, made.LocalPosition));
        Assert.NotNull(made.Object.GetComponent<TargetPos>());
        Assert.Equal("targetPos", TargetPos.CreateTargetPosGO().Name);
    }
}
