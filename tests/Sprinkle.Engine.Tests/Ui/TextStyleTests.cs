/*
 * Checks what a Text component hands to the drawing backend through the draw list: one text run
 * that carries outline, shadow and bold as style values. Each test builds a label in a
 * UiTestScene, steps a frame so the run is recorded, then reads that run's style. The bold test
 * also installs its own font metrics, to show which face the label was measured with.
 */
using System.Numerics;

namespace Sprinkle.Engine.Tests.Ui;

/// <summary>An outlined, shadowed or bold label is one text run whose style the backend draws.</summary>
public class TextStyleTests
{
    /// <summary>
    /// Advance is the width of one character at size 20, scaled linearly for other sizes. Without a
    /// BoldFace the regular face stands in for bold, so Bold is never null.
    /// </summary>
    private sealed class Metrics : IFontMetrics
    {
        public float Advance = 10f;
        public Metrics? BoldFace;
        public float MeasureWidth(string text, int start, int length, float fontSize) => length * Advance * fontSize / 20f;
        public float LineHeight(float fontSize) => fontSize * 1.2f;
        public IFontMetrics Bold => BoldFace ?? this;
    }

    [Fact]
    public void OutlineAndShadowTravelWithTheOneRunScaledToTheScreenAndFadedWithTheText()
    {
        using var s = new UiTestScene();
        var group = SceneObject.CreateUi("Group", s.CanvasObject);
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var text = SceneObject.CreateUi("Title", group).AddComponent<Text>();
        text.RectTransform!.SizeDelta = new Vector2(400, 100);
        text.Value = "Pick a level";
        text.OutlineColor = Color.Red;
        text.OutlineWidth = 4f;
        text.ShadowColor = Color.Red;
        text.ShadowOffset = new Vector2(0f, -2f);
        s.Host.Step();

        var runs = s.Draws.Items.ToArray().Where(c => c.Kind == DrawKind.Text).ToList();
        var run = Assert.Single(runs);
        // The scale is taken from the run itself, so the checks hold whatever factor the canvas
        // applies. Outline width and shadow offset must grow by the same factor as the font.
        var scale = run.FontSize / text.FontSize;
        Assert.Equal(4f * scale, run.Style.OutlineWidth, 3);
        Assert.Equal(-2f * scale, run.Style.ShadowOffset.Y, 3);
        // The colour's full alpha times the group's 0.5.
        Assert.Equal(0.5f, run.Style.OutlineColor.A, 3);
        Assert.Equal(0.5f, run.Style.ShadowColor.A, 3);
        Assert.True(run.Style.HasOutline && run.Style.HasShadow);
    }

    [Fact]
    public void APlainTextDrawsNoRingAndNoShadow()
    {
        using var s = new UiTestScene();
        var text = SceneObject.CreateUi("Label", s.CanvasObject).AddComponent<Text>();
        text.Value = "plain";
        s.Host.Step();
        var run = s.Draws.Items.ToArray().Single(c => c.Kind == DrawKind.Text);
        Assert.False(run.Style.HasOutline || run.Style.HasShadow || run.Style.Bold);
    }

    [Fact]
    public void BoldTextIsMeasuredWithTheBoldFaceAndSaysSoToTheBackend()
    {
        using var s = new UiTestScene();
        // Regular text gives 4 × 10 = 40 at size 20 and bold gives 4 × 12 = 48, so the width tells
        // which face was used.
        s.Host.SetService<IFontMetrics>(new Metrics { BoldFace = new Metrics { Advance = 12f } });
        var text = SceneObject.CreateUi("Title", s.CanvasObject).AddComponent<Text>();
        text.FontSize = 20f;
        text.Value = "abcd";
        Assert.Equal(40f, text.PreferredWidth, 3);

        text.Bold = true;
        s.Host.Step();

        Assert.Equal(48f, text.PreferredWidth, 3);
        Assert.True(s.Draws.Items.ToArray().Single(c => c.Kind == DrawKind.Text).Style.Bold);
    }
}
