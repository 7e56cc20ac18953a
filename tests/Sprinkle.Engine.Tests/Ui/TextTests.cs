/*
 * Checks how a Text splits its value into lines, when it measures them again, and where its
 * metrics come from. The tests set properties on a label in a UiTestScene, then read the line
 * count, the preferred size or the runs in the draw list. Widths are exact because the headless
 * metrics are simple multiples of the font size, so a rect width can be picked to sit right at a
 * break.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Ui;

public class TextTests
{
    // Headless metrics at size 20: a Latin character is 10 units wide, a CJK one 20, a line 24 high.
    [Theory]
    [InlineData("Hello world", 110f, true, "Hello world")]
    [InlineData("Hello world", 100f, true, "Hello|world")]
    [InlineData("Hello  big world", 80f, true, "Hello|big|world")]
    [InlineData("Abcdefghij", 40f, true, "Abcd|efgh|ij")]
    [InlineData("你好世界", 50f, true, "你好|世界")]
    [InlineData("好的ok了", 50f, true, "好的|ok了")]
    [InlineData("one\ntwo\n", 500f, true, "one|two|")]
    [InlineData("Hello world", 20f, false, "Hello world")]
    public void LinesBreakAtNewlinesAndWrapAtTheRectWidth(string value, float width, bool wrap, string expected)
    {
        using var s = new UiTestScene();
        var text = SceneObject.CreateUi("Label", s.CanvasObject).AddComponent<Text>();
        text.RectTransform!.SizeDelta = new Vector2(width, 100);
        text.FontSize = 20;
        text.Wrap = wrap;
        text.Value = value;
        s.Host.Step();
        var lines = s.Draws.Items.ToArray().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        var parts = expected.Split('|');
        Assert.Equal(parts.Length, text.LineCount);
        // Empty lines, such as the one after a final newline, count in LineCount and in the height
        // but draw no run.
        Assert.Equal(parts.Where(p => p.Length > 0), lines);
        Assert.Equal(parts.Length * 24f, text.PreferredHeight, 3);
    }

    [Fact]
    public void LinesAreMeasuredAgainOnlyWhenTextSizeOrWidthChange()
    {
        using var s = new UiTestScene();
        var text = SceneObject.CreateUi("Privacy", s.CanvasObject).AddComponent<Text>();
        text.RectTransform!.SizeDelta = new Vector2(300, 100);
        text.Value = "A long privacy text that wraps";
        s.Host.Step(5);
        var n = text.MeasureCount;
        // Five frames share one measurement. Setting equal text or another colour must not add to
        // it, while new text, font size and rect width each add exactly one.
        Assert.Equal(1, n);

        text.Value = "A long privacy text" + " that wraps";   // equal content, another string
        text.Color = Color.Red;
        s.Host.Step(3);
        Assert.Equal(n, text.MeasureCount);

        text.Value = "Short";
        s.Host.Step();
        Assert.Equal(n + 1, text.MeasureCount);
        text.FontSize = 40;
        s.Host.Step();
        Assert.Equal(n + 2, text.MeasureCount);
        text.RectTransform.SizeDelta = new Vector2(200, 100);
        s.Host.Step();
        Assert.Equal(n + 3, text.MeasureCount);
    }

    [Fact]
    public void TheBackendMetricsReplaceTheStandIn()
    {
        using var s = new UiTestScene();
        var text = SceneObject.CreateUi("Label", s.CanvasObject).AddComponent<Text>();
        text.FontSize = 10;
        text.Value = "abcd";
        Assert.Equal(20f, text.PreferredWidth, 3);
        s.Host.SetService<IFontMetrics>(new WideMetrics());
        // The new metrics apply on the next read, with no frame in between: 4 × 10 = 40 instead of
        // 4 × 5 = 20. A width kept from the old metrics would fail here.
        Assert.Equal(40f, text.PreferredWidth, 3);
        Assert.Equal(20f, text.PreferredHeight, 3);
    }

    private sealed class WideMetrics : IFontMetrics
    {
        public float MeasureWidth(string text, int start, int length, float fontSize) => length * fontSize;
        public float LineHeight(float fontSize) => fontSize * 2f;
    }
}
