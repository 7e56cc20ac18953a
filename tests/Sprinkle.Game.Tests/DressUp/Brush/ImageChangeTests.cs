/*
 * Pins ImageChange: the map it builds from a picture, the strokes that reveal or erase it, and the
 * timed checks that report progress and finish it. Make steps the host once so that the map
 * exists, and returns the host for the test to dispose. A stroke does not measure at once; its
 * check comes after a short wait and keeps 0.2 s from the last one. Tests therefore let 0.25 s
 * pass before they paint or call FinishCheck.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Brush;

public class ImageChangeTests
{
    // A 10 x 10 picture, opaque red except the pixels listed as clear, on a plain object at the origin:
    // map pixel (x, y) sits at world (x - 5, y - 5).
    private static (HeadlessHost host, ImageChange ic) Make(bool reveal = true, int clearPixels = 0, int drawRange = 3)
    {
        // 1/64 s is exact in binary, so 0.25 s is exactly 16 steps.
        var host = new HeadlessHost(1f / 64f);
        var pic = new PixelImage(10, 10);
        pic.Fill(new Rgba32(200, 10, 10, 255));
        // Clears row by row from pixel (0, 0); 100 leaves nothing visible.
        for (var i = 0; i < clearPixels; i++) pic.SetPixel(i % 10, i / 10, default);
        ImageChange ic;
        using (host.BeginBuild())
        {
            var o = new SceneObject("pic");
            ic = o.AddComponent<ImageChange>();
            ic.width = 10;
            ic.height = 10;
            ic.drawRange = drawRange;
            ic.Hide2Display = reveal;
            ic.originTexture = new ImageTexture("origin", pic);
        }
        host.Step();
        return (host, ic);
    }

    /// <summary>
    /// Marks count check points as done, in reveal mode, by writing opaque pixels straight into the
    /// map. No stroke is made, so no check is scheduled; count may be at most 100.
    /// </summary>
    private static void PaintDone(ImageChange ic, int count)
    {
        for (var i = 0; i < count; i++) ic.map!.Pixels.SetPixel(i % 10, i / 10, new Rgba32(1, 1, 1, 255));
    }

    [Theory]
    [InlineData(true, 6, 100)]   // reveal: the picture shows faintly, below the empty line
    [InlineData(false, 255, 100)]
    public void InitBuildsTheMapAndTheCheckPoints(bool reveal, byte alpha, int points)
    {
        var (host, ic) = Make(reveal);
        using var _ = host;
        Assert.Equal(points, ic.checkPointsCount);
        Assert.Equal(new Rgba32(200, 10, 10, alpha), ic.GetPixel(3, 4));
        // The Image shows the map itself, so painting the map changes what is on screen.
        Assert.Same(ic.map, ic.Object.GetComponent<Image>()!.Sprite!.Texture);
        Assert.Equal(0f, ic.completion);
        Assert.Equal(reveal, ic.IsEmpty(3, 4));
    }

    [Theory]
    [InlineData(96, 1f, true)]
    [InlineData(95, 0.95f, true)]
    [InlineData(94, 0.94f, false)]
    public void AComputedCheckReportsAndCompletesAtTheStandard(int done, float reported, bool finishes)
    {
        var (host, ic) = Make();
        using var _ = host;
        var audio = AudioRecorder.Install(host);
        var reports = new List<float>();
        ic.ValueChangeEvent.AddListener(reports.Add);
        PaintDone(ic, done);
        host.StepSeconds(0.25f);
        ic.FinishCheck();
        // With 100 check points, done is also the percentage. At 96 the report is already rounded
        // up to 1; at 95 it stays 0.95, yet the image finishes and completion becomes 1; at 94
        // neither happens.
        Assert.Equal(new[] { reported }, reports);
        Assert.Equal(finishes, ic.isFinish);
        Assert.Equal(finishes ? 1f : reported, ic.completion);
        Assert.Equal(finishes ? 1 : 0, audio.CountOf("小成功"));
    }

    [Fact]
    public void ACheckWithinTwoTenthsOfTheLastComputesNothingNowAndMeasuresOnceWhenTheGapHasPassed()
    {
        var (host, ic) = Make(drawRange: 5);
        using var _ = host;
        var reports = new List<float>();
        ic.ValueChangeEvent.AddListener(reports.Add);
        host.StepSeconds(0.25f);
        // With range 5 the check follows about 0.1 s later, near 0.35 s on the host's clock, and
        // gives the first report.
        ic.DisplayOriginColor(Vector3.Zero, ic.Object);
        host.StepSeconds(0.125f);
        Assert.Single(reports);
        // These two strokes come at 0.375 s, and their check falls too soon after the last. It is
        // put off until about 0.55 s, so there is still one report at 0.5 s and a second by 0.6 s.
        ic.DisplayOriginColor(new Vector3(2, 2, 0), ic.Object);
        ic.DisplayOriginColor(new Vector3(3, 3, 0), ic.Object);
        host.StepSeconds(0.125f);
        Assert.Single(reports);
        host.StepSeconds(0.1f);
        Assert.Equal(2, reports.Count); // the strokes that stopped the rub are measured after all
        host.StepSeconds(5f);
        // Without new strokes no further check runs.
        Assert.Equal(2, reports.Count);
    }

    [Theory]
    [InlineData(3, 3f)]    // 25 offsets: a tiny stroke waits 3 s
    [InlineData(5, 0.1f)]  // 77 offsets
    public void AStrokeOutsideTheMapCountsItsOffsetsButChangesNoPixel(int range, float wait)
    {
        var (host, ic) = Make(drawRange: range);
        using var _ = host;
        var reports = new List<float>();
        ic.ValueChangeEvent.AddListener(reports.Add);
        host.StepSeconds(0.25f);
        var before = ic.map!.Pixels.GetPixels();
        // World (100, 100) maps to pixel (105, 105), far outside the map. The wait still depends
        // on the brush's offsets, not on the pixels changed.
        ic.DisplayOriginColor(new Vector3(100, 100, 0), ic.Object);
        Assert.Equal(before, ic.map.Pixels.GetPixels());
        // Stops 0.05 s short of the expected wait; the next step goes 0.05 s beyond it.
        host.StepSeconds(wait - 0.05f);
        Assert.Empty(reports);
        host.StepSeconds(0.1f);
        Assert.Equal(new[] { 0f }, reports);
    }

    [Fact]
    public void AStrokeRevealsTheDiscAndOnlyTheChangedBlockIsUploaded()
    {
        var (host, ic) = Make();
        using var _ = host;
        // Takes away the area marked while the map was built, so that only the stroke's own block
        // remains.
        ic.map!.Pixels.TakeDirtyRect();
        ic.DisplayOriginColor(Vector3.Zero, ic.Object); // centre (5, 5)
        // Range 3 reaches offsets -2 to 2, so the block runs from 3 to 7 on both axes. The corner
        // (3, 3) is in the disc, as 4 + 4 is under 9, while (2, 5) is one pixel too far.
        Assert.Equal(new PixelRect(3, 3, 5, 5), ic.map.Pixels.DirtyRect);
        Assert.False(ic.IsEmpty(5, 5));
        Assert.False(ic.IsEmpty(3, 3));
        Assert.True(ic.IsEmpty(2, 5));
    }

    [Fact]
    public void EraseModeCompletesIntoATransparentImage()
    {
        var (host, ic) = Make(reveal: false, drawRange: 12);
        using var _ = host;
        host.StepSeconds(0.25f);
        ic.DisplayOriginColor(Vector3.Zero, ic.Object);
        // Lets the check that the stroke scheduled run; nothing calls FinishCheck here.
        host.StepSeconds(0.25f);
        Assert.True(ic.isFinish);
        Assert.Equal(1f, ic.completion);
        // The erased pixels may keep a trace of alpha, up to 3 of 255.
        Assert.All(ic.map!.Pixels.GetPixels(), p => Assert.True(p.A <= 3));
    }

    [Fact]
    public void FinishIsAnnouncedOncePerInit()
    {
        var (host, ic) = Make();
        using var _ = host;
        var audio = AudioRecorder.Install(host);
        ic.Finish();
        ic.Finish();
        Assert.Equal(1, audio.CountOf("小成功"));
        // Init lifts the once-only guard, so the next Finish plays the sound again; the count of 2
        // is the total.
        ic.Init();
        ic.Finish();
        Assert.Equal(2, audio.CountOf("小成功"));
    }

    [Fact]
    public void APictureWithNothingVisibleNeverCompletesAndReportsNoNaN()
    {
        // With no visible pixel there are no check points, and the share done would be 0 / 0. The
        // check must report nothing rather than NaN.
        var (host, ic) = Make(clearPixels: 100, drawRange: 12);
        using var _ = host;
        var reports = new List<float>();
        ic.ValueChangeEvent.AddListener(reports.Add);
        host.StepSeconds(0.25f);
        ic.DisplayOriginColor(Vector3.Zero, ic.Object);
        host.StepSeconds(1f);
        Assert.Empty(reports);
        Assert.False(ic.isFinish);
        Assert.Equal(0f, ic.completion);
    }

    [Fact]
    public void StrokesArriveFromASharedHitTargetUnderTheParent()
    {
        using var host = new HeadlessHost();
        ImageChange ic;
        TriggerActivation hit;
        using (host.BeginBuild())
        {
            var parent = new SceneObject("parent");
            // The hit target is a sibling of the picture, not its child, so the picture has to
            // find it through their common parent.
            hit = new SceneObject("hit", parent).AddComponent<TriggerActivation>();
            ic = new SceneObject("pic", parent).AddComponent<ImageChange>();
            ic.width = ic.height = 10;
            ic.originTexture = new ImageTexture("o", Opaque());
        }
        host.Step();
        Assert.Same(hit, ic.triggerActivation);
        // The hit goes only to the target; the picture is painted because it listens there.
        hit.Activation(Vector3.Zero, hit.Object);
        Assert.False(ic.IsEmpty(5, 5));
    }

    private static PixelImage Opaque()
    {
        var p = new PixelImage(10, 10);
        p.Fill(new Rgba32(0, 0, 0, 255));
        return p;
    }
}
