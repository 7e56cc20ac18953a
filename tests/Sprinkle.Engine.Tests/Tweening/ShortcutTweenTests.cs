/*
 * Checks tweens that read and write values through delegates, with a plain Panel or local
 * variables instead of a scene transform. The object passed first is the tween's target; the
 * getter supplies the current value and the setter receives the new one. Tests step the host part
 * of the way and compare with linear progress, then step to the end where the final value matters.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Tweening;

/// <summary>The delegate-shaped tweens the UI shortcuts build on.</summary>
public class ShortcutTweenTests
{
    private sealed class Panel
    {
        public float Alpha = 1f;
        public Color Tint = new(0.2f, 0.4f, 0.6f, 1f);
        public Vector2 Anchored;
        public string Text = "";
    }

    [Fact]
    public void AlphaFillAndColourAlphaAreLinearByDefault()
    {
        using var host = new HeadlessHost();
        var p = new Panel();
        var fill = 0f;
        Tween.Fade(p, () => p.Alpha, a => p.Alpha = a, 0f, 1f);
        Tween.Fill(p, () => fill, f => fill = f, 1f, 1f);
        Tween.FadeColor(p, () => p.Tint, c => p.Tint = c, 0f, 1f);
        // A quarter of the way tells linear from eased: OutQuad would already have fill at 0.4375.
        host.StepSeconds(0.25f);
        Assert.Equal(0.75f, p.Alpha, 1e-4);
        Assert.Equal(0.25f, fill, 1e-4);
        // Only alpha may change. Comparing text ignores differences too small to be printed.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.75f).ToString(), p.Tint.ToString());
    }

    [Fact]
    public void AnchoredAxesComposeAndRelativeMovesAdd()
    {
        using var host = new HeadlessHost();
        var p = new Panel { Anchored = new Vector2(5, 5) };
        // Both axis tweens write a whole vector, so each must keep the other's component; X ends
        // at 0.5 s and has to stay at 100 while Y runs on.
        Tween.AnchorX(p, () => p.Anchored, v => p.Anchored = v, 100f, 0.5f);
        Tween.AnchorY(p, () => p.Anchored, v => p.Anchored = v, -50f, 1f);
        host.StepSeconds(1f);
        Assert.Equal(new Vector2(100, -50), p.Anchored);
        Tween.AnchorBy(p, () => p.Anchored, v => p.Anchored = v, new Vector2(10, 10), 0.2f);
        host.StepSeconds(0.2f);
        // The offset is added to where the panel stood when the move began: (100 + 10, -50 + 10).
        Assert.Equal(new Vector2(110, -40), p.Anchored);
    }

    [Fact]
    public void TypewriterRevealsLinearlyAndANewOneReplacesIt()
    {
        using var host = new HeadlessHost();
        var p = new Panel();
        var first = Tween.Typewriter(p, s => p.Text = s, "abcdefghij", 1f);
        host.StepSeconds(0.5f);
        Assert.Equal("abcde", p.Text);
        var second = Tween.Typewriter(p, s => p.Text = s, "你好世界", 0.4f);
        // Sharing the target p is enough: the first typewriter stops as soon as the second is
        // made, before any frame, so two never write Text in turn.
        Assert.False(first.IsActive);
        host.StepSeconds(0.2f);
        Assert.Equal("你好", p.Text);
        host.StepSeconds(0.2f);
        Assert.Equal("你好世界", p.Text);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void GenericCoreDrivesVectorsColoursAndRotations()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner");
        var v2 = Vector2.Zero;
        var c = Color.Black;
        var q = Quaternion.Identity;
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Tween.To(owner, () => v2, x => v2 = x, new Vector2(2, 4), 1f).SetEase(Ease.Linear);
        Tween.To(owner, () => c, x => c = x, Color.White, 1f).SetEase(Ease.Linear);
        Tween.To(owner, () => q, x => q = x, end, 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        Assert.True(Vector2.Distance(new Vector2(1, 2), v2) < 1e-4f);
        Assert.Equal(0.5f, c.G, 1e-4);
        // Halfway along a 90 degree turn about Z; the looser tolerance allows for the conversion
        // to Euler angles.
        Assert.Equal(45f, EulerMath.FromQuaternion(q).Z, 1e-2);
        host.StepSeconds(0.5f);
        // Exact, so the last frame must write the end value itself, not an interpolated one.
        Assert.Equal(end, q);
    }
}
