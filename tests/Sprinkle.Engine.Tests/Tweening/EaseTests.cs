/*
 * Checks easing functions and animation curves against values worked out by hand. Eases.Evaluate
 * maps progress to eased progress, while AnimationCurve.Evaluate interpolates between keys. Most
 * comparisons allow a small tolerance, but the ease end points must match exactly, so a finished
 * tween can land on its target.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Many rows follow from one another. Out mirrors In as 1 - In(1 - t), so InBounce at 0.5 is 1
    /// - 0.765625 = 0.234375. InOut squeezes In into the first half, so InOutQuad at 0.25 is half
    /// of InQuad at 0.5: 0.25 / 2 = 0.125. Back and Elastic may leave the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void EaseAtFixedPoints(Ease ease, float t, float expected)
        => Assert.Equal(expected, Eases.Evaluate(ease, t), 1e-5);

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so a newly added ease is tested at its ends without editing this
        // list.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAt0AndEndsAt1(Ease ease)
    {
        // Exact on purpose: a bare 2^(10(t - 1)) gives about 0.001 at 0, not 0. Progress past 1
        // must hold at 1.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// With overshoot s, the curve t²((s + 1)t - s) shrinks to t³ when s is 0, and 0.5³ is 0.125.
    /// </summary>
    [Fact]
    public void BackWithNoOvershootIsCubic()
        => Assert.Equal(0.125f, Eases.Evaluate(Ease.InBack, 0.5f, overshoot: 0f), 1e-6);

    /// <summary>
    /// Flat tangents give 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625. Times outside the
    /// keys hold the nearest key's value.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void CurveWithFlatKeysIsAHermiteS(float t, float expected)
        => Assert.Equal(expected, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(t), 1e-5);

    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    public void LinearKeysMakeStraightSegments(float t, float expected)
    {
        // The keys are passed out of time order, so the curve has to order them to form the
        // triangle 0, 1, 0.
        var curve = new AnimationCurve(
            new Keyframe(0.5f, 1f, linear: true), new Keyframe(0f, 0f, linear: true), new Keyframe(1f, 0f, linear: true));
        Assert.Equal(expected, curve.Evaluate(t), 1e-5);
    }

    [Fact]
    public void HermiteKeysFollowTheirTangents()
    {
        // Slope 1 at both ends of a 0→1 segment is the straight line.
        var curve = new AnimationCurve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));
        // Flat tangents would give 0.27 - 0.054 = 0.216 here, so 0.3 shows that the tangents are
        // used.
        Assert.Equal(0.3f, curve.Evaluate(0.3f), 1e-5);
    }
}
