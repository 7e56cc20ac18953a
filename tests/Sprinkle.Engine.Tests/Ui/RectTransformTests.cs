/*
 * Checks how anchors, pivot, anchored position and size delta turn into a rect, and how that rect
 * behaves through resizing, moving, reparenting, rotating and cloning. Expected values are worked
 * out by hand in canvas units and compared with world corners or positions, where 100 units are
 * one world unit. Several tests never call Host.Step, since positions and sizes have to be right
 * as soon as they are read; a step is needed after the window size changes.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Ui;

public class RectTransformTests
{
    /// <summary>
    /// Tolerance in canvas units, so a hundredth of a UI unit.
    /// </summary>
    private const float Eps = 0.01f;

    // Rects in root canvas units (origin at the canvas centre), read from the world corners.
    private static (float X0, float Y0, float X1, float Y1) CanvasRect(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        return (c[0].X / 0.01f, c[0].Y / 0.01f, c[2].X / 0.01f, c[2].Y / 0.01f);
    }

    // Each case: anchors, pivot, anchored position, size delta, then where the corners land, written as a fraction
    // of the parent rect (0 = its left/bottom edge, 1 = its right/top edge) plus a fixed offset in UI units.
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var c in new[] { "centre", "bottom-left", "top-right", "stretch", "stretch-x" })
        {
            // Each placement runs under a stretched parent, which changes size with the window,
            // and under a fixed one, which does not.
            data.Add(c, true);
            data.Add(c, false);
        }
        return data;
    }

    /// <summary>
    /// The eight numbers in expect are four pairs of fraction and offset, in the order left,
    /// bottom, right, top.
    /// </summary>
    private static void Setup(string name, RectTransform rt, out float[] expect)
    {
        switch (name)
        {
            case "centre":
                rt.SizeDelta = new Vector2(100, 50);
                rt.AnchoredPosition = new Vector2(10, 20);
                // The pivot is at the centre, so x runs from 10 - 50 = -40 to 60 and y from 20 -
                // 25 = -5 to 45.
                expect = new[] { 0.5f, -40f, 0.5f, -5f, 0.5f, 60f, 0.5f, 45f };
                break;
            case "bottom-left":
                rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
                rt.Pivot = Vector2.Zero;
                rt.SizeDelta = new Vector2(100, 100);
                rt.AnchoredPosition = new Vector2(5, 5);
                expect = new[] { 0f, 5f, 0f, 5f, 0f, 105f, 0f, 105f };
                break;
            case "top-right":
                rt.AnchorMin = rt.AnchorMax = Vector2.One;
                rt.Pivot = Vector2.One;
                rt.SizeDelta = new Vector2(50, 50);
                rt.AnchoredPosition = new Vector2(-10, -10);
                // The pivot is the rect's own top-right corner, 10 in from the parent's, so the
                // far edges lie at -10 - 50 = -60.
                expect = new[] { 1f, -60f, 1f, -60f, 1f, -10f, 1f, -10f };
                break;
            case "stretch":
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = Vector2.One;
                // Between spread anchors SizeDelta is added to the parent's size, so -20 makes the
                // rect 20 narrower, 10 on each side of the centred pivot.
                rt.SizeDelta = new Vector2(-20, -40);
                rt.AnchoredPosition = Vector2.Zero;
                expect = new[] { 0f, 10f, 0f, 20f, 1f, -10f, 1f, -20f };
                break;
            default: // stretched along x, pinned to the vertical middle, growing up from its bottom pivot
                rt.AnchorMin = new Vector2(0f, 0.5f);
                rt.AnchorMax = new Vector2(1f, 0.5f);
                rt.Pivot = new Vector2(0.5f, 0f);
                rt.SizeDelta = new Vector2(0, 80);
                rt.AnchoredPosition = new Vector2(0, 10);
                // Zero width delta fills the parent's width exactly. The bottom pivot sits 10
                // above the middle and the height of 80 reaches up to 90.
                expect = new[] { 0f, 0f, 0.5f, 10f, 1f, 0f, 0.5f, 90f };
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsAndPivotsPlaceTheRectAndFollowAWindowResize(string name, bool stretchedParent)
    {
        using var s = new UiTestScene(1920, 1080);
        var parent = (RectTransform)SceneObject.CreateUi("Parent", s.CanvasObject).Transform;
        if (stretchedParent) parent.StretchToParent();
        else
        {
            parent.SizeDelta = new Vector2(400, 300);
            parent.AnchoredPosition = new Vector2(100, -50);
        }
        var child = (RectTransform)SceneObject.CreateUi("Child", parent.Object).Transform;
        Setup(name, child, out var e);

        // Takes the parent's left, bottom, width and height and compares the child's edges as they
        // stand at the time of the call. For "centre" under the full canvas the left edge is -960
        // + 0.5 × 1920 - 40 = -40.
        void Check(float px0, float py0, float pw, float ph)
        {
            var (x0, y0, x1, y1) = CanvasRect(child);
            Assert.Equal(px0 + e[0] * pw + e[1], x0, Eps);
            Assert.Equal(py0 + e[2] * ph + e[3], y0, Eps);
            Assert.Equal(px0 + e[4] * pw + e[5], x1, Eps);
            Assert.Equal(py0 + e[6] * ph + e[7], y1, Eps);
        }

        s.Host.Step();
        if (stretchedParent) Check(-960, -540, 1920, 1080);
        else Check(-100, -200, 400, 300);

        // 1280 × 960 scales by 2/3 and the canvas becomes 1920 × 1440.
        s.Host.NullBackend.Width = 1280;
        s.Host.NullBackend.Height = 960;
        s.Host.Step();
        Assert.Equal(new Vector2(1920, 1440), s.Root.Size);
        if (stretchedParent) Check(-960, -720, 1920, 1440);
        else Check(-100, -200, 400, 300);
    }

    [Fact]
    public void OffsetsInsetAStretchedRect()
    {
        using var s = new UiTestScene();
        var rt = (RectTransform)SceneObject.CreateUi("Panel", s.CanvasObject).Transform;
        rt.StretchToParent();
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        // The width loses 10 + 30 and the height 20 + 40. The offsets are read back at the end
        // because setting OffsetMax must leave OffsetMin unchanged.
        Assert.Equal(new Vector2(1920 - 40, 1080 - 60), rt.Size);
        var (x0, y0, x1, y1) = CanvasRect(rt);
        Assert.Equal(-950f, x0, Eps);
        Assert.Equal(-520f, y0, Eps);
        Assert.Equal(930f, x1, Eps);
        Assert.Equal(500f, y1, Eps);
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
    }

    [Fact]
    public void ANewObjectReadsItsAnchoredWorldPositionBeforeAnyFrame()
    {
        using var s = new UiTestScene();
        var rt = (RectTransform)SceneObject.CreateUi("Corner", s.CanvasObject).Transform;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        // The canvas's lower-left corner is at half of 1920 × 1080 times 0.01, so (-9.6, -5.4).
        Assert.Equal(-9.6f, rt.Position.X, 4);
        Assert.Equal(-5.4f, rt.Position.Y, 4);
        var child = (RectTransform)SceneObject.CreateUi("Child", rt.Object).Transform;
        child.AnchorMin = child.AnchorMax = Vector2.One;
        // The parent's default size is 100 × 100 around its pivot at the canvas corner.
        Assert.Equal(-9.6f + 0.5f, child.Position.X, 4);
        Assert.Equal(-5.4f + 0.5f, child.Position.Y, 4);
    }

    [Fact]
    public void MovingByWorldPositionSetsTheAnchoredPositionAndItHoldsThroughAResize()
    {
        using var s = new UiTestScene();
        var rt = (RectTransform)SceneObject.CreateUi("Badge", s.CanvasObject).Transform;
        rt.AnchorMin = rt.AnchorMax = Vector2.One;
        rt.Position = new Vector3(9.0f, 5.0f, -1f);
        // World (9, 5) is (900, 500) in canvas units, measured from the anchor at (960, 540).
        // Depth is scaled the same way, so -1 becomes -100.
        Assert.Equal(-60f, rt.AnchoredPosition.X, 2);
        Assert.Equal(-40f, rt.AnchoredPosition.Y, 2);
        Assert.Equal(-100f, rt.AnchoredPosition3D.Z, 2);

        // At 2400 × 1080 the scale stays 1 and the canvas widens to 2400, which puts its right
        // edge at 12 world units.
        s.Host.NullBackend.Width = 2400;
        s.Host.Step();
        // Still 60 × 40 units in from the top-right corner of the wider canvas; z kept.
        Assert.Equal(12f - 0.6f, rt.Position.X, 3);
        Assert.Equal(5.4f - 0.4f, rt.Position.Y, 3);
        Assert.Equal(-1f, rt.Position.Z, 3);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseOrTheAnchoredPosition()
    {
        using var s = new UiTestScene();
        var a = (RectTransform)SceneObject.CreateUi("A", s.CanvasObject).Transform;
        a.SizeDelta = new Vector2(400, 400);
        a.AnchoredPosition = new Vector2(-300, 0);
        var b = (RectTransform)SceneObject.CreateUi("B", s.CanvasObject).Transform;
        b.SizeDelta = new Vector2(200, 200);
        b.AnchoredPosition = new Vector2(500, 100);
        b.AnchorMin = b.AnchorMax = new Vector2(0.5f, 0.5f);
        var item = (RectTransform)SceneObject.CreateUi("Item", a.Object).Transform;
        item.AnchorMin = item.AnchorMax = Vector2.Zero;
        item.AnchoredPosition = new Vector2(50, 60);
        // The world position is taken before the move, as it is the value the first reparenting
        // has to preserve by rewriting the anchored position.
        var world = item.Position;

        item.SetParent(b, worldPositionStays: true);
        Assert.Equal(world.X, item.Position.X, 4);
        Assert.Equal(world.Y, item.Position.Y, 4);
        // Its pivot sat at canvas (-450, -140); now measured from B's bottom-left corner at (400, 0).
        Assert.Equal(new Vector2(-850, -140), item.AnchoredPosition, new Vec2Comparer());

        var other = (RectTransform)SceneObject.CreateUi("Other", a.Object).Transform;
        other.AnchorMin = other.AnchorMax = Vector2.Zero;
        other.AnchoredPosition = new Vector2(50, 60);
        other.SetParent(b, worldPositionStays: false);
        // Without keeping the world pose the numbers stay and the object moves: B's corner (400,
        // 0) plus (50, 60) is (450, 60).
        Assert.Equal(new Vector2(50, 60), other.AnchoredPosition);
        Assert.Equal((500 - 100 + 50) * 0.01f, other.Position.X, 4);
        Assert.Equal((100 - 100 + 60) * 0.01f, other.Position.Y, 4);
    }

    [Fact]
    public void WorldCornersRunBottomLeftTopLeftTopRightBottomRightThroughRotation()
    {
        using var s = new UiTestScene();
        var rt = (RectTransform)SceneObject.CreateUi("Card", s.CanvasObject).Transform;
        rt.SizeDelta = new Vector2(200, 100);
        rt.LocalEulerAngles = new Vector3(0, 0, 90);
        var c = rt.GetWorldCorners();
        // Turned a quarter counter-clockwise: the bottom-left corner comes to the lower right.
        Assert.Equal(new Vector2(0.5f, -1f), new Vector2(c[0].X, c[0].Y), new Vec2Comparer());
        Assert.Equal(new Vector2(-0.5f, -1f), new Vector2(c[1].X, c[1].Y), new Vec2Comparer());
        Assert.Equal(new Vector2(-0.5f, 1f), new Vector2(c[2].X, c[2].Y), new Vec2Comparer());
        Assert.Equal(new Vector2(0.5f, 1f), new Vector2(c[3].X, c[3].Y), new Vec2Comparer());
    }

    [Fact]
    public void ACloneLandsAtItsAnchoredSpotUnderANewParent()
    {
        using var s = new UiTestScene();
        var template = (RectTransform)SceneObject.CreateUi("Template", s.CanvasObject).Transform;
        template.AnchorMin = template.AnchorMax = new Vector2(0f, 1f);
        template.Pivot = new Vector2(0f, 1f);
        template.SizeDelta = new Vector2(80, 40);
        template.AnchoredPosition = new Vector2(10, -10);
        var holder = (RectTransform)SceneObject.CreateUi("Holder", s.CanvasObject).Transform;
        holder.SizeDelta = new Vector2(300, 300);
        // Passing false keeps the template's anchored values and lets the world position follow
        // from the new parent.
        var copy = (RectTransform)s.Host.Templates.Clone(template.Object, holder.Object, worldPositionStays: false).Transform;
        Assert.Equal(new Vector2(80, 40), copy.Size);
        Assert.Equal(new Vector2(10, -10), copy.AnchoredPosition);
        // The holder's top-left corner is (-150, 150), and the copy's pivot, its own top-left
        // corner, lies 10 right and 10 down from it. No frame is run first, so the clone must be
        // placed at once.
        Assert.Equal((-150 + 10) * 0.01f, copy.Position.X, 4);
        Assert.Equal((150 - 10) * 0.01f, copy.Position.Y, 4);
    }
}
