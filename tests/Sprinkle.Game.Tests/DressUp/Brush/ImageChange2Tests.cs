/*
 * Pins how ImageChange2 counts painted pixels and announces completion, and how
 * ImageChangeCompletion drives a progress bar. Make builds a 10 x 10 mask, and the host must step
 * once before the map is read or painted. Strokes then count at once, without further steps. The
 * bar test uses an ImageChange instead and raises its value event by hand.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Brush;

public class ImageChange2Tests
{
    // A 10 x 10 mask on a plain object at the origin: map pixel (x, y) sits at world (x - 5, y - 5).
    internal static ImageChange2 Make(HeadlessHost host, bool reveal = true, int drawRange = 2, SceneObject? parent = null, string name = "mask")
    {
        ImageChange2 ic;
        using (host.BeginBuild())
        {
            ic = new SceneObject(name, parent).AddComponent<ImageChange2>();
            ic.width = ic.height = 10;
            ic.drawRange = drawRange;
            ic.Hide2Display = reveal;
        }
        return ic;
    }

    [Fact]
    public void PaintingTheSameSpotTwiceCountsEachPixelOnce()
    {
        using var host = new HeadlessHost();
        var ic = Make(host);
        host.Step();
        Assert.Equal(100, ic.pointCount);
        Assert.Equal(0, ic.GetPixel(5, 5).A);
        ic.DisplayOriginColor(Vector3.Zero, ic.Object);
        var once = ic.rightCount;
        ic.DisplayOriginColor(Vector3.Zero, ic.Object);
        // The square holds 4 x 4 = 16 offsets. Five lie further than 2 from the centre: (-2,-2),
        // (-2,-1), (-2,1), (-1,-2) and (1,-2), which leaves 11; a distance of exactly 2 still
        // counts.
        Assert.Equal(11, once); // the radius-2 disc within the half-open -2..1 square
        Assert.Equal(once, ic.rightCount);
        Assert.Equal(0.11f, ic.completion, 4);
        Assert.Equal(new Rgba32(0, 0, 0, 255), ic.GetPixel(5, 5));
    }

    [Theory]
    [InlineData(true, 255)]
    [InlineData(false, 0)]
    public void ReachingTheStandardCompletesTheMaskAndEveryLaterStrokeRaisesTheFinishAgain(bool reveal, byte alpha)
    {
        using var host = new HeadlessHost();
        // From pixel (5, 5) the farthest corner is about 7 away, so one stroke of radius 12 covers
        // the mask.
        var ic = Make(host, reveal, drawRange: 12);
        host.Step();
        var finishes = 0;
        ic.finishEvent.AddListener(() => finishes++);
        ic.DisplayOriginColor(Vector3.Zero, ic.Object);
        Assert.Equal(1, finishes);
        Assert.Equal(1f, ic.completion);
        Assert.All(ic.map!.Pixels.GetPixels(), p => Assert.Equal(alpha, p.A));
        ic.DisplayOriginColor(Vector3.Zero, ic.Object);
        // A finished mask still raises the event on a further stroke, unlike ImageChange, which
        // announces once per Init.
        Assert.Equal(2, finishes);
    }

    [Fact]
    public void EraseModeStartsOpaqueAndProgresses()
    {
        using var host = new HeadlessHost();
        var ic = Make(host, reveal: false);
        host.Step();
        Assert.Equal(255, ic.GetPixel(0, 0).A);
        ic.DisplayOriginColor(Vector3.Zero, ic.Object);
        // When erasing, rightCount counts the cleared pixels, the same 11 as in reveal mode.
        Assert.Equal(11, ic.rightCount);
        Assert.True(ic.IsEmpty(5, 5));
    }

    [Fact]
    public void TheCompletionDisplayShowsTheBarFromZeroAndHidesItOnceAtTheFirstFullReport()
    {
        using var host = new HeadlessHost();
        RecordingBar bar;
        ImageChange ic;
        using (host.BeginBuild())
        {
            bar = new SceneObject("bar").AddComponent<RecordingBar>();
            bar.IsInstance = true;
            var o = new SceneObject("pic");
            ic = o.AddComponent<ImageChange>();
            ic.width = ic.height = 4;
            o.AddComponent<ImageChangeCompletion>();
        }
        host.Step();
        foreach (var v in new[] { 0.5f, 1f, 1f }) ic.ValueChangeEvent.Invoke(v);
        // The bar's values fit a factor of 1.05: 0.5 gives 0.525, shown as 0.53, and 1 gives 1.05.
        // The second full report still moves the bar but does not hide it again.
        Assert.Equal("show 0.53/0.2 1.05/0.2 hide 1.05/0.2", string.Join(" ", bar.Calls));
    }
}
