/*
 * Sweeps a finger over a chain of arrow segments and checks progress, finish and reset. Chain
 * builds the scene, plays the chain and waits before handing it over, and the test must dispose
 * the scene it gets back. The pointer then goes down and moves from segment to segment, while the
 * tests read currentIndex, segment alpha and the number of sounds played. A finish clears the
 * chain's listeners and leads either to its destruction or to a chain ready for another sweep,
 * depending on destoryWhenFinish. The last test builds chains from the registered templates
 * instead.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Gestures;

public class ArrowOrbitBtnTests
{
    /// <summary>
    /// Name of the clip whose plays the tests count, one for each segment swept in turn.
    /// </summary>
    private const string Zip = "箭头音效";

    /// <summary>
    /// Three segments stand at x -300, 0 and 300, each 200 wide, which leaves gaps of 100 between
    /// them. The root's own image takes no raycasts, so it can't catch the finger in those gaps.
    /// </summary>
    private static (GestureScene S, ArrowOrbitBtn Chain, SceneObject[] Segs) Chain(int count = 3, bool destroy = true)
    {
        var s = new GestureScene();
        var root = s.Node("Chain", Vector2.Zero, new Vector2(1200, 300));
        root.GetComponent<Image>()!.RaycastTarget = false;
        var parent = SceneObject.CreateUi("Btns", root);
        var segs = new SceneObject[count];
        for (var i = 0; i < count; i++) segs[i] = s.Node("Seg" + i, new Vector2(-300 + 300 * i, 0), new Vector2(200, 200), parent);
        var chain = root.AddComponent<ArrowOrbitBtn>();
        chain.btnParent = parent.Transform;
        chain.destoryWhenFinish = destroy;
        s.Host.Step();
        chain.Play();
        s.Host.StepSeconds(0.6f);
        return (s, chain, segs);
    }

    /// <summary>
    /// Well below the segments, which reach only from y -100 to 100, so a stroke begun here has not
    /// yet touched one.
    /// </summary>
    private static readonly Vector2 Outside = new(0, -400);

    [Fact]
    public void OneStrokeOverEverySegmentFinishesOnceThenFadesAndIsDestroyed()
    {
        var (s, chain, segs) = Chain();
        using var _ = s;
        var finishes = 0;
        chain.finishEvent.AddListener(() => finishes++);

        s.Pointer.DownAtUi(Outside);
        s.Host.Step();
        // Stops short of the last segment, because reaching that one finishes the chain. After
        // each move the segments swept so far are fully lit and the third is still invisible.
        for (var i = 0; i < 2; i++)
        {
            s.Pointer.MoveTo(segs[i]);
            s.Host.StepSeconds(0.2f);
            Assert.Equal(i + 1, s.Plays(Zip));
            for (var k = 0; k <= i; k++) Assert.Equal(1f, GestureScene.Alpha(segs[k].Transform), 3);
            Assert.Equal(0f, GestureScene.Alpha(segs[2].Transform), 3);
        }
        s.Pointer.MoveTo(segs[2]);
        s.Host.Step(2);
        Assert.Equal((3, 1), (s.Plays(Zip), finishes));
        Assert.Equal(0, chain.finishEvent.ListenerCount);

        // Going back over the first segment, or pressing it again, while the chain fades adds no finish.
        var target = new SceneObject("Level").AddComponent<MessageCounter>();
        chain.finishMessage = new MyMessage(target.Object, "Play", "", null);
        // The finish removed the first listener, so this one is added to catch a second finish;
        // finishes would then reach 2.
        chain.finishEvent.AddListener(() => finishes++);
        s.Pointer.MoveTo(segs[0]);
        s.Pointer.Up();
        s.Pointer.DownOn(segs[0]);
        s.Pointer.Up();
        // The chain must survive the first 0.25 s of its fade and be gone by 0.55 s, which
        // brackets the delay before it is destroyed.
        s.Host.StepSeconds(0.25f);
        Assert.False(chain.Object.IsDestroyed);
        Assert.Equal(0, target.Count);
        s.Host.StepSeconds(0.3f);
        Assert.True(chain.Object.IsDestroyed);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void EnteringALaterSegmentOutOfTurnDoesNothing()
    {
        var (s, chain, segs) = Chain();
        using var _ = s;
        s.Pointer.DownAtUi(Outside);
        s.Pointer.MoveTo(segs[0]);
        // Leads the finger to a point below the third segment, so that it comes in from beneath
        // and not from the second.
        s.Pointer.MoveToUi(new Vector2(300, -300));
        s.Pointer.MoveTo(segs[2]);
        s.Host.StepSeconds(0.3f);
        // One sound and index 1 mean that only the first segment counted and the second is still
        // awaited.
        Assert.Equal((1, 1), (s.Plays(Zip), chain.currentIndex));
        Assert.Equal(0f, GestureScene.Alpha(segs[2].Transform), 3);
    }

    [Fact]
    public void LiftingTheFingerEarlyFadesEverySegmentAndTheFirstBlinksAgain()
    {
        var (s, chain, segs) = Chain();
        using var _ = s;
        s.Pointer.DownAtUi(Outside);
        s.Pointer.MoveTo(segs[0]);
        s.Pointer.MoveTo(segs[1]);
        s.Host.StepSeconds(0.2f);
        Assert.False(chain.isFlicker);

        s.Pointer.Up();
        s.Host.Step(2);
        // The index drops to -1, below the 0 of the first segment, when no stroke is under way.
        Assert.Equal(-1, chain.currentIndex);
        Assert.True(chain.isFlicker);
        s.Host.StepSeconds(0.1f);
        Assert.Equal(0f, GestureScene.Alpha(segs[1].Transform), 3);

        // Sample the first segment over a second: it is lit half the time.
        var lit = 0;
        for (var i = 0; i < 64; i++)
        {
            s.Host.Step();
            if (GestureScene.Alpha(segs[0].Transform) > 0.5f) lit++;
        }
        // Half of 64 frames is 32; the margin of 4 allows for where in a blink the sampling starts
        // and ends.
        Assert.InRange(lit, 28, 36);
    }

    [Fact]
    public void PressOnTheFirstSegmentCountsItAsSwept()
    {
        var (s, chain, segs) = Chain();
        using var _ = s;
        s.Pointer.DownOn(segs[0]);
        s.Host.Step();
        Assert.Equal(1, chain.currentIndex);
        s.Pointer.MoveTo(segs[1]);
        s.Pointer.MoveTo(segs[2]);
        s.Host.Step(2);
        // With all three segments swept the index equals the segment count, one past the last
        // valid index.
        Assert.Equal(chain.btns.Length, chain.currentIndex);
    }

    [Fact]
    public void AChainThatStaysReArmsAfterItsFinishAndCanBeSweptAgain()
    {
        var (s, chain, segs) = Chain(destroy: false);
        using var _ = s;
        var finishes = 0;
        for (var round = 1; round <= 2; round++)
        {
            // Added anew each round because a finish clears the listeners. Had the first round's
            // listener stayed, the second round would end at 3 and not 2.
            chain.finishEvent.AddListener(() => finishes++);
            chain.Play();
            s.Host.StepSeconds(0.6f);
            s.Pointer.DownAtUi(Outside);
            foreach (var seg in segs) s.Pointer.MoveTo(seg);
            s.Pointer.Up();
            s.Host.StepSeconds(0.7f);
            Assert.Equal(round, finishes);
            Assert.False(chain.Object.IsDestroyed);
            Assert.Equal(-1, chain.currentIndex);
        }
    }

    [Fact]
    public void AChainWithoutSegmentsFinishesAtTheFirstPress()
    {
        var (s, chain, _) = Chain(count: 0);
        using var __ = s;
        var finishes = 0;
        chain.finishEvent.AddListener(() => finishes++);
        // With nothing to sweep, a press that touches no segment is enough to finish.
        s.Pointer.DownAtUi(Outside);
        s.Host.Step();
        Assert.Equal(1, finishes);
    }

    [Theory]
    [InlineData(ArrowOrbitBtn.TemplatePath, 4)]
    [InlineData(ArrowOrbitBtn.RoundTemplatePath, 8)]
    public void TemplatesBuildAChainPlacedAtTheWorldPointUnderTheParent(string path, int segments)
    {
        using var s = new GestureScene();
        ArrowOrbitTemplates.Register(s.Host);
        var holder = s.Node("Holder", new Vector2(100, 50), new Vector2(10, 10));
        var at = new Vector3(1.5f, -0.5f, 0f);
        // The path only picks the factory method. The point is in world space while the holder
        // stands off centre, so a chain placed in local coordinates would miss it.
        var chain = path == ArrowOrbitBtn.TemplatePath ? ArrowOrbitBtn.Create(at, holder.Transform) : ArrowOrbitBtn.CreateRound(at, holder.Transform);
        Assert.NotNull(chain);
        Assert.Same(holder, chain!.Object.Parent);
        Assert.True(Vector3.Distance(at, chain.Transform.Position) < 1e-4f);
        s.Host.Step();
        Assert.Equal(segments, chain.btns.Length);
        // A chain that has been created but not played is invisible.
        Assert.Equal(0f, GestureScene.Alpha(chain.Transform));
    }
}
