/*
 * Exercises a scroll list that can jump or sweep to its ends, sizes its entries, shows and hides
 * itself, and switches its ScrollRect back on after a release. Build creates the list for one axis
 * with a scrollbar on that axis, runs the first frame and hands the parts to the test. Sweeps are
 * observed through the scrollbar's value as the scene clock advances.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.DressUp.Lists;

public class SampleScrollView2Tests
{
    /// <summary>
    /// The caller owns the returned scene and has to dispose it. The settings callback runs inside
    /// the build scope, before the first frame, so padding and minimum height are in place when the
    /// entries are sized.
    /// </summary>
    private static (PlayScene s, SampleScrollView2 list, ScrollRect scroll, Scrollbar bar, SceneObject content) Build(
        bool horizontal, Action<SampleScrollView2>? settings = null)
    {
        var s = new PlayScene();
        SampleScrollView2 list;
        ScrollRect scroll;
        Scrollbar bar;
        SceneObject content;
        using (s.Host.BeginBuild())
        {
            var o = s.Node("List", Vector2.Zero, new Vector2(400, 400));
            scroll = o.AddComponent<ScrollRect>();
            scroll.Horizontal = horizontal;
            scroll.Vertical = !horizontal;
            var viewport = s.Node("Viewport", Vector2.Zero, new Vector2(400, 400), o);
            content = s.Node("Content", Vector2.Zero, horizontal ? new Vector2(2000, 400) : new Vector2(400, 2000), viewport);
            // The entries are 40, 70 and 100 high, and the expected heights further down are
            // worked out from these numbers.
            for (var i = 0; i < 3; i++) s.Node("Entry" + i, Vector2.Zero, new Vector2(50, 40 + 30 * i), content);
            scroll.Viewport = (RectTransform)viewport.Transform;
            scroll.Content = (RectTransform)content.Transform;
            bar = s.Node("Bar", Vector2.Zero, new Vector2(20, 20)).AddComponent<Scrollbar>();
            if (horizontal) scroll.HorizontalScrollbar = bar; else scroll.VerticalScrollbar = bar;
            list = o.AddComponent<SampleScrollView2>();
            settings?.Invoke(list);
        }
        s.Host.Step();
        return (s, list, scroll, bar, content);
    }

    [Fact]
    public void AHorizontalListJumpsToItsLeftEndAndSweepsToItsRightEndInHalfASecond()
    {
        var (s, list, _, bar, _) = Build(horizontal: true);
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the scene.
        using var _s = s;
        bar.Value = 0.7f;
        list.ToBottom();
        // On a horizontal list ToBottom means value 0, the left end, and it is reached at once.
        // ToTop heads for 1, the right end, over time.
        Assert.Equal(0f, bar.Value, 3);
        Assert.Equal(1f, list.Object.GetComponent<CanvasGroup>()!.Alpha);

        list.ToTop();
        var start = s.Now;
        s.Until(start + 0.25f);
        // Half of the half-second sweep from 0 to 1 has passed, so the value should be near 0.5;
        // the range leaves room for easing and frame steps.
        Assert.InRange(bar.Value, 0.4f, 0.6f);
        s.Until(start + 0.5f);
        s.Host.Step(3);
        Assert.Equal(1f, bar.Value, 3);

        // after the sweep the child's own scrolling is left alone
        bar.Value = 0.3f;
        // A sweep that kept writing after its end would pull 0.3 back to 1 during these frames.
        s.Host.Step(3);
        Assert.Equal(0.3f, bar.Value, 3);
    }

    [Fact]
    public void NoSweepRunsBeforeTheFirstToTop()
    {
        var (s, list, _, bar, _) = Build(horizontal: false);
        using var _s = s;
        // startTime holds float.MinValue as long as no sweep was started, and the frames below
        // must leave the bar at 0.4.
        Assert.Equal(float.MinValue, list.startTime);
        bar.Value = 0.4f;
        s.Host.Step(5);
        Assert.Equal(0.4f, bar.Value, 3);
        list.ToCenter(0.8f);
        Assert.Equal(0.8f, bar.Value, 3);
    }

    [Theory]
    [InlineData(0f, 70f, 70f, 100f)]
    [InlineData(20f, 70f, 70f, 120f)]
    [InlineData(0f, 90f, 90f, 100f)]
    public void EntriesGetTheirHeightPlusPaddingButAtLeastTheMinimum(
        float padding, float min, float first, float third)
    {
        var (s, _, _, _, content) = Build(false, l => { l.padding = padding; l.btnHeightMin = min; });
        using var _s = s;
        Assert.Equal(first, ((RectTransform)content.GetChild(0).Transform).Height, 3);
        Assert.Equal(third, ((RectTransform)content.GetChild(2).Transform).Height, 3);
        // The width keeps its built value of 50, since a vertical list adjusts the height alone.
        Assert.Equal(50f, ((RectTransform)content.GetChild(2).Transform).Width, 3);
    }

    [Fact]
    public void HideWithoutADisplayDoesNothingAndShowAddsOne()
    {
        var (s, list, _, _, _) = Build(false);
        using var _s = s;
        list.Hide();
        Assert.Null(list.Object.GetComponent<ViewItemDisplay>());
        list.Show();
        var view = list.Object.GetComponent<ViewItemDisplay>();
        Assert.NotNull(view);
        Assert.True(view!.isShowing);
        // Waits for the showing to settle before Hide is called on the display that Show added.
        s.StepSeconds(1f);
        list.Hide();
        s.StepSeconds(1f);
        Assert.False(view.isShowing);
    }

    [Fact]
    public void AReleaseTurnsTheScrollViewBackOn()
    {
        var (s, _, scroll, _, _) = Build(false);
        using var _s = s;
        scroll.Enabled = false;
        s.Pointer.Down(new Vector2(10, 10));
        s.Host.Step();
        // The press alone must not enable the scroll view; that happens after the release.
        Assert.False(scroll.Enabled);
        s.Pointer.Up();
        s.Host.Step(2);
        Assert.True(scroll.Enabled);
    }
}
