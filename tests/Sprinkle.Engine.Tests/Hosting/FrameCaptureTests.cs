/*
 * Follows a frame capture from request to result. Capture queues a request, the host's Step reads
 * the pixels at the end of that frame, and the next Step tells the callback and then the
 * CaptureEnded event. That is why most tests step twice before looking at a result. The last test
 * covers a capture that reads during the draw instead.
 */
namespace Sprinkle.Engine.Tests.Hosting;

public class FrameCaptureTests
{
    private static HeadlessHost SmallScreen(int width = 64, int height = 32) => new(backend: new NullBackend(width, height));

    [Fact]
    public void ReadAfterTheFrameAndToldAtTheStartOfTheNext()
    {
        using var host = SmallScreen();
        var capture = FrameCapture.Of(host);
        var told = new List<string>();
        capture.CaptureEnded.AddListener(_ => told.Add("event"));

        capture.Capture(r => told.Add($"callback {r.Image!.Width}x{r.Image.Height} frame {host.Time.FrameCount}"));
        Assert.True(capture.IsPending);
        host.Step();
        Assert.False(capture.IsPending);
        // The pixels have been read by now, but the result is held back until the next frame
        // starts.
        Assert.Empty(told);
        host.Step();

        Assert.Equal(["callback 64x32 frame 2", "event"], told);
        Assert.Same(capture.LastImage, capture.LastTexture!.Pixels);
    }

    [Fact]
    public void AreaIsInScreenPixelsFromTheLowerLeftAndClipped()
    {
        using var host = SmallScreen();
        var results = new List<CaptureResult>();
        var capture = FrameCapture.Of(host);

        capture.Capture(results.Add, new PixelRect(10, 5, 8, 4));
        // This area runs past the 64x32 screen: x from 60 stops at 64 and y from 30 stops at 32,
        // which leaves 4x2 pixels.
        capture.Capture(results.Add, new PixelRect(60, 30, 10, 10));
        host.Step(2);

        var inside = results[0];
        Assert.Equal((8, 4), (inside.Image!.Width, inside.Image.Height));
        // The fake reads red = screen x, green = screen y.
        Assert.Equal(new Rgba32(10, 5, 96, 255), inside.Image.GetPixel(0, 0));
        // Pixel (7, 3) of an area starting at (10, 5) is screen pixel (17, 8), hence red 17 and
        // green 8.
        Assert.Equal(new Rgba32(17, 8, 96, 255), inside.Image.GetPixel(7, 3));
        Assert.Equal(new PixelRect(60, 30, 4, 2), results[1].Area);
        // Both requests are served in the same frame, and the later one becomes the last image.
        Assert.Same(results[1].Image, capture.LastImage);
    }

    [Fact]
    public void OutputSizeResamples()
    {
        using var host = SmallScreen();
        CaptureResult? result = null;
        FrameCapture.Of(host).Capture(r => result = r, outputWidth: 16, outputHeight: 8);
        host.Step(2);
        Assert.Equal((16, 8), (result!.Image!.Width, result.Image.Height));
    }

    [Theory]
    [InlineData("area off the screen")]
    [InlineData("minimised window")]
    [InlineData("unreadable frame")]
    public void FailuresAreResultsAndKeepTheLastCapture(string failure)
    {
        using var host = SmallScreen();
        var capture = (FakeFrameCapture)FrameCapture.Of(host);
        // With no capture made yet there is nothing to export, and that too is a result and not an
        // exception.
        Assert.False(capture.ExportPng(Path.Combine(host.Folders.DataPath, "none.png")).Ok);
        capture.Capture();
        host.Step(2);
        var kept = capture.LastImage;

        PixelRect? area = null;
        switch (failure)
        {
            case "area off the screen": area = new PixelRect(100, 100, 4, 4); break;
            // A height of zero leaves no pixels to read.
            case "minimised window": host.NullBackend.Height = 0; break;
            default: capture.Source = _ => null; break;
        }
        CaptureResult? result = null;
        capture.Capture(r => result = r, area);
        host.Step(2);

        Assert.False(result!.Ok);
        Assert.NotEmpty(result.Error);
        Assert.NotNull(kept);
        // A failed capture must not replace the earlier picture, which is why the export below
        // still succeeds.
        Assert.Same(kept, capture.LastImage);
        Assert.True(host.Recorder.Contains("Frame capture failed", LogLevel.Warning));
        Assert.True(capture.ExportPng(Path.Combine(host.Folders.DataPath, "Photo.png")).Ok);
    }

    [Fact]
    public void ExportsTheLastCaptureAsPng()
    {
        using var host = SmallScreen();
        var capture = FrameCapture.Of(host);
        capture.Capture(area: new PixelRect(0, 0, 5, 5));
        host.Step(2);

        // The test does not create the Captures folder, so the export has to.
        var path = Path.Combine(host.Folders.DataPath, "Captures", "Photo.png");
        var r = capture.ExportPng(path);

        Assert.True(r.Ok, r.Error);
        Assert.Equal(capture.LastImage!.Data, ImageCodec.DecodeFile(path).Image!.Data);
        // The PNG just written is a file, so a path beneath it cannot be created and the export
        // must report failure.
        Assert.False(capture.ExportPng(Path.Combine(path, "inside a file.png")).Ok);
    }

    [Fact]
    public void BackendThatReadsInsideItsDrawLeavesLateRequestsForTheNextDraw()
    {
        using var host = SmallScreen();
        var capture = FrameCapture.Install(host, new DrawTimeCapture(host));
        var done = 0;

        capture.Capture(_ => done++);
        host.Step();
        // Step alone does not serve this request, because ReadsAtEndOfFrame is false.
        Assert.True(capture.IsPending);

        capture.ReadPendingNow();   // what the renderer does after drawing, before presenting
        Assert.Equal(1, capture.Reads);
        // Reading does not tell the callback; that still waits for the start of the next frame.
        Assert.Equal(0, done);
        host.Step();
        Assert.Equal(1, done);
        Assert.Same(capture, FrameCapture.Of(host));
    }

    /// <summary>
    /// Counts its reads and returns an image of the requested size, so the test can tell when a
    /// read happened without any real drawing.
    /// </summary>
    private sealed class DrawTimeCapture(GameHost host) : FrameCapture(host)
    {
        public int Reads { get; private set; }
        protected override bool ReadsAtEndOfFrame => false;

        protected override PixelImage? ReadFrame(PixelRect area)
        {
            Reads++;
            return new PixelImage(area.Width, area.Height);
        }
    }
}
