/*
 * Checks movement along waypoints, markers that travel between stops, and a zoom between two
 * poses. The path helper builds a mover with its waypoints and times; the mover turns the
 * configured total time into leg times, walks them after Move, and reports its end by event and
 * message. An auto-loop component restarts the walk from that end, and a marker fills the path
 * from packs of waypoints before it walks. Tests step a headless host by hand, in 1/64 s steps for
 * the path tests, and compare positions, leg times and the number of ends.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class PathMovementTests
{
    private static Transform Point(float x, float y = 0f)
    {
        var o = new SceneObject("wp" + x);
        o.Transform.Position = new Vector3(x, y, 0f);
        return o.Transform;
    }

    /// <summary>
    /// Settings are applied inside the build scope because the leg times are already worked out
    /// when it closes. The mover itself starts at the origin, which matters for the leg that leads
    /// to waypoint 0.
    /// </summary>
    private static UIMovePath Path(HeadlessHost host, float[] xs, float[] times, Action<UIMovePath>? set = null)
    {
        using (host.BeginBuild())
        {
            var mover = new SceneObject("mover").AddComponent<UIMovePath>();
            mover.posArray = xs.Select(x => (Transform?)Point(x)).ToList();
            mover.timeArray = times;
            set?.Invoke(mover);
            return mover;
        }
    }

    [Theory]
    [InlineData(false, true, "0 2 4")]
    [InlineData(true, true, "0 1 2 3")]
    [InlineData(false, false, "0 2 4")]
    public void UniformSpeedSpreadsTheConfiguredTotalOverTheLegsByLength(bool endWithStart, bool moveToStart, string legs)
    {
        // A step of 1/64 s is an exact binary fraction, so adding up frames brings no rounding
        // drift into the timing checks.
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, [0, 1, 3], [1, 2, 3], p =>
        {
            p.isEndWithStartPos = endWithStart;
            p.isMoveToStartPos = moveToStart;
        });
        // The total is 1 + 2 + 3 = 6 s. Legs of 1 and 2 units take 2 and 4 s; with the 3-unit way
        // back the length is 6, giving 1, 2 and 3 s. The leading 0 is the leg to waypoint 0, where
        // the mover already stands.
        Assert.Equal(legs, string.Join(" ", path.timeArray));
        path.Move();
        Assert.Equal(legs, string.Join(" ", path.timeArray));   // the mover stands at waypoint 0
    }

    [Fact]
    public void LegsRunAtOneSpeedAndTheWalkReportsOnceAtTheEnd()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, [0, 1, 3], [6], p => p.isEndWithStartPos = false);
        var ends = new List<float>();
        path.finEvent.AddListener(() => ends.Add(host.Time.Time));
        path.Move();
        host.StepSeconds(3f + 1f / 64f);
        // Three units in 6 s is 0.5 units a second, so about 3 s brings the mover to 1.5, partway
        // along the second leg.
        Assert.Equal(1.5f, path.Transform.Position.X, 2);
        host.StepSeconds(4f);
        Assert.Single(ends);
        // The end may come a few frames late, since changing legs can cost a frame, but never
        // before the 6 s are over.
        Assert.InRange(ends[0], 6f, 6f + 3f / 64f);
        Assert.Equal(3f, path.Transform.Position.X, 4);
    }

    [Fact]
    public void WithoutSpreadingFromTheMoverTheFirstLegKeeps0SAndTheMoverJumpsToWaypoint0()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, [5, 6], [2], p =>
        {
            p.isEndWithStartPos = false;
            p.isMoveToStartPos = false;
        });
        path.Move();
        host.Step();
        // The mover starts at 0, so being at 5 after a single frame shows a jump and not a walk.
        Assert.Equal(5f, path.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void LoopRoundsGiveOneMorePassAndOneFinish(int loopRound, int passes)
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var finMsgTarget = new SceneObject("listener");
        var calls = finMsgTarget.AddComponent<CallCounter>();
        var path = Path(host, [0, 1], [1], p =>
        {
            p.isEndWithStartPos = false;
            p.finMsg = new MyMessage(finMsgTarget, "Count", "", null);
        });
        var starts = 0;
        var ends = 0;
        path.finEvent.AddListener(() => ends++);
        path.Move(loopRound);
        // Count passes by arrivals at waypoint 0 (the jump back at the start of each pass).
        var wasAtOne = false;
        for (var i = 0; i < 64 * 10; i++)
        {
            host.Step();
            var x = path.Transform.Position.X;
            // An arrival counts only if the mover was at 1 just before, apart from the very first,
            // so frames spent near 0 are not counted twice.
            if (x < 0.01f && (wasAtOne || starts == 0)) starts++;
            wasAtOne = x > 0.99f;
        }
        Assert.Equal(passes, starts);
        Assert.Equal(1, ends);
        // The finish message goes out once for the whole walk, like the event, and not once per
        // pass.
        Assert.Equal(1, calls.Calls);
    }

    [Fact]
    public void ANegativeLoopCountNeverEnds()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, [0, 1], [1], p => p.isEndWithStartPos = true);
        var ends = 0;
        path.finEvent.AddListener(() => ends++);
        path.LoopMoveTest();
        // Ten times the 1 s that a round takes, so a loop that did end would have shown it.
        host.StepSeconds(10f);
        Assert.Equal(0, ends);
        Assert.True(path.roundIndex == 0 && path.index > 0);
    }

    [Theory]
    [InlineData(new float[] { 2, 2, 2 }, new float[] { 3 })]   // every waypoint in one spot: length 0
    [InlineData(new float[] { 0, 1 }, new float[] { 0 })]      // no time: speed without limit
    public void APathWithoutLengthOrTimeWalksIn0SLegsAndStillEnds(float[] xs, float[] times)
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, xs, times, p => p.isEndWithStartPos = false);
        // Sharing out time by length would divide by zero here, or give NaN from 0 / 0; the legs
        // have to come out as plain zeros.
        Assert.All(path.timeArray, t => Assert.Equal(0f, t));
        var ends = 0;
        path.finEvent.AddListener(() => ends++);
        path.Move();
        // Allows a frame per waypoint and two spare, since even a leg of 0 s may need a frame to
        // finish.
        host.Step(xs.Length + 2);
        Assert.Equal(1, ends);
        Assert.False(float.IsNaN(path.Transform.Position.X));
        Assert.Equal(xs[^1], path.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void AnEmptyPathEndsOnceAtOnceWhateverTheLoopCount(int loopRound)
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, [], [1]);
        var ends = 0;
        path.finEvent.AddListener(() => ends++);
        path.Move(loopRound);
        // The end is reported inside Move itself, and the frames stepped afterwards must not
        // report it again, even for the endless count of -1.
        Assert.Equal(1, ends);
        host.Step(3);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void AnAutoLoopOverNothingRestartsAtMostOncePerFrame()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, [], [1]);
        path.Object.AddComponent<UIMovePathAutoLoop>();
        var ends = 0;
        path.finEvent.AddListener(() => ends++);
        host.Step(10);
        // An empty path ends inside Move, so restarting straight from that end would call itself
        // without limit. Ten frames with about ten ends show that the restart waits for the next
        // frame.
        Assert.InRange(ends, 9, 11);
    }

    [Fact]
    public void AnAutoLoopWalksItsPathAgainAndAgain()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, [0, 1], [1], p => p.isEndWithStartPos = true);
        path.Object.AddComponent<UIMovePathAutoLoop>();
        var ends = 0;
        path.finEvent.AddListener(() => ends++);
        host.StepSeconds(3.5f);
        // No call to Move is needed, as the auto-loop starts the walk. Rounds of 1 s end near 1, 2
        // and 3 s, and stopping at 3.5 s keeps the count clear of frame delays.
        Assert.Equal(3, ends);
        // The auto-loop hooks itself in through the mover's finish message, so that message is
        // taken while the component is in use.
        Assert.Equal("Restart", path.finMsg!.MessageName);
    }

    [Fact]
    public void FacingFlipsOnceWhenTheDirectionChangesAndTurnsBackAtTheEnd()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, [1, 2, 3, 1, 0], [5], p =>
        {
            p.isEndWithStartPos = false;
            p.changeLookAt = true;
            p.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        });
        var flips = 0;
        var facing = true;
        var ended = false;
        path.finEvent.AddListener(() => ended = true);
        path.Move();
        while (!ended && host.Time.Time < 10f)
        {
            host.Step();
            // The way goes right to 3 and then left over two legs, 3 to 1 and 1 to 0, so only the
            // first of these may flip. Polling stops at the end to keep the final turn back out of
            // the count.
            if (!ended && path.isLookAtRight != facing)
            {
                flips++;
                facing = path.isLookAtRight;
            }
        }
        // Gives the turn back to the right time to finish before the angles are read.
        host.StepSeconds(0.5f);
        Assert.Equal(1, flips);
        Assert.True(path.isLookAtRight);
        var e = path.Transform.LocalEulerAngles;
        Assert.Equal(10f, e.Z, 2);
        // Y may come back as just above 0 or just below 360. The Z tilt of 10 set before the walk
        // has to survive the flips.
        Assert.True(MathF.Abs(e.Y) < 0.1f || MathF.Abs(e.Y - 360f) < 0.1f, "faces right again: " + e);
    }

    [Fact]
    public void ReParentingLegsEndAtEachWaypointAsItsChild()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var path = Path(host, [1, 2], [1], p =>
        {
            p.isEndWithStartPos = false;
            p.changeTranParent = true;
        });
        path.Move();
        host.StepSeconds(1.2f);
        Assert.Same(path.posArray[1]!.Object, path.Object.Parent);
        // Zero local position means that the mover sits exactly on the waypoint it now belongs to.
        Assert.Equal(Vector3.Zero, path.Transform.LocalPosition);
    }

    [Fact]
    public void AMarkerWalksThePacksBetweenTwoStopsBackwardsWhenGoingBackAndNotAtAllWhenThere()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var packs = new Transform?[4];
        for (var p = 0; p < 4; p++)
        {
            packs[p] = new SceneObject("pack" + p).Transform;
            for (var k = 0; k < 2; k++)
            {
                var wp = new SceneObject($"p{p}w{k}", packs[p]!.Object);
                wp.Transform.Position = new Vector3(p * 10 + k, 0, 0);
            }
        }
        var path = Path(host, [], [4], p => p.isEndWithStartPos = false);
        var marker = path.Object.AddComponent<PathMovementItem>();
        marker.pathPackArray = packs;
        marker.movePath = path;
        marker.currentPathIndex = 3;
        marker.MoveTo(1);
        // From stop 3 to stop 1 the way uses packs 2 and 1, with the points inside each pack
        // reversed as well; pack 3 is not part of it.
        Assert.Equal(new[] { "p2w1", "p2w0", "p1w1", "p1w0" }, path.posArray.Select(t => t!.Object.Name));
        // The new stop is recorded at once, before the marker has walked there.
        Assert.Equal(1, marker.currentPathIndex);
        Assert.Equal(4f, path.timeArray.Sum(), 3);   // the same total time whatever the length
        var before = path.posArray;
        marker.MoveTo(1);
        // Already at stop 1, so the waypoint list is not even rebuilt: it is still the same
        // object.
        Assert.Same(before, path.posArray);
    }

    [Theory]
    [InlineData(1f, 1f, 0f, 0f, true, "ToZoom", "1 0 0")]          // nothing differs: nothing moves
    [InlineData(1f, 1f, 300f, 200f, true, "ToZoom", "1 300 0")]    // equal scales: only moves, x alone
    [InlineData(1f, 2f, 300f, 200f, false, "ToZoom", "2 300 200")]
    [InlineData(1f, 2f, 300f, 200f, true, "ToZoomImmediate", "2 300 200")]
    [InlineData(1f, 2f, 300f, 200f, true, "ToNormal", "1 0 200")]   // y stays where the immediate zoom put it
    public void TheZoomSwitchesBetweenItsTwoPoses(float normal, float zoom, float zx, float zy, bool onlyX, string call, string pose)
    {
        using var s = new PlayScene();
        var board = s.Node("Board", Vector2.Zero, new Vector2(400, 400));
        var zoomer = board.AddComponent<ScaleController>();
        zoomer.normalScale = new Vector3(normal);
        zoomer.zoomScale = new Vector3(zoom);
        zoomer.zoomPos = new Vector3(zx, zy, 0);
        zoomer.onlyMoveX = onlyX;
        // The normal position is not configured, so the pose at (0, 0) has to be in place before
        // the zoom changes it.
        s.Host.Step();
        if (call == "ToNormal")
        {
            // The immediate zoom sets x and y although onlyMoveX is on. The animated way back then
            // moves x alone, which leaves y at 200.
            zoomer.ToZoomImmediate();
            Assert.Equal(new Vector2(zx, zy), UiBuild.Rect(board).AnchoredPosition);
        }
        board.SendMessage(call);
        s.StepSeconds(1.1f);
        var rt = UiBuild.Rect(board);
        // Rounds to two decimals, so tiny remainders from the animation do not spoil the
        // comparison.
        var got = $"{rt.LocalScale.X:0.##} {rt.AnchoredPosition.X:0.##} {rt.AnchoredPosition.Y:0.##}";
        Assert.Equal(pose, got);
    }
}
