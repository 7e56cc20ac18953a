/*
 * Drives a FollowMouse step with a scripted pointer and checks what its trigger test does. Rig
 * starts the step with the finger already down away from the targets, and the test bodies then
 * move the pointer and step frames. Dirt makes the targets, which write their names into a list
 * shared with the test, so both the order and the number of hits can be checked. The cases cover
 * overlapping targets, the count that completes the step, the wait after a hit and the choice of
 * hint target.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.FollowAndPlate;

public class FollowMouseTriggerTests
{
    /// <summary>
    /// Turns the trigger check on before calling the test's callback, so a callback can still
    /// switch it off, as the hint test does. The finger goes down before Play at a point no target
    /// covers, so the step begins with a miss.
    /// </summary>
    private static StepRig<FollowMouse> Rig(Action<FollowMouse, StepRig<FollowMouse>> set)
    {
        var r = new StepRig<FollowMouse>((f, rig) =>
        {
            f.isTriggerCheck = true;
            set(f, rig);
        });
        r.S.Pointer.DownAtUi(new Vector2(-400, -300));
        r.S.Host.Step();
        r.M.Play();
        r.S.Host.Step();
        return r;
    }

    /// <summary>
    /// The node is 300 wide and centred on x, so a target at 300 spans 150 to 450. Hits are
    /// appended without removing duplicates, which lets the tests notice a repeat.
    /// </summary>
    private static SceneObject Dirt(StepRig<FollowMouse> r, string name, float x, List<string> hits)
    {
        var t = r.S.Node(name, new Vector2(x, 0), new Vector2(300, 300), image: false);
        t.AddComponent<BoxCollider2D>();
        t.AddComponent<TriggerActivation>().OnTrigger.AddListener((_, _) => hits.Add(name));
        return t;
    }

    [Theory]
    [InlineData(false, "B A")]                  // the physics reports the top one (the later sibling) first
    [InlineData(true, "B")]
    public void OneTestActivatesEveryTargetUnderThePointUnlessLimitedToOne(bool oneTime, string expected)
    {
        var hits = new List<string>();
        using var r = Rig((f, rig) =>
        {
            f.oneTriggerOneTime = oneTime;
            Dirt(rig, "A", 300f, hits);
            Dirt(rig, "B", 320f, hits);
        });
        // A spans 150 to 450 and B 170 to 470, so x 310 lies inside both.
        r.S.Pointer.MoveToUi(new Vector2(310, 0));
        r.S.Host.Step(2);
        Assert.Equal(expected, string.Join(" ", hits.Distinct()));
        // The comparison above drops repeats; this one counts raw hits, so a target activated
        // twice over the two frames would fail here.
        Assert.Equal(expected.Split(' ').Length, hits.Count);
    }

    [Fact]
    public void TheTenthMessageCompletesTheStepJustOverNineTenthsOfASecondAfterTheFirstHit()
    {
        var hits = new List<string>();
        CallCounter? counter = null;
        using var r = Rig((f, rig) =>
        {
            f.useTriggerValue = true;
            f.triggerSound = "doudou";
            Dirt(rig, "A", 300f, hits);
            counter = new SceneObject("counter").AddComponent<CallCounter>();
            f.InTriggerMessage = new MyMessage(counter.Object, nameof(CallCounter.Count), "", null);
        });
        // Scrub back and forth over the target, far enough for a test every frame.
        var x = 200f;
        // The sweep runs 200, 225 and so on to 400, then back to 200, and so stays within A's span
        // of 150 to 450.
        float? first = null;
        var done = float.NaN;
        // The limit of 200 frames ends the loop if the step never completes; done then stays NaN.
        for (var i = 0; i < 200 && float.IsNaN(done); i++)
        {
            x = x >= 400f ? 200f : x + 25f;
            r.S.Pointer.MoveToUi(new Vector2(x, 0));
            r.S.Host.Step();
            if (first is null && counter!.Calls > 0) first = r.S.Now;
            if (r.Advanced) done = r.S.Now;
        }
        Assert.Equal(10, counter!.Calls);
        // Ten messages have nine gaps between them, so 0.9 to 1.0 s overall means a little over
        // 0.1 s per gap. The value near 1 below likewise works out at 0.1 per message.
        Assert.InRange(done - first!.Value, 0.9f, 1.0f);
        Assert.InRange(r.Step.triggerValue, 0.999f, 1.001f);
        // Sounds at most every half second while scrubbing.
        Assert.InRange(r.S.Plays("doudou") - 1, 2, 3);
    }

    [Fact]
    public void AWaitAfterEachHitPausesFollowingAndAMissSendsTheLeaveMessage()
    {
        var hits = new List<string>();
        CallCounter? outs = null;
        using var r = Rig((f, rig) =>
        {
            f.InTriggerWaitTime = 0.5f;
            Dirt(rig, "A", 300f, hits);
            outs = new SceneObject("outs").AddComponent<CallCounter>();
            f.OutTriggerMessage = new MyMessage(outs.Object, nameof(CallCounter.Count), "", null);
        });
        Assert.Equal(1, outs!.Calls);                  // the start point is tested and misses
        r.S.Pointer.MoveToUi(new Vector2(300, 0));
        r.S.Host.Step(2);
        Assert.True(r.Step.inAction);
        var held = r.Target.Transform.Position;
        r.S.Pointer.MoveToUi(new Vector2(-300, 0));
        r.S.Host.Step(5);
        Assert.Equal(held, r.Target.Transform.Position);
        // Another half second outlasts the wait. The object then catches up with the pointer at x
        // -300, outside A's span, and that miss sends the second leave message, while the hit
        // count stays at one.
        r.S.StepSeconds(0.5f);
        Assert.False(r.Step.inAction);
        Assert.Equal(2, outs.Calls);
        Assert.Single(hits);
    }

    [Theory]
    [InlineData(true, "Near")]                  // trigger mode: the listed target nearest the object
    [InlineData(false, "Spot")]                 // target mode: the spot
    public void TheHintArrowPointsAtTheTargetATenthOfASecondAfterTheStart(bool triggerMode, string expected)
    {
        var hits = new List<string>();
        var marks = new Dictionary<string, SceneObject>();
        Guide? guide = null;
        using var r = Rig((f, rig) =>
        {
            guide = GuideBuilder.Build(rig.S.Canvas);
            f.isTriggerCheck = triggerMode;
            // Far comes first in the list below, so simply taking the first entry would put the
            // arrow on the wrong target.
            marks["Far"] = Dirt(rig, "Far", 800f, hits);
            marks["Near"] = Dirt(rig, "Near", -200f, hits);
            marks["Spot"] = rig.S.Node("Spot", new Vector2(600, 300), new Vector2(100, 100), image: false);
            if (triggerMode) f.targetTriggers = [marks["Far"].Transform, marks["Near"].Transform];
            else f.targetPosGO = marks["Spot"];
        });
        r.S.Host.Step(8);
        Assert.True(guide!.isPointGuide);
        Assert.True(Vector3.Distance(marks[expected].Transform.Position, guide.arrow!.Position) < 1e-3f);
    }
}
