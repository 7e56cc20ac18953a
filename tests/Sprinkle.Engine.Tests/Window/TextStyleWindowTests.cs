/*
 * Renders one line of text through the shared window and counts red and white pixels in the
 * captured frame to judge how its style was drawn. Each test compares a styled run with a plain
 * one instead of fixed totals, so glyph shapes may vary a little without breaking it.
 */
using System.Numerics;

namespace Sprinkle.Engine.Tests.Window;

/// <summary>The backend draws a styled run's shadow, ring and face from one glyph layout in one draw call.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextStyleWindowTests
{
    private readonly WindowFixture _window;

    public TextStyleWindowTests(WindowFixture window) => _window = window;

    private (int Red, int White) Draw(TextStyle style)
    {
        var list = new DrawList { ClearColor = new Color(0f, 0f, 0.3f) };
        ref var c = ref list.Add();
        c.Kind = DrawKind.Text;
        c.P0 = new Vector2(40, 250);
        c.Text = "Well done";
        c.FontSize = 60;
        c.Color = Color.White;
        c.Style = style;
        var frame = _window.RenderAndCapture(list);
        int red = 0, white = 0;
        // The scanned box must enclose the whole run, which starts at x 40 and is 60 high; moving
        // or enlarging the text means moving these bounds too.
        for (var y = 150; y < 260; y++)
        for (var x = 30; x < 420; x++)
        {
            var p = frame.GetPixel(x, y);
            // White edges blended into the dark blue background keep red and green equal, so they
            // cannot count as red, and a plain run gives exactly 0.
            if (p.R > 160 && p.G < 90 && p.B < 140) red++;
            if (p.R > 200 && p.G > 200 && p.B > 200) white++;
        }
        return (red, white);
    }

    [DisplayFact]
    public void AnOutlineRingsTheGlyphsInOneDrawCall()
    {
        var plain = Draw(default);
        var ringed = Draw(new TextStyle { OutlineColor = Color.Red, OutlineWidth = 4f, ShadowColor = Color.Red, ShadowOffset = new Vector2(0, -3f) });

        Assert.Equal(0, plain.Red);
        Assert.True(ringed.Red > plain.White / 3, $"{ringed.Red} ring pixels around {plain.White} face pixels");
        Assert.True(ringed.White > plain.White / 2, "the face is drawn over its ring");
        // The counter is read after the ringed frame, the last one drawn.
        Assert.Equal(1, _window.Backend.DrawCalls);
    }

    [DisplayFact]
    public void BoldComesFromTheBoldFileAndInksMore()
    {
        var bold = _window.Backend.Font.BoldFace;
        Assert.NotNull(bold);
        Assert.EndsWith("-Bold.ttf", bold!.SourceName);
        Assert.EndsWith("-Regular.ttf", _window.Backend.Font.SourceName);
        Assert.True(Draw(new TextStyle { Bold = true }).White > Draw(default).White * 1.05);
    }
}
