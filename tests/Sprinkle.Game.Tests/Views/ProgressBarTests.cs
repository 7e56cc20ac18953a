/*
 * Covers the two progress bars: ProgressBar, which drives a slider, and ProgressBar2, which drives
 * a filled image and moves a head picture along with it. Both are shown and hidden through a
 * ViewItemDisplay on the same object, and the bar keeps track of whether it is showing, which
 * decides what Show, ShowWithZero and Hide do. Bar and Bar2 build the objects, and the tests then
 * advance the scene clock and read fill, visibility and events.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

public class ProgressBarTests
{
    /// <summary>
    /// The slider and the display go onto the object before the bar that works with them. The
    /// instance flag decides whether the bar registers as ProgressBar.Instance.
    /// </summary>
    private static ProgressBar Bar(ViewScene s, bool instance = true, string name = "Bar")
    {
        var o = s.Ui(name, size: new Vector2(600, 60));
        var slider = o.AddComponent<Slider>();
        s.Add<ViewItemDisplay>(o, d => d.displayAnimType = DisplayAnimType.FadeFast);
        return s.Add<ProgressBar>(o, b => { b.slider = slider; b.IsInstance = instance; });
    }

    private static (ProgressBar2 Bar, Transform Head, Transform Start, Transform End) Bar2(ViewScene s)
    {
        var o = s.Ui("Loading", at: new Vector2(0, -300), size: new Vector2(800, 60));
        var fill = s.Ui("Fill", o).AddComponent<Image>();
        fill.Type = ImageType.Filled;
        var display = o.AddComponent<ProgressBarDisplay>();
        display.fill = fill;
        var start = s.Ui("StartMark", o, at: new Vector2(-400, 0));
        var end = s.Ui("EndMark", o, at: new Vector2(400, 0));
        // Placed away from both marks, so finding the head on the start mark later proves that the
        // bar moved it.
        var head = s.Ui("Head", o, at: new Vector2(123, 45));
        s.Add<ViewItemDisplay>(o, d => d.displayAnimType = DisplayAnimType.FadeFast);
        var bar = s.Add<ProgressBar2>(o, b =>
        {
            b.display = display;
            b.headImg = head.Transform;
            b.headImgStartPos = start.Transform;
            b.headImgEndPos = end.Transform;
        });
        return (bar, head.Transform, start.Transform, end.Transform);
    }

    [Fact]
    public void AFixedTimeFillsTheBarLinearlyAndHidesItWhenDone()
    {
        using var s = new ViewScene();
        var bar = Bar(s);
        bar.Show(2f);
        Assert.True(bar.isShowing);
        Assert.Equal(0f, bar.slider!.Value);
        s.Until(1f);
        Assert.Equal(0.5f, bar.slider.Value, 2);
        s.Until(1.5f);
        Assert.Equal(0.75f, bar.slider.Value, 2);
        // Slightly past the two seconds, so that the fill has ended and the fast fade has brought
        // the alpha to zero.
        s.Until(2.05f);
        Assert.Equal(1f, bar.slider.Value);
        Assert.False(bar.isShowing);
        Assert.Equal(0f, bar.Object.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// A hidden bar goes from 0.6 to 0. A bar already showing keeps its 0.6, so a second request
    /// does not throw away visible progress.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.6f)]
    public void ShowWithZeroResetsOnlyAHiddenBar(bool shownBefore, float expected)
    {
        using var s = new ViewScene();
        var bar = Bar(s);
        bar.slider!.Value = 0.6f;
        if (shownBefore) Assert.True(bar.Show());
        bar.ShowWithZero();
        Assert.Equal(expected, bar.slider.Value);
        // Show returns true only when it changes a hidden bar to a shown one, and here the bar is
        // already showing.
        Assert.False(bar.Show());
    }

    [Fact]
    public void AFixedTimeHidesTheBarEvenWhenSomeoneElseShowedItMeanwhile()
    {
        using var s = new ViewScene();
        var bar = Bar(s);
        bar.Show(1f);
        s.Until(0.5f);
        // The bar is hidden and shown again halfway through, but the end of the first one second
        // request still hides it at 1 s.
        bar.Hide(false);
        bar.ShowWithZero();
        bar.UpdateValue(0.3f, 0.2f);
        s.Until(1.05f);
        Assert.False(bar.isShowing);
    }

    [Fact]
    public void HideOnAHiddenBarDoesNothingButTheSecondBarStillStopsItsFill()
    {
        using var s = new ViewScene();
        var bar = Bar(s);
        var shows = 0;
        // Counts finished display animations; hiding a bar that is not showing must start none.
        bar.Object.GetComponent<ViewItemDisplay>()!.finishDelegate.AddListener(() => shows++);
        bar.Hide(false);
        Assert.Equal(0, shows);

        var (bar2, _, _, _) = Bar2(s);
        // A duration of zero sets the fill at once, which gives the one second fill a known start.
        bar2.display!.UpdateValue(0f, 0f);
        bar2.display.UpdateValue(1f, 1f);
        s.Host.Step(16);
        // This bar was never shown, yet Hide stops the running fill about a quarter of the way,
        // and the following 16 frames must not move it.
        bar2.Hide(false);
        var at = bar2.display.fill!.FillAmount;
        s.Host.Step(16);
        Assert.Equal(at, bar2.display.fill.FillAmount);
        Assert.InRange(at, 0.2f, 0.3f);
    }

    /// <summary>
    /// The call at 0.25 fires. Those at 0.5 and 0.75 do not, the latter because exactly half a
    /// second is not yet enough. At 0.8125 the gap is 0.5625, so it fires, and 1 follows too soon.
    /// These times are exact in binary, which lets the floats be compared without a tolerance.
    /// </summary>
    [Fact]
    public void TheSecondBarsEventFiresAtMostEveryHalfSecond()
    {
        using var s = new ViewScene();
        var (bar, _, _, _) = Bar2(s);
        var fired = new List<float>();
        bar.valueChangeEvent.AddListener(() => fired.Add(s.Now));
        bar.ShowWithZero();
        foreach (var t in new[] { 0.25f, 0.5f, 0.75f, 0.8125f, 1f })
        {
            s.Until(t);
            bar.UpdateValue(t, 0.1f);
        }
        Assert.Equal(new[] { 0.25f, 0.8125f }, fired);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void TheHeadRidesFromTheStartMarkToTheEndMark(float value)
    {
        using var s = new ViewScene();
        var (bar, head, start, end) = Bar2(s);
        bar.ShowWithZero();
        Assert.Equal(start.Position, head.Position);
        bar.UpdateValue(value, 0.5f);
        // Leaves 0.1 s beyond the half second animation, so the head and the fill are at rest when
        // compared.
        s.Until(0.6f);
        var expected = Vector3.Lerp(start.Position, end.Position, value);
        Assert.True(Vector3.Distance(expected, head.Position) < 1e-4f, $"head at {head.Position}, expected {expected}");
        Assert.Equal(value, bar.display!.fill!.FillAmount, 4);
    }

    [Fact]
    public void TheLastBarCreatedIsTheInstanceAndAGoneBarLeavesNone()
    {
        using var s = new ViewScene();
        Assert.Null(ProgressBar.Instance);
        var first = Bar(s, name: "First");
        var second = Bar(s, name: "Second");
        // Created last but without the instance flag, so it must not replace the second bar.
        Bar(s, instance: false, name: "Plain");
        Assert.Same(second, ProgressBar.Instance);
        second.Object.Destroy();
        s.Host.Step();
        // The first bar still exists but is not promoted in place of the destroyed one.
        Assert.Null(ProgressBar.Instance);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void EachHostHasItsOwnBar()
    {
        using var a = new ViewScene();
        var barA = Bar(a);
        // Starts as a bar rather than null, so the null checked after the join can only come from
        // the read on the other thread.
        ProgressBar? seenOnOtherThread = barA;
        var t = new Thread(() =>
        {
            using var b = new ViewScene();
            seenOnOtherThread = ProgressBar.Instance;
        });
        t.Start();
        t.Join();
        Assert.Null(seenOnOtherThread);
        Assert.Same(barA, ProgressBar.Instance);
    }
}
