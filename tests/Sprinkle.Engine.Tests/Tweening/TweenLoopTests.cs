/*
 * Checks where looping tweens stand partway through a cycle, at the end of the last one and after
 * it, for plain floats and for rotations. Each test steps a HeadlessHost by fixed amounts and
 * compares the result with a value worked out by hand. The rotation tests choose a step that
 * divides the cycle evenly, so samples fall exactly on the angles they expect.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// Each cycle is 1 s, linear, from 0 to 10. Yoyo at 1.25 s is a quarter into the way back, 10 −
    /// 2.5 = 7.5. Incremental at 2.5 s has two cycles behind it, 20 + 5 = 25, and at 4 s it rests
    /// on its final 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    [InlineData(LoopType.Incremental, 4f, 30f)]
    public void ThreeLoops(LoopType type, float seconds, float expected)
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var v = 0f;
        Tween.To(owner, () => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        host.StepSeconds(seconds);
        Assert.Equal(expected, v, 1e-3);
    }

    [Fact]
    public void IncrementalHalfTurnsAddUp()
    {
        using var host = new HeadlessHost(step: 0.025f);
        var t = new SceneObject("o").Transform;
        var completes = 0;
        t.RotateBy(Vector3.UnitZ, 180f, 0.1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Incremental).OnComplete(() => completes++);
        // One and a half cycles give 180 + 90 = 270. The full two give 360, which reads back as 0,
        // and OnComplete fires once for the whole tween, not once per loop.
        host.StepSeconds(0.15f);
        Assert.Equal(270f, t.LocalEulerAngles.Z, 1e-2);
        host.StepSeconds(0.05f);
        Assert.Equal(0f, t.LocalEulerAngles.Z, 1e-2);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void EndlessIncrementalRotationKeepsTurningInSteps()
    {
        using var host = new HeadlessHost(step: 0.05f);
        var t = new SceneObject("wheel").Transform;
        var angles = new List<float>();
        var tween = t.RotateBy(Vector3.UnitZ, -30f, 0.1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        for (var i = 0; i < 8; i++)
        {
            host.Step(1);
            angles.Add(t.LocalEulerAngles.Z);
        }
        Assert.True(tween.IsActive);
        // A step is half a cycle, so it turns −15 degrees, and the angle reads back within 0 to
        // 360: the first step gives 345 instead of −15.
        var expected = new[] { 345f, 330f, 315f, 300f, 285f, 270f, 255f, 240f };
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], angles[i], 1e-2);
    }

    [Fact]
    public void StepsOfARelativeEulerTurn()
    {
        // d = target − current, turned in n equal steps.
        using var host = new HeadlessHost(step: 0.1f);
        var t = new SceneObject("o").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 10f);
        // Each cycle adds 100 to where the last one ended, so three cycles from 10 end at 310.
        t.LocalRotateBy(new Vector3(0, 0, 100f), 0.2f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        host.StepSeconds(0.6f);
        Assert.Equal(310f, t.LocalEulerAngles.Z, 1e-2);
    }
}
