/*
 * Runs the same three checks over each tween shortcut on UI and sprite components: it reaches its
 * end value, killing its target leaves other components' tweens alone, and destroying the object
 * drops it silently. The theories pass only a name; Make turns that name into a Case holding the
 * component and the delegates that start, read and disturb it. A test first creates a UiTestScene,
 * since Make builds under its canvas, and then starts the tween and steps the scene's host.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Tests.Ui;

namespace Sprinkle.Engine.Tests.Tweening;

/// <summary>The UI-typed shortcuts: each reaches its value and belongs to the component it moves.</summary>
public class UiTweenTests
{
    private const float Duration = 0.5f;

    /// <summary>A shortcut on a fresh component, what it should end on, and another tween on the same object
    /// (owned by a different component) that must not be touched by killing the first.</summary>
    private sealed record Case(Component Target, Func<Tween> Start, Func<object> Read, object End, Func<Tween> Bystander);

    /// <summary>
    /// Only names are listed because a Case needs a live scene, which each test makes for itself.
    /// Each name must have a matching branch in Make, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Shortcuts => new()
    {
        "canvas group fade", "image fill", "slider value (clamped)", "image colour", "text alpha",
        "sprite colour", "sprite alpha", "anchor to", "anchor x", "anchor y", "anchor by", "text typewriter",
    };

    /// <summary>
    /// Builds a fresh component for one shortcut. Start and Bystander are delegates, so no tween
    /// exists until the test calls them, and Read fetches the current value each time.
    /// </summary>
    private static Case Make(string name, SceneObject canvas)
    {
        var ui = SceneObject.CreateUi("Piece", canvas);
        var rt = (RectTransform)ui.Transform;
        // A start other than zero shows what a shortcut leaves alone or adds to: moving x to 100
        // must end at (100, 5), and moving by (10, 20) at (15, 25).
        rt.AnchoredPosition = new Vector2(5, 5);
        // The bystander has to belong to a different component than the target. Scaling belongs to
        // the RectTransform, which suits the graphic cases; the anchor cases target the
        // RectTransform itself, so they fade a CanvasGroup instead.
        Tween ScaleOther() => rt.ScaleTo(2f, Duration);
        Tween FadeOther() => ui.GetOrAddComponent<CanvasGroup>().Fade(0f, Duration);
        switch (name)
        {
            case "canvas group fade":
            {
                var g = ui.AddComponent<CanvasGroup>();
                return new Case(g, () => g.Fade(0.25f, Duration), () => g.Alpha, 0.25f, ScaleOther);
            }
            case "image fill":
            {
                var i = ui.AddComponent<Image>();
                return new Case(i, () => i.Fill(0.3f, Duration), () => i.FillAmount, 0.3f, ScaleOther);
            }
            case "slider value (clamped)":
            {
                var s = ui.AddComponent<Slider>();
                // The tween aims at 20 but the slider holds its value to the maximum, so the
                // expected end is 10.
                s.MaxValue = 10f;
                s.Value = 2f;
                return new Case(s, () => s.ValueTo(20f, Duration), () => s.Value, 10f, ScaleOther);
            }
            case "image colour":
            {
                var i = ui.AddComponent<Image>();
                return new Case(i, () => i.ColorTo(new Color(1f, 0f, 0f, 0.5f), Duration), () => i.Color, new Color(1f, 0f, 0f, 0.5f), ScaleOther);
            }
            case "text alpha":
            {
                var t = ui.AddComponent<Text>();
                t.Color = new Color(0.2f, 0.4f, 0.6f);
                // Fading touches alpha only, so the expected colour keeps the red, green and blue
                // set above.
                return new Case(t, () => t.FadeColor(0f, Duration), () => t.Color, new Color(0.2f, 0.4f, 0.6f, 0f), ScaleOther);
            }
            case "sprite colour" or "sprite alpha":
            {
                // The sprite sits on an object of its own outside the canvas, so its bystander has
                // to scale that object's transform and not the UI piece's.
                var o = new SceneObject("Sprite");
                var r = o.AddComponent<SpriteRenderer>();
                r.Color = new Color(0.5f, 0.5f, 1f);
                Tween Other() => o.Transform.ScaleTo(2f, Duration);
                return name == "sprite colour"
                    ? new Case(r, () => r.ColorTo(Color.Green, Duration), () => r.Color, Color.Green, Other)
                    : new Case(r, () => r.FadeColor(0.1f, Duration), () => r.Color, new Color(0.5f, 0.5f, 1f, 0.1f), Other);
            }
            case "anchor to":
                return new Case(rt, () => rt.AnchorTo(new Vector2(100, -50), Duration), () => rt.AnchoredPosition, new Vector2(100, -50), FadeOther);
            case "anchor x":
                return new Case(rt, () => rt.AnchorX(100f, Duration), () => rt.AnchoredPosition, new Vector2(100, 5), FadeOther);
            case "anchor y":
                return new Case(rt, () => rt.AnchorY(-40f, Duration), () => rt.AnchoredPosition, new Vector2(5, -40), FadeOther);
            case "anchor by":
                return new Case(rt, () => rt.AnchorBy(new Vector2(10, 20), Duration), () => rt.AnchoredPosition, new Vector2(15, 25), FadeOther);
            case "text typewriter":
            {
                var t = ui.AddComponent<Text>();
                return new Case(t, () => t.Typewriter("你好 Sprinkle", Duration), () => t.Value, "你好 Sprinkle", ScaleOther);
            }
            default:
                throw new ArgumentException(name);
        }
    }

    /// <summary>
    /// Strings must match exactly. Numbers, vectors and colours are split into floats and compared
    /// part by part within 1e-4, because eased values rarely land on exact floats midway.
    /// </summary>
    private static void AssertValue(object expected, object actual, string what)
    {
        static float[] Parts(object v) => v switch
        {
            float f => new[] { f },
            Vector2 p => new[] { p.X, p.Y },
            Color c => new[] { c.R, c.G, c.B, c.A },
            _ => Array.Empty<float>(),
        };
        if (expected is string s)
        {
            Assert.Equal(s, actual);
            return;
        }
        var (e, a) = (Parts(expected), Parts(actual));
        // The lengths are compared first because Zip stops at the shorter sequence and would hide
        // a missing part.
        Assert.True(e.Length == a.Length && e.Zip(a).All(p => MathF.Abs(p.First - p.Second) < 1e-4f), $"{what}: expected {expected}, got {actual}");
    }

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void ReachesItsEndValueOwnedByTheComponent(string name)
    {
        using var s = new UiTestScene();
        var c = Make(name, s.CanvasObject);
        var tween = c.Start();
        Assert.Same(c.Target, tween.Target);

        // The extra 0.05 s is a few frames of margin, so rounding in the step count cannot leave
        // the tween one frame short.
        s.Host.StepSeconds(Duration + 0.05f);

        AssertValue(c.End, c.Read(), name);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void KillingItsTargetLeavesTheOtherComponentsTweens(string name)
    {
        using var s = new UiTestScene();
        var c = Make(name, s.CanvasObject);
        var tween = c.Start();
        var other = c.Bystander();
        s.Host.StepSeconds(Duration / 2f);
        // Read just before the kill, since the value must still be the same after another full
        // Duration. By then the bystander has had 0.75 s for its 0.5 s and must be complete.
        var midway = c.Read();

        // A result of 1 shows that the target owns its shortcut's tween and nothing else; counting
        // the bystander would give 2.
        Assert.Equal(1, Tween.KillAll(c.Target));
        s.Host.StepSeconds(Duration);

        Assert.False(tween.IsActive);
        AssertValue(midway, c.Read(), name + " after kill");
        Assert.True(other.IsComplete, "the other component's tween was stopped too");
    }

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void ADestroyedTargetDropsItsTweenWithoutCallbacks(string name)
    {
        using var s = new UiTestScene();
        var c = Make(name, s.CanvasObject);
        var calls = 0;
        // Updates add 1 and completion adds 100, so a single counter covers both callbacks.
        var tween = c.Start().OnUpdate(() => calls++).OnComplete(() => calls += 100);
        s.Host.Step(3);
        Assert.True(calls > 0);

        c.Target.Object.Destroy();
        // The destroy takes effect during this step, in which an update may still be counted.
        // Resetting calls only afterwards keeps that frame out of the check.
        s.Host.Step();
        calls = 0;
        s.Host.StepSeconds(Duration);

        Assert.Equal(0, calls);
        Assert.False(tween.IsActive);
        // Inactive but not complete is what tells a dropped tween from one that ran to its end.
        Assert.False(tween.IsComplete);
        Assert.DoesNotContain(s.Host.Recorder.Lines, l => l.Level >= LogLevel.Warning);
    }
}
