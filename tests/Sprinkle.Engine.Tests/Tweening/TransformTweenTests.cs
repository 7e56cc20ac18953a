/*
 * Checks tweens that move, turn, scale, punch and shake a scene object's transform. A test starts
 * tweens on a fresh object, steps the headless host to a chosen moment and compares the transform
 * with a position or angle worked out by hand. Many set Ease.Linear, so that elapsed time equals
 * progress and the midpoints can be computed. Punches and shakes are also checked for returning to
 * the pose they started from.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Tweening;

public class TransformTweenTests
{
    /// <summary>
    /// Compares by distance, for results that pass through parent transforms, rotations or
    /// interpolation; exact landings use Assert.Equal instead.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void SingleAxisMovesCompose()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("star").Transform;
        t.Position = new Vector3(0, 0, -1);
        t.MoveX(4f, 0.5f);
        t.MoveY(2f, 1f);
        host.StepSeconds(1f);
        // MoveX ends halfway through MoveY, so X must stay at 4, and Z, which neither tween
        // drives, at -1.
        Assert.Equal(new Vector3(4, 2, -1), t.Position);
    }

    [Fact]
    public void WorldAndLocalMovesUnderAMovedParent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = new SceneObject("child", parent).Transform;
        child.MoveTo(new Vector3(12, 1, 0), 0.5f);
        host.StepSeconds(0.5f);
        // The parent stands at x = 10, so world (12, 1, 0) is local (2, 1, 0).
        Near(new Vector3(2, 1, 0), child.LocalPosition);
        child.LocalMoveBy(new Vector3(1, 1, 0), 0.5f);
        // Runs beside LocalMoveBy, whose zero Z offset must not hold Z back from reaching -9.
        child.LocalMoveZ(-9f, 0.5f);
        host.StepSeconds(0.5f);
        Near(new Vector3(3, 2, -9), child.LocalPosition);
        child.MoveBy(new Vector3(-3, 0, 0), 0.5f);
        host.StepSeconds(0.5f);
        // The world position before this move is (13, 2, -9); adding -3 on X gives 10.
        Near(new Vector3(10, 2, -9), child.Position);
    }

    /// <summary>
    /// Shortest reaches 270 by turning back 90, so halfway is -45, read as 315. Full goes the long
    /// way: 135 for 270, and 360, read as 0, for 720.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 270f, 315f)]
    [InlineData(RotateMode.Full, 270f, 135f)]
    [InlineData(RotateMode.Full, 720f, 0f)]
    [InlineData(RotateMode.Shortest, 90f, 45f)]
    public void RotateToEulerHalfway(RotateMode mode, float targetZ, float halfwayZ)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("o").Transform;
        t.LocalRotateTo(new Vector3(0, 0, targetZ), 1f, mode).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        // The small nudge carries a reading just below 360 over to about 0; otherwise rounding
        // could give 359.999 where 0 is expected. It stays well within the tolerance.
        Assert.Equal(halfwayZ, EulerMath.Wrap360(t.LocalEulerAngles.Z + 1e-3f), 1e-2);
        host.StepSeconds(0.5f);
        Assert.Equal(EulerMath.Wrap360(targetZ), t.LocalEulerAngles.Z, 1e-2);
    }

    [Fact]
    public void FullWorldRotationTravelsBeyond360()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("o").Transform;
        var seen = new List<float>();
        t.RotateTo(new Vector3(0, 0, 720f), 1f, RotateMode.Full).SetEase(Ease.Linear).OnUpdate(() => seen.Add(t.EulerAngles.Z));
        host.StepSeconds(1f);
        // Angles read back in [0, 360): two full turns wrap twice.
        var wraps = seen.Zip(seen.Skip(1)).Count(p => p.Second < p.First - 180f);
        Assert.Equal(2, wraps);
    }

    [Fact]
    public void RotateByAboutYTurnsHalfRound()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("o").Transform;
        t.RotateBy(Vector3.UnitY, 180f, 0.5f);
        host.StepSeconds(0.5f);
        // Half a turn about Y points the right axis from +X to -X.
        Near(new Vector3(-1, 0, 0), t.Right);
    }

    /// <summary>
    /// Two hops share 0.5 s, so each takes 0.25 s: 0.125 and 0.375 are the peaks at height 2, and
    /// 0.25 and 0.5 are landings. X grows evenly throughout.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.5f, 2f)]
    [InlineData(0.25f, 1f, 0f)]
    [InlineData(0.375f, 1.5f, 2f)]
    [InlineData(0.5f, 2f, 0f)]
    public void LocalJumpArcsAndLandsOnItsEnd(float seconds, float x, float y)
    {
        // A step of 1/80 s puts the sampled times on whole frames: 0.125 s is 10 steps.
        using var host = new HeadlessHost(step: 1f / 80f);
        var t = new SceneObject("o").Transform;
        t.LocalJump(new Vector3(2, 0, 0), 2f, 2, 0.5f).SetEase(Ease.Linear);
        host.StepSeconds(seconds);
        Near(new Vector3(x, y, 0), t.LocalPosition);
    }

    [Fact]
    public void PathMovesAtUniformSpeedThroughItsWaypoints()
    {
        using var host = new HeadlessHost(step: 0.05f);
        var t = new SceneObject("o").Transform;
        // The path runs from the origin, 3 units and then 1; 4 units at speed 2 take 2 s. After
        // 1.75 s, 3.5 units are covered, which is 0.5 up the second leg.
        var path = t.PathAtSpeed(new[] { new Vector3(3, 0, 0), new Vector3(3, 1, 0) }, 2f).SetEase(Ease.Linear);
        Assert.Equal(2f, path.Duration, 1e-5);
        host.StepSeconds(1f);
        Near(new Vector3(2, 0, 0), t.Position);
        host.StepSeconds(0.75f);
        Near(new Vector3(3, 0.5f, 0), t.Position);
        host.StepSeconds(0.25f);
        Assert.Equal(new Vector3(3, 1, 0), t.Position);
    }

    [Theory]
    // seconds, elasticity, expected x: (1 − u)·sin(2π·2·u), backward swing × clamp(elasticity, 0, 1)
    [InlineData(0.125f, 0.5f, 0.875f)]
    [InlineData(0.375f, 0.5f, -0.3125f)]
    [InlineData(0.375f, 5f, -0.625f)]
    [InlineData(0.375f, -1f, 0f)]
    [InlineData(1f, 1f, 0f)]
    public void PunchShape(float seconds, float elasticity, float x)
    {
        using var host = new HeadlessHost(step: 1f / 80f);
        var t = new SceneObject("o").Transform;
        // At u = 0.375 the sine is -1, so the swing is -(1 - 0.375) = -0.625; elasticity 0.5
        // halves it to -0.3125, 5 is clamped to 1, and -1 is clamped to 0.
        t.PunchPosition(new Vector3(1, 0, 0), 1f, vibrato: 2, elasticity: elasticity).SetEase(Ease.Linear);
        host.StepSeconds(seconds);
        Assert.Equal(x, t.LocalPosition.X, 1e-4);
    }

    [Fact]
    public void PunchesEndExactlyOnTheirStart()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("o").Transform;
        t.LocalPosition = new Vector3(0.3f, -0.7f, 0.1f);
        t.LocalEulerAngles = new Vector3(0, 0, 33f);
        t.LocalScale = new Vector3(1.1f, 0.9f, 1f);
        var (pos, rot, scale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        t.PunchRotation(new Vector3(0, 0, 50), 1.5f, 4, 5f);
        t.PunchScale(new Vector3(0.2f, 0.2f, 0), 0.5f, 4, 5f);
        t.PunchPosition(new Vector3(0.5f, 0.5f, 0), 0.7f);
        host.StepSeconds(0.3f);
        // Guards against an empty pass: the scale must really have moved before its return is
        // checked.
        Assert.NotEqual(scale, t.LocalScale);
        // Brings the total to 1.6 s, past the longest punch of 1.5 s.
        host.StepSeconds(1.3f);
        Assert.Equal(pos, t.LocalPosition);
        Assert.Equal(scale, t.LocalScale);
        // q and -q are the same rotation, so the absolute dot product near 1 is compared instead
        // of the components.
        Assert.True(MathF.Abs(Quaternion.Dot(rot, t.LocalRotation)) > 0.999999f);
    }

    [Fact]
    public void ShakeWandersWithinItsStrengthAndReturnsToItsStart()
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("machine").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        var start = t.LocalPosition;
        var maxOffset = 0f;
        t.ShakePosition(0.5f, 0.4f, vibrato: 20).OnUpdate(() => maxOffset = MathF.Max(maxOffset, Vector3.Distance(start, t.LocalPosition)));
        host.StepSeconds(0.6f);
        // The upper bound allows full strength on two axes at once, √(0.4² + 0.4²) ≈ 0.57; the
        // lower one proves that the object moved at all.
        Assert.InRange(maxOffset, 0.05f, 0.4f * MathF.Sqrt(2f));
        Assert.Equal(start, t.LocalPosition);
    }

    [Fact]
    public void ShakeIsTheSameForTheSameSeed()
    {
        List<Vector3> Run(int seed)
        {
            // A host per run, disposed before the next begins, so the seed is the only thing that
            // differs between traces.
            using var host = new HeadlessHost(seed: seed);
            var t = new SceneObject("o").Transform;
            var trace = new List<Vector3>();
            t.ShakePosition(0.5f, 1f).OnUpdate(() => trace.Add(t.LocalPosition));
            host.StepSeconds(0.5f);
            return trace;
        }
        // Compares the traces position by position, so the whole path must repeat, not just its
        // end.
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EndlessShakeRunsUntilKilledOrCompleted(bool complete)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("machine").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 10f);
        var start = t.LocalRotation;
        // The negative duration makes the shake endless, and Duration reports it back as -1.
        var shake = t.ShakeRotation(-1f, 15f);
        Assert.Equal(-1f, shake.Duration);
        host.StepSeconds(10f);
        Assert.True(shake.IsActive);
        Assert.NotEqual(start, t.LocalRotation);
        if (complete) shake.Complete();
        else t.KillTweens();
        Assert.False(shake.IsActive);
        // Only completing is checked for a return to the start pose; a kill is checked just for
        // ending the shake.
        if (complete) Assert.Equal(start, t.LocalRotation);
    }
}
