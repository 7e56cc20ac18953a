/*
 * Draws through a real raylib window and checks the pixels read back, along with texture uploads,
 * scissors, mouse input and the one-window rule. Tests share the window of WindowFixture and,
 * being in one collection, do not run in parallel. Several only inspect ReferenceFrame, whose
 * content and expected positions come from ReferenceFrameScene; the others draw their own list
 * with RenderAndCapture. Coordinates have a bottom-left origin.
 */
using System.Numerics;
using Sprinkle.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RaylibBackendTests
{
    private readonly WindowFixture _window;

    public RaylibBackendTests(WindowFixture window) => _window = window;

    [DisplayTheory]
    [MemberData(nameof(ReferenceFrameScene.Probes), MemberType = typeof(ReferenceFrameScene))]
    public void ReferenceFrameHasTheExpectedColour(string what, int x, int y, Rgba32 expected)
    {
        var p = _window.ReferenceFrame.GetPixel(x, y);
        // The largest difference of a single channel decides, so blending may round by a few
        // steps; alpha is not compared.
        var off = Math.Max(Math.Abs(p.R - expected.R), Math.Max(Math.Abs(p.G - expected.G), Math.Abs(p.B - expected.B)));
        Assert.True(off <= 8, $"{what}: at ({x}, {y}) expected {expected}, got {p}");
    }

    [DisplayFact]
    public void CaptureMatchesTheWindowSize()
    {
        var frame = _window.ReferenceFrame;
        Assert.Equal((WindowFixture.Width, WindowFixture.Height), (frame.Width, frame.Height));
        Assert.Equal((WindowFixture.Width, WindowFixture.Height), (_window.Backend.Screen.Width, _window.Backend.Screen.Height));
    }

    [DisplayFact]
    public void LatinTextInksItsLineBoxWithinTheMeasuredWidth()
    {
        var frame = _window.ReferenceFrame;
        var at = ReferenceFrameScene.LatinTopLeft;
        var size = ReferenceFrameScene.LatinSize;
        var width = _window.Backend.Font.MeasureWidth(ReferenceFrameScene.Latin, 0, ReferenceFrameScene.Latin.Length, size);
        // The box is wider than the text on each side, so ink that strays outside the measured
        // width is caught by the ranges below and not cut off here.
        var ink = Ink.Find(frame, ReferenceFrameScene.Background, (int)at.X - 10, (int)(at.Y - size) - 10, (int)(at.X + width) + 20, (int)at.Y + 10);

        Assert.True(ink.Count > 100, $"text drew only {ink.Count} pixels");
        // Smoothed edges give shades between black and white; background plus one flat colour
        // would make only two.
        Assert.True(ink.DistinctColours > 2, "text area is a single colour");
        Assert.InRange(ink.MinX, at.X - 2, at.X + 6);
        // The last letter must end near the measured width: short ink means the measure is too
        // wide, long ink that it is too narrow.
        Assert.InRange(ink.MaxX, at.X + width * 0.85f, at.X + width + 2);
        // Ink sits inside the line box below its top-left corner: the flip put it under P0, not above.
        Assert.InRange(ink.MaxY, at.Y - size * 0.5f, at.Y + 1);
        // With the top at 340 and size 32, the lowest ink must lie between 307 and 324.
        Assert.InRange(ink.MinY, at.Y - size - 1, at.Y - size * 0.5f);
    }

    [DisplayFact]
    public void ChineseCharactersDrawAsDistinctGlyphs()
    {
        var frame = _window.ReferenceFrame;
        var size = (int)ReferenceFrameScene.ChineseSize;
        var ni = ReferenceFrameScene.ChineseNiTopLeft;
        var chu = ReferenceFrameScene.ChineseChuTopLeft;
        // The anchor is the top-left corner and y grows upward, so the box runs from one size
        // below the anchor up to it.
        var inkNi = Ink.Find(frame, ReferenceFrameScene.Background, (int)ni.X, (int)ni.Y - size, (int)ni.X + size, (int)ni.Y);
        var inkChu = Ink.Find(frame, ReferenceFrameScene.Background, (int)chu.X, (int)chu.Y - size, (int)chu.X + size, (int)chu.Y);
        Assert.True(inkNi.Count > 80 && inkChu.Count > 80, $"ink {inkNi.Count} and {inkChu.Count}");
        Assert.True(inkNi.DistinctColours > 2 && inkChu.DistinctColours > 2);

        // A missing-glyph box would look the same for both characters.
        var differ = 0;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var a = frame.GetPixel((int)ni.X + x, (int)ni.Y - size + y);
            var b = frame.GetPixel((int)chu.X + x, (int)chu.Y - size + y);
            // The text is white on black, so the red channel alone is enough to compare
            // brightness.
            if (Math.Abs(a.R - b.R) > 64) differ++;
        }
        // At size 40 more than 160 of the 1600 pixels must differ, which slight smoothing
        // differences would not reach.
        Assert.True(differ > size * size / 10, $"only {differ} pixels differ between 你 and 厨");
    }

    [DisplayFact]
    public void TextTurnedAQuarterRunsUpward()
    {
        var at = ReferenceFrameScene.RotatedTopLeft;
        var size = ReferenceFrameScene.RotatedSize;
        // The box reaches the top of the window, so the full length of the climbing text is
        // counted.
        var ink = Ink.Find(_window.ReferenceFrame, ReferenceFrameScene.Background, (int)at.X - 8, (int)at.Y - 8, (int)(at.X + size) + 8, WindowFixture.Height);
        Assert.True(ink.Count > 50, $"rotated text drew {ink.Count} pixels");
        // Eight letters in a row are much longer than one line is high, so unrotated text would
        // fail this.
        Assert.True(ink.Height > 2 * ink.Width, $"ink {ink.Width} wide and {ink.Height} high");
        // Counter-clockwise: the line box lies to the right of P0 and the text climbs from it.
        Assert.InRange(ink.MinX, at.X - 1, at.X + size * 0.5f);
        // The text starts at its anchor, y 130, so its lowest ink must lie between 129 and 138.
        Assert.InRange(ink.MinY, at.Y - 1, at.Y + 8);
    }

    [DisplayFact]
    public void TextureUploadsOnceAndAgainOnlyWhenPixelsChange()
    {
        var pixels = new PixelImage(1, 1);
        pixels.SetPixel(0, 0, new Rgba32(255, 0, 0, 255));
        // The texture is built on this image object, so the later SetPixel on it must be noticed
        // without making a new texture.
        var tex = new ImageTexture("test/repaint", pixels);
        var list = new DrawList { ClearColor = Color.Black };
        list.AddQuad(new(0, 0), new(40, 0), new(40, 40), new(0, 40), Color.White, tex);

        var first = _window.RenderAndCapture(list);
        var gpu = Assert.IsType<GpuTexture>(tex.BackendHandle);
        // An unchanged second frame must reuse the upload, so the count stays at 1.
        _window.RenderAndCapture(list);
        Assert.Equal(1, gpu.Uploads);

        pixels.SetPixel(0, 0, new Rgba32(0, 0, 255, 255));
        var second = _window.RenderAndCapture(list);

        // The repaint has to go into the same GPU texture; a replacement would fail here even if
        // the colours were right.
        Assert.Same(gpu, tex.BackendHandle);
        Assert.Equal(2, gpu.Uploads);
        Assert.False(tex.NeedsUpload);
        Assert.Equal(new Rgba32(255, 0, 0, 255), first.GetPixel(20, 20));
        Assert.Equal(new Rgba32(0, 0, 255, 255), second.GetPixel(20, 20));
    }

    [DisplayFact]
    public void UnbalancedScissorsDoNotLeakIntoTheNextFrame()
    {
        var list = new DrawList { ClearColor = Color.Black };
        // One frame holds both mistakes: a pop with nothing pushed, then a push that is never
        // popped.
        list.PopScissor();
        list.PushScissor(new Vector4(0, 0, 10, 10));
        _window.RenderAndCapture(list);

        list.Clear();
        list.AddQuad(new(0, 0), new(100, 0), new(100, 100), new(0, 100), Color.Green);
        var frame = _window.RenderAndCapture(list);
        // This point lies outside the 10 × 10 scissor left open, so a leaked clip would leave it
        // without the green.
        Assert.Equal(new Rgba32(0, 255, 0, 255), frame.GetPixel(50, 50));
    }

    [DisplayFact]
    public void MousePositionIsFlippedToBottomLeftOrigin()
    {
        // Goes through the fixture's backend first, because the direct raylib call below needs an
        // open window.
        _ = _window.Backend;
        Rl.SetMousePosition(100, 50);
        var input = new RawInput();
        _window.Backend.Input.Poll(input);
        // Raylib counts y from the top, so 50 there becomes 310 in a window 360 high.
        Assert.Equal(new Vector2(100, WindowFixture.Height - 50), input.MousePosition);
        Assert.False(input.MouseLeftDown);
        Assert.Empty(input.KeysPressed);
    }

    [DisplayFact]
    public void OnlyOneWindowCanBeOpen()
    {
        // The fixture's window must be open already, or the second constructor would have nothing
        // to collide with.
        _ = _window.Backend;
        Assert.Throws<InvalidOperationException>(() => new RaylibBackend());
    }
}
