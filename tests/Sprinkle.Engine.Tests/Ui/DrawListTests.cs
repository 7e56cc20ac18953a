/*
 * Checks the list of draw commands a frame produces: their order, screen corners, texture
 * coordinates, scissors and text lines. A test builds a UiTestScene, runs Host.Step, then reads
 * s.Draws; after changing an object it steps again, since the list reflects the last frame. Screen
 * y runs upward, while v in texture coordinates runs down from the top of the texture. At the
 * default scene size one UI unit is one pixel and the canvas centre is at (960, 540), which is
 * where most expected numbers start.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Ui;

public class DrawListTests
{
    /// <summary>
    /// The border gives the fixed margins used for slicing; left at its default of zero, the sprite
    /// has none.
    /// </summary>
    private static Sprite MakeSprite(int w, int h, Vector4 border = default)
        => new(new ImageTexture("pic", new PixelImage(w, h)), border: border);

    /// <summary>
    /// Keeps quads in draw order and drops scissor and text commands, so counts and indexes in the
    /// tests refer to drawn pieces alone.
    /// </summary>
    private static List<DrawCommand> Quads(DrawList list)
    {
        var result = new List<DrawCommand>();
        foreach (var c in list.Items)
            if (c.Kind == DrawKind.Quad) result.Add(c);
        return result;
    }

    // Each drawn thing gets its own red channel so the order can be read back.
    private static string Order(DrawList list)
        => string.Join(" ", Quads(list).Select(q => ((int)MathF.Round(q.Color.R * 10)).ToString()));

    /// <summary>
    /// The tag is stored as tag / 10 in red and read back by Order, which rounds because 0.1 steps
    /// are not exact in floats. Tags must stay within 0 to 9 to remain valid colours and single
    /// digits.
    /// </summary>
    private static Image Tagged(UiTestScene s, int tag, SceneObject parent)
    {
        var img = s.Image("I" + tag, Vector2.Zero, new Vector2(10, 10), parent);
        img.Color = new Color(tag / 10f, 0, 0);
        return img;
    }

    private static SpriteRenderer TaggedSprite(int tag, int order)
    {
        var sr = new SceneObject("S" + tag).AddComponent<SpriteRenderer>();
        sr.Sprite = MakeSprite(10, 10);
        sr.Color = new Color(tag / 10f, 0, 0);
        sr.SortingOrder = order;
        return sr;
    }

    [Fact]
    public void CanvasesAndSpritesDrawBySortingOrderThenHierarchyWithUiBeforeSpritesAtEqualOrder()
    {
        // Tags are numbered by expected draw position, not by creation. Image 3 sits in the nested
        // canvas, which is a layer of its own, so it draws after image 2 although 2 comes later in
        // the hierarchy. Sprite 4 shares order 0 and follows all of that UI; the rest go by order,
        // from -5 up to 200.
        using var s = new UiTestScene();
        Tagged(s, 1, s.CanvasObject);
        var nested = s.Canvas2("Nested", 0, overrideSorting: false);   // own layer at the parent's order
        Tagged(s, 3, nested);
        Tagged(s, 2, s.CanvasObject);                                  // after the nested canvas in the hierarchy
        Tagged(s, 8, s.Canvas2("Top", 90));
        Tagged(s, 6, s.Canvas2("Two", 2));
        TaggedSprite(4, 0);   // equal to the root canvas: after its UI
        TaggedSprite(5, 1);
        TaggedSprite(9, 200);
        TaggedSprite(0, -5);
        s.Host.Step();
        Assert.Equal("0 1 2 3 4 5 6 8 9", Order(s.Draws));
        // The backend must have been handed the whole list, whatever the kind of command.
        Assert.Equal(s.Draws.Count, s.Host.NullBackend.LastDrawCount);
    }

    [Fact]
    public void QuadsAreTheRectCornersThroughTheFullWorldMatrix()
    {
        using var s = new UiTestScene(960, 540);   // half scale: 0.5 px per UI unit
        var img = s.Image("Card", new Vector2(100, 0), new Vector2(200, 100));
        s.Host.Step();
        var q = s.Draws[0];
        var cmp = new Vec2Comparer(0.01f);
        // An offset of 100 units is 50 px, so the centre is at x = 530, and a width of 200 units
        // is 100 px, giving 480 to 580. The corners run bottom-left, bottom-right, top-right,
        // top-left.
        Assert.Equal(new Vector2(480, 270 - 25), q.P0, cmp);
        Assert.Equal(new Vector2(580, 270 - 25), q.P1, cmp);
        Assert.Equal(new Vector2(580, 270 + 25), q.P2, cmp);
        Assert.Equal(new Vector2(480, 270 + 25), q.P3, cmp);

        // Half a turn about y shows the picture mirrored: its left edge is drawn on the right.
        img.RectTransform!.LocalEulerAngles = new Vector3(0, 180, 0);
        s.Host.Step();
        q = s.Draws[0];
        // The turn is about the centre pivot, so the rect covers the same pixels and just the left
        // and right corners trade places. The quad must still be drawn, not dropped as facing
        // away.
        Assert.Equal(new Vector2(580, 245), q.P0, cmp);
        Assert.Equal(new Vector2(480, 245), q.P1, cmp);

        // A quarter turn about y leaves it edge-on, no width at all.
        img.RectTransform.LocalEulerAngles = new Vector3(0, 90, 0);
        s.Host.Step();
        q = s.Draws[0];
        Assert.Equal(q.P0.X, q.P1.X, 2);
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAndStretchesTheMiddle()
    {
        using var s = new UiTestScene();
        var img = s.Image("Panel", Vector2.Zero, new Vector2(400, 200));
        // The border puts 20 on the left and right and 10 on the bottom and top. At this scale
        // those margins keep their size in pixels, and the middle takes what is left: 400 - 40 =
        // 360 wide and 200 - 20 = 180 high.
        img.Sprite = MakeSprite(60, 60, new Vector4(20, 10, 20, 10));
        img.Type = ImageType.Sliced;
        s.Host.Step();
        var quads = Quads(s.Draws);
        Assert.Equal(9, quads.Count);
        // Pieces come row by row from the bottom left, which makes index 0 the lower-left corner
        // and index 4 the centre.
        var bottomLeft = quads[0];
        Assert.Equal(20f, bottomLeft.P1.X - bottomLeft.P0.X, 3);
        Assert.Equal(10f, bottomLeft.P3.Y - bottomLeft.P0.Y, 3);
        // Since v counts from the top, the bottom 10 of 60 texture rows lie between v = 50/60 and
        // v = 1.
        Assert.Equal(new Vector4(0f, 1f - 10f / 60f, 20f / 60f, 1f), bottomLeft.Uv);
        var centre = quads[4];
        Assert.Equal(360f, centre.P1.X - centre.P0.X, 3);
        Assert.Equal(180f, centre.P3.Y - centre.P0.Y, 3);
    }

    /// <summary>
    /// The last four values are the filled part as fractions of the rect, from its lower-left to
    /// its upper-right corner. Origin 0 starts at the left or bottom, 1 at the right or top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 0f, 0f, 1f, 0.4f)]
    [InlineData(FillMethod.Vertical, 1, 0.4f, 0f, 0.6f, 1f, 1f)]
    public void AFilledImageDrawsTheFilledPartFromItsOrigin(FillMethod method, int origin, float amount,
        float fx0, float fy0, float fx1, float fy1)
    {
        using var s = new UiTestScene();
        var img = s.Image("Bar", Vector2.Zero, new Vector2(400, 100));
        img.Sprite = MakeSprite(40, 10);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        s.Host.Step();
        var q = Quads(s.Draws).Single();
        var cmp = new Vec2Comparer(0.01f);
        // The 400 × 100 rect has its lower-left corner at (960 - 200, 540 - 50) = (760, 490).
        // Filling 0.4 vertically from the top gives fy0 = 0.6, so the quad spans y from 550 to
        // 590.
        Assert.Equal(new Vector2(760 + fx0 * 400, 490 + fy0 * 100), q.P0, cmp);
        Assert.Equal(new Vector2(760 + fx1 * 400, 490 + fy1 * 100), q.P2, cmp);
        // The texture part matches: v runs from the top of the texture.
        Assert.Equal(new Vector4(fx0, 1f - fy1, fx1, 1f - fy0), q.Uv);

        // An empty fill must emit no quad at all, not one of zero size.
        img.FillAmount = 0f;
        s.Host.Step();
        Assert.Empty(Quads(s.Draws));
    }

    [Theory]
    [InlineData(0.25f, 0, true)]
    [InlineData(0.6f, 1, false)]
    [InlineData(0.9f, 2, true)]
    [InlineData(1f, 3, true)]
    public void ARadialFillCoversItsShareOfTheRect(float amount, int origin, bool clockwise)
    {
        using var s = new UiTestScene();
        var img = s.Image("Timer", Vector2.Zero, new Vector2(200, 200));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = origin;
        img.FillClockwise = clockwise;
        img.FillAmount = amount;
        s.Host.Step();
        // The fill is built from upright rectangles, so width times height is each piece's area;
        // overlapping pieces would be counted twice and push the sum up. The stepped edge only
        // approximates the true sector, hence the 2% slack: a quarter of 40000 may lie between
        // 9200 and 10800.
        var area = Quads(s.Draws).Sum(q => (q.P1.X - q.P0.X) * (q.P3.Y - q.P0.Y));
        Assert.InRange(area / (200f * 200f), amount - 0.02f, amount + 0.02f);
    }

    [Fact]
    public void ARadialFillFromTheBottomClockwiseFirstCoversTheLowerLeft()
    {
        using var s = new UiTestScene();
        var img = s.Image("Timer", Vector2.Zero, new Vector2(200, 200));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        // Origin and direction stay at their defaults, which this test pins as bottom and
        // clockwise.
        img.FillAmount = 0.25f;
        s.Host.Step();
        foreach (var q in Quads(s.Draws))
        {
            // P2 is a piece's upper-right corner, so keeping it at or below the rect centre (960,
            // 540) bounds the whole piece.
            Assert.True(q.P2.X <= 960.01f && q.P2.Y <= 540.01f, "piece outside the lower-left quarter");
        }
    }

    [Fact]
    public void ARectMaskClipsWithScissorsAndTouchesOutsideItMiss()
    {
        using var s = new UiTestScene();
        var view = s.Image("Viewport", Vector2.Zero, new Vector2(400, 200));
        view.Object.AddComponent<RectMask>();
        var inner = s.Image("Inner", Vector2.Zero, new Vector2(100, 100), view.Object);
        var outside = s.Image("Outside", new Vector2(0, 300), new Vector2(100, 100), view.Object);
        var clicks = new List<string>();
        inner.Object.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("inner"));
        outside.Object.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("outside"));
        s.Image("After", new Vector2(500, 0), new Vector2(50, 50));
        s.Host.Step();

        var kinds = s.Draws.Items.ToArray().Select(c => c.Kind).ToArray();
        // The scissor opens before the viewport's own image and closes after its last child, so
        // "After" is not clipped. "Outside" still gets its quad although it lies beyond the mask;
        // hiding it is left to the scissor.
        Assert.Equal(new[] { DrawKind.PushScissor, DrawKind.Quad, DrawKind.Quad, DrawKind.Quad, DrawKind.PopScissor, DrawKind.Quad }, kinds);
        // For a scissor command Uv holds x, y, width and height in pixels, not two corners as for
        // a quad.
        Assert.Equal(new Vector4(760, 440, 400, 200), s.Draws[0].Uv);

        // The first tap lands on the clipped button, whose centre is 300 above a mask reaching
        // only 100 up, so it must not click.
        s.Tap(new Vector2(0, 300));
        s.Tap(Vector2.Zero);
        Assert.Equal(new[] { "inner" }, clicks);
    }

    [Fact]
    public void NestedMasksClipToTheirOverlap()
    {
        using var s = new UiTestScene();
        var outer = s.Image("Outer", Vector2.Zero, new Vector2(400, 400));
        outer.Object.AddComponent<RectMask>();
        var inner = s.Image("Inner", new Vector2(150, 0), new Vector2(200, 100), outer.Object);
        inner.Object.AddComponent<RectMask>();
        s.Image("Leaf", Vector2.Zero, new Vector2(10, 10), inner.Object);
        s.Host.Step();
        var scissors = s.Draws.Items.ToArray().Where(c => c.Kind == DrawKind.PushScissor).Select(c => c.Uv).ToArray();
        Assert.Equal(new Vector4(760, 340, 400, 400), scissors[0]);
        // The inner rect spans x from 1010 to 1210, but the outer one ends at 1160, so 150 of its
        // 200 pixels remain. Its height lies wholly inside and stays 100.
        Assert.Equal(new Vector4(1010, 490, 150, 100), scissors[^1]);
    }

    [Fact]
    public void RawImagesShowThePartOfAnyTextureGivenByTheirUvRect()
    {
        using var s = new UiTestScene();
        var raw = SceneObject.CreateUi("Preview", s.CanvasObject).AddComponent<RawImage>();
        var capture = new Texture("capture", 640, 360);
        raw.Texture = capture;
        raw.UvRect = new RectangleF(0.5f, 0f, 0.5f, 0.5f);
        s.Host.Step();
        var q = s.Draws[0];
        Assert.Same(capture, q.Texture);
        // UvRect is measured from the bottom left as x, y, width, height. Its y range 0 to 0.5
        // turns into v from 1 - 0.5 to 1 - 0, the lower right quarter of the texture.
        Assert.Equal(new Vector4(0.5f, 0.5f, 1f, 1f), q.Uv);
    }

    [Fact]
    public void SpriteRenderersSizeByPixelsPerUnitAndFlipBySwappingCorners()
    {
        using var s = new UiTestScene();
        var sr = new SceneObject("Fish").AddComponent<SpriteRenderer>();
        sr.Sprite = MakeSprite(200, 100);
        sr.Transform.Position = new Vector3(1f, 0f, -9f);
        s.Host.Step();
        var q = s.Draws[0];
        var cmp = new Vec2Comparer(0.01f);
        // At 100 pixels per unit the sprite is 2 × 1 world units. Centred at x = 1 it lies around
        // pixel 1060, reaching from 960 to 1160.
        Assert.Equal(new Vector2(960, 490), q.P0, cmp);
        Assert.Equal(new Vector2(1160, 590), q.P2, cmp);

        sr.FlipX = true;
        sr.Color = new Color(1, 1, 1, 0.5f);
        s.Host.Step();
        q = s.Draws[0];
        // P0 is now at the right edge: flipping moves the corners and leaves the covered area as
        // it was.
        Assert.Equal(new Vector2(1160, 490), q.P0, cmp);
        Assert.Equal(0.5f, q.Color.A, 4);
    }

    [Fact]
    public void TextsDrawOneCommandPerLineAtTheirAlignmentInScreenPixels()
    {
        using var s = new UiTestScene(960, 540);
        var text = SceneObject.CreateUi("Label", s.CanvasObject).AddComponent<Text>();
        text.RectTransform!.SizeDelta = new Vector2(200, 200);
        text.FontSize = 20;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Value = "ab cd\nefg";
        s.Host.Step();
        var lines = s.Draws.Items.ToArray().Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.Equal(new[] { "ab cd", "efg" }, lines.Select(l => l.Text));
        // Block of two 24-unit lines centred in the rect; "ab cd" is 50 units wide, "efg" 30. Half scale on screen.
        var cmp = new Vec2Comparer(0.01f);
        // P0 is the top left of a line. The block is 48 units or 24 px high, so it starts 12 px
        // above the centre, and the second line starts one 12 px line lower, at 270.
        Assert.Equal(new Vector2(480 - 12.5f, 270 + 12f), lines[0].P0, cmp);
        Assert.Equal(new Vector2(480 - 7.5f, 270), lines[1].P0, cmp);
        Assert.Equal(10f, lines[0].FontSize, 3);
        Assert.Equal(0f, lines[0].P1.X, 3);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        using var s = new UiTestScene();
        var panel = SceneObject.CreateUi("Grid", s.CanvasObject);
        ((RectTransform)panel.Transform).StretchToParent();
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(60, 40);
        panel.AddComponent<RectMask>();
        var sprite = MakeSprite(20, 20, new Vector4(4, 4, 4, 4));
        for (var i = 0; i < 60; i++)
        {
            var img = SceneObject.CreateUi("Cell" + i, panel).AddComponent<Image>();
            img.Sprite = sprite;
            // Every third cell is sliced and the others simple, so both drawing paths run in the
            // measured frames, together with masking, layout, text and buttons.
            img.Type = i % 3 == 0 ? ImageType.Sliced : ImageType.Simple;
            var t = SceneObject.CreateUi("Label", img.Object).AddComponent<Text>();
            t.Value = "Cell number " + i;
            img.Object.AddComponent<Button>();
        }
        TaggedSprite(1, 5);
        s.Pointer.DownAtUi(Vector2.Zero);
        for (var i = 0; i < 40; i++) s.Pointer.MoveToUi(new Vector2(i % 7, i % 5));
        // Caches and lists may still grow in the first frames, so these ten run before the counter
        // is read. The counter covers the current thread alone, which keeps tests running in
        // parallel out of the result.
        s.Host.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
