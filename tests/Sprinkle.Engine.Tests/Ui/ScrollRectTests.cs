/*
 * Drives a ScrollRect with a synthetic pointer in a headless host and checks where its content
 * ends up. Each test builds a ListView, which lays out the list and runs one frame, then moves the
 * pointer, steps the host and reads ContentAt. Y grows from 0 at the top of the list to 1200 - 400
 * = 800 at the bottom, while the normalised position runs the other way, from 1 to 0. Before
 * asserting, the tests step at least one frame for each pointer call or drag step, so a changed
 * gesture needs its step count changed too.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Tests.Input;

namespace Sprinkle.Engine.Tests.Ui;

public class ScrollRectTests
{
    /// <summary>A 400 × 400 scroll view at the canvas centre with a 1200-high list of 100-high cells.</summary>
    private sealed class ListView : IDisposable
    {
        public readonly UiTestScene S = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Viewport;
        public readonly RectTransform Content;
        public readonly List<SceneObject> Cells = new();

        public ListView(float contentWidth = 0f)
        {
            var view = SceneObject.CreateUi("ScrollView", S.CanvasObject);
            ((RectTransform)view.Transform).SizeDelta = new Vector2(400, 400);
            view.AddComponent<Image>();
            Scroll = view.AddComponent<ScrollRect>();
            Viewport = (RectTransform)SceneObject.CreateUi("Viewport", view).Transform;
            Viewport.StretchToParent();
            Content = (RectTransform)SceneObject.CreateUi("Content", Viewport.Object).Transform;
            // A positive width makes a strip of fixed size, so 1200 leaves 800 units of sideways
            // travel as well. Otherwise the anchors stretch the content to the viewport's width
            // and only vertical travel remains.
            if (contentWidth > 0f)
            {
                Content.AnchorMin = Content.AnchorMax = new Vector2(0.5f, 1f);
                Content.SizeDelta = new Vector2(contentWidth, 1200);
            }
            else
            {
                Content.AnchorMin = new Vector2(0f, 1f);
                Content.AnchorMax = new Vector2(1f, 1f);
                Content.SizeDelta = new Vector2(0, 1200);
            }
            // With pivot and anchors on the top edge, an anchored position of zero puts the
            // content's top on the viewport's top, and a new height extends the list downwards
            // without moving it. The flick test relies on this when it doubles the height.
            Content.Pivot = new Vector2(0.5f, 1f);
            Content.AnchoredPosition = Vector2.Zero;
            for (var i = 0; i < 12; i++)
            {
                var cell = SceneObject.CreateUi("Cell" + i, Content.Object);
                var rt = (RectTransform)cell.Transform;
                rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
                rt.SizeDelta = new Vector2(380, 100);
                // The viewport spans canvas y from 200 down to -200, so before any scrolling cell
                // 0 is centred at y 150 and cell 1 at y 50. The tests press at those points to hit
                // a chosen cell.
                rt.AnchoredPosition = new Vector2(0, -50 - 100 * i);
                cell.AddComponent<Image>();
                Cells.Add(cell);
            }
            Scroll.Content = Content;
            Scroll.Viewport = Viewport;
            S.Host.Step();
        }

        public Vector2 ContentAt => Content.AnchoredPosition;

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void TheViewportClipsTheContent()
    {
        using var v = new ListView();
        // The setup adds no RectMask itself; it has to come from handing the viewport to the
        // scroll rect.
        Assert.NotNull(v.Viewport.Object.GetComponent<RectMask>());
        var push = v.S.Draws.Items.ToArray().First(c => c.Kind == DrawKind.PushScissor);
        // A 400-unit square centred on the 1920 × 1080 screen: (1920 - 400) / 2 = 760 and (1080 -
        // 400) / 2 = 340.
        Assert.Equal(new Vector4(760, 340, 400, 400), push.Uv);
        Assert.Equal(1f, v.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ASmallMoveClicksAndAMovePastTheThresholdScrollsWithoutClicking()
    {
        using var v = new ListView();
        var button = v.Cells[0].AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Five units of travel stay below the drag threshold, so the release still counts as a
        // click and the list keeps its place.
        v.S.Pointer.DownAtUi(new Vector2(0, 150));
        v.S.Pointer.MoveToUi(new Vector2(0, 155));
        v.S.Pointer.UpAtUi(new Vector2(0, 155));
        v.S.Host.Step(3);
        Assert.Equal(1, clicks);
        Assert.Equal(Vector2.Zero, v.ContentAt);

        // Twenty units cross the threshold: the scroll view takes the gesture over and the button
        // loses its pressed state. The content follows from that point, not from the press, so
        // going on from 170 to 210 scrolls 40 and not 60.
        v.S.Pointer.DownAtUi(new Vector2(0, 150));
        v.S.Pointer.MoveToUi(new Vector2(0, 170));
        v.S.Host.Step(2);
        Assert.True(v.Scroll.IsDragging);
        Assert.False(button.IsPressed);
        v.S.Pointer.MoveToUi(new Vector2(0, 210));
        v.S.Host.Step();
        Assert.Equal(40f, v.ContentAt.Y, 2);
        v.S.Pointer.UpAtUi(new Vector2(0, 210));
        v.S.Host.Step();
        Assert.Equal(1, clicks);
        Assert.False(v.Scroll.IsDragging);
    }

    [Fact]
    public void ACellThatOnlyHandlesPointerDownStillLetsTheListScroll()
    {
        using var v = new ListView();
        var cell = v.Cells[1].AddComponent<DownRecorder>();
        v.S.Pointer.DownAtUi(new Vector2(0, 50));
        // Five moves of 20 units each. The first one starts the drag and does not scroll, which
        // leaves about 80 of the 100.
        v.S.Pointer.DragToUi(new Vector2(0, 150), 5);
        v.S.Host.Step(6);
        Assert.Equal(1, cell.Downs);
        Assert.InRange(v.ContentAt.Y, 70f, 100f);
    }

    [Fact]
    public void SwitchingAnAxisOffMidDragStopsItAtOnceAndSwitchingItBackDoesNotJump()
    {
        using var v = new ListView(contentWidth: 1200f);
        var p = v.S.Pointer;
        p.DownAtUi(Vector2.Zero);
        p.MoveToUi(new Vector2(20, 20));
        p.MoveToUi(new Vector2(60, 60));
        v.S.Host.Step(3);
        Assert.Equal(new Vector2(40, 40), v.ContentAt, new Vec2Comparer(0.01f));

        v.Scroll.Horizontal = false;
        Assert.False(v.Scroll.Horizontal);
        // Y follows the pointer from 40 to 80 while X holds at 40, the value it had when the axis
        // was switched off.
        p.MoveToUi(new Vector2(100, 100));
        v.S.Host.Step();
        Assert.Equal(new Vector2(40, 80), v.ContentAt, new Vec2Comparer(0.01f));

        v.Scroll.Horizontal = true;
        // X adds only the 20 units moved since the axis came back, giving 60. Counting the 40
        // units moved while it was off would make it jump to 100.
        p.MoveToUi(new Vector2(120, 120));
        v.S.Host.Step();
        Assert.Equal(new Vector2(60, 100), v.ContentAt, new Vec2Comparer(0.01f));
    }

    [Fact]
    public void APullPastTheEndStretchesLessThanTheFingerAndSpringsBack()
    {
        using var v = new ListView();
        var p = v.S.Pointer;
        p.DownAtUi(Vector2.Zero);
        p.MoveToUi(new Vector2(0, -20));
        // The list is already at its top, so these 200 units past the start of the drag are all
        // overscroll; resistance must cut them to between 60 and 120.
        p.MoveToUi(new Vector2(0, -220));
        v.S.Host.Step(3);
        var pulled = -v.ContentAt.Y;
        Assert.InRange(pulled, 60f, 120f);
        Assert.True(v.Scroll.VerticalNormalizedPosition > 1f);

        p.UpAtUi(new Vector2(0, -220));
        v.S.Host.StepSeconds(1f);
        Assert.Equal(0f, v.ContentAt.Y, 1);
    }

    [Fact]
    public void AFlickGlidesOnAndKeepsItsSpeedWhenTheContentGrows()
    {
        using var v = new ListView();
        var p = v.S.Pointer;
        p.DownAtUi(new Vector2(0, -150));
        // Eight moves of 30 units leave the content well inside its range, so no edge spring
        // disturbs the speed measured after release.
        for (var i = 1; i <= 8; i++) p.MoveToUi(new Vector2(0, -150 + 30 * i));
        p.UpAtUi(new Vector2(0, 90));
        v.S.Host.Step(10);
        var speed = v.Scroll.Velocity.Y;
        Assert.True(speed > 300f, $"speed {speed}");
        var at = v.ContentAt.Y;

        v.Content.SizeDelta = new Vector2(0, 2400);
        v.S.Host.Step();
        Assert.True(v.ContentAt.Y > at);
        // One frame of decay multiplies the speed by the rate raised to the frame's 1/60 second.
        // Growing the content must add nothing to that.
        Assert.Equal(speed * MathF.Pow(v.Scroll.DecelerationRate, 1f / 60f), v.Scroll.Velocity.Y, 1);
    }

    [Fact]
    public void TheScrollEventAndTheScrollbarReportTheNormalisedPositionBothWays()
    {
        using var v = new ListView();
        var barObj = SceneObject.CreateUi("Bar", v.S.CanvasObject);
        var bar = barObj.AddComponent<Scrollbar>();
        var handle = (RectTransform)SceneObject.CreateUi("Handle", barObj).Transform;
        bar.HandleRect = handle;
        v.Scroll.VerticalScrollbar = bar;
        var positions = new List<Vector2>();
        var barValues = new List<float>();
        v.Scroll.OnValueChanged.AddListener(positions.Add);
        bar.OnValueChanged.AddListener(barValues.Add);
        v.S.Host.Step();
        Assert.Equal(1f, bar.Value, 3);
        Assert.Equal(400f / 1200f, bar.Size, 3);

        v.Scroll.VerticalNormalizedPosition = 0f;
        v.S.Host.Step();
        Assert.Equal(800f, v.ContentAt.Y, 1);
        Assert.Equal(0f, positions[^1].Y, 3);
        Assert.Equal(0f, bar.Value, 3);
        Assert.Equal(0f, handle.AnchorMin.Y, 3);

        barValues.Clear();
        // Moving the bar moves the content at once, before any frame runs. The single entry in
        // barValues shows that the scroll view does not answer with a second bar event.
        bar.Value = 0.5f;
        Assert.Equal(new[] { 0.5f }, barValues);
        Assert.Equal(400f, v.ContentAt.Y, 1);
        v.S.Host.Step();
        Assert.Equal(0.5f, positions[^1].Y, 3);
    }

    [Fact]
    public void ADisabledScrollViewDoesNotMove()
    {
        using var v = new ListView();
        v.Scroll.Enabled = false;
        v.S.Pointer.DownAtUi(Vector2.Zero);
        v.S.Pointer.DragToUi(new Vector2(0, 200), 4);
        v.S.Host.Step(5);
        Assert.Equal(Vector2.Zero, v.ContentAt);
    }
}
