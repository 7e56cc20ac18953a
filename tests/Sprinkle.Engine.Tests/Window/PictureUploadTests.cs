using System.Numerics;
using Sprinkle.Engine.Raylib;

namespace Sprinkle.Engine.Tests.Window;

/// <summary>New pictures reach the GPU a budget of bytes per frame (a large one in bands of rows), once decoded,
/// and file pictures then drop their CPU copy.</summary>
[Collection(WindowCollection.Name)]
public sealed class PictureUploadTests
{
    private readonly WindowFixture _window;

    public PictureUploadTests(WindowFixture window) => _window = window;

    [DisplayFact]
    public void ASceneWorthOfNewPicturesIsSpreadOverFramesAndAllArrive()
    {
        var backend = _window.Backend;
        var pictures = Enumerable.Range(0, 6)
            .Select(i => new ImageTexture("upload" + i, 1024, 1024, () => Solid(1024, 1024, (byte)(40 * i))))
            .ToList();
        var list = new DrawList();
        foreach (var t in pictures)
            list.AddQuad(new Vector2(0, 0), new Vector2(64, 0), new Vector2(64, 64), new Vector2(0, 64), Color.White, t);
        foreach (var t in pictures) t.WaitPixels(); // decoded already: only the budget holds them back

        backend.WaitForPictures = false;
        try
        {
            var perFrame = new List<int>();
            for (var frame = 0; frame < 64 && pictures.Any(p => !Whole(p)); frame++)
            {
                var before = pictures.Count(Whole);
                _window.RenderAndCapture(list);
                perFrame.Add(pictures.Count(Whole) - before);
            }

            Assert.All(pictures, p => Assert.True(Whole(p)));
            // 24 MiB at most one budget a frame, so no frame finishes two of these.
            var budget = 1024 * 1024;
            Assert.True(perFrame.Count >= 6 * 4 * 1024 * 1024 / budget, $"sent as {string.Join(", ", perFrame)}");
            Assert.All(perFrame, n => Assert.InRange(n, 0, 1));
            Assert.All(pictures, p => Assert.False(p.IsDecoded, "the CPU copy stayed after upload"));
        }
        finally
        {
            backend.WaitForPictures = true;
        }
    }

    [DisplayFact]
    public void APictureSentInBandsIsDrawnOnlyWhenWholeAndLooksAsIfSentAtOnce()
    {
        var backend = _window.Backend;
        var banded = new ImageTexture("bands", 1024, 1024, () => Halves(1024, 1024));
        var atOnce = new ImageTexture("at-once", 1024, 1024, () => Halves(1024, 1024));
        DrawList Showing(Texture t)
        {
            var list = new DrawList { ClearColor = Color.Black };
            list.AddQuad(new Vector2(0, 0), new Vector2(200, 0), new Vector2(200, 200), new Vector2(0, 200), Color.White, t);
            return list;
        }
        var reference = _window.RenderAndCapture(Showing(atOnce));
        banded.WaitPixels();

        var frames = new List<PixelImage>();
        backend.WaitForPictures = false;
        try
        {
            for (var i = 0; i < 16 && !Whole(banded); i++) frames.Add(_window.RenderAndCapture(Showing(banded)));
        }
        finally
        {
            backend.WaitForPictures = true;
        }

        Assert.True(frames.Count >= 4, $"whole after {frames.Count} frames");
        Assert.All(frames.SkipLast(1), f => Assert.Equal(new Rgba32(0, 0, 0, 255), f.GetPixel(100, 150)));
        foreach (var (x, y) in new[] { (100, 150), (100, 50) })
            Assert.Equal(reference.GetPixel(x, y), frames[^1].GetPixel(x, y));
        Assert.NotEqual(reference.GetPixel(100, 150), reference.GetPixel(100, 50));
    }

    // A file picture nobody reads hands its pixels to the upload, which flips and premultiplies them where they
    // lie; one that is read keeps its own copy untouched. Both must look the same on screen.
    [DisplayTheory]
    [InlineData(6)]
    [InlineData(7)]
    public void APictureReworkedInPlaceLooksLikeOneCopiedAndAReadOneKeepsItsPixels(int height)
    {
        var handed = new ImageTexture("in-place" + height, 4, height, () => Rows(4, height));
        var kept = new ImageTexture("kept" + height, 4, height, () => Rows(4, height));
        var read = kept.Pixels;
        DrawList Showing(Texture t)
        {
            var list = new DrawList { ClearColor = Color.Black };
            list.AddQuad(new Vector2(0, 0), new Vector2(40, 0), new Vector2(40, 10 * height), new Vector2(0, 10 * height), Color.White, t);
            return list;
        }
        var copied = _window.RenderAndCapture(Showing(kept));
        var inPlace = _window.RenderAndCapture(Showing(handed));

        Assert.False(handed.IsDecoded, "the handed picture's CPU copy stayed");
        Assert.Same(read, kept.Pixels);
        Assert.Equal(Rows(4, height).Data, read.Data);
        for (var y = 0; y < height; y++)
            Assert.Equal(copied.GetPixel(20, 10 * y + 5), inPlace.GetPixel(20, 10 * y + 5));
        // Row by row from the bottom, so a flip that missed a row (or premultiplied one twice) shows.
        Assert.NotEqual(copied.GetPixel(20, 5), copied.GetPixel(20, 10 * height - 5));
    }

    // Each row its own colour and half-covered ones in between, so order and premultiplying both show.
    private static PixelImage Rows(int w, int h)
    {
        var image = new PixelImage(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++) image.SetPixel(x, y, new Rgba32((byte)(30 * y + 20), (byte)(200 - 20 * y), 90, (byte)(y % 2 == 0 ? 255 : 128)));
        return image;
    }

    private static bool Whole(ImageTexture t) => t.BackendHandle is GpuTexture { IsComplete: true };

    // The upper half red, the lower half blue.
    private static PixelImage Halves(int w, int h)
    {
        var image = new PixelImage(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++) image.SetPixel(x, y, y >= h / 2 ? new Rgba32(230, 20, 20, 255) : new Rgba32(20, 20, 230, 255));
        return image;
    }

    [DisplayFact]
    public void TheFrameAfterAHoldSendsNoNewPictureButDrawsTheOldOnes()
    {
        var backend = _window.Backend;
        var old = new ImageTexture("held-old", 8, 8, () => Solid(8, 8, 200));
        var fresh = new ImageTexture("held-new", 8, 8, () => Solid(8, 8, 60));
        var list = new DrawList();
        list.AddQuad(new Vector2(0, 0), new Vector2(64, 0), new Vector2(64, 64), new Vector2(0, 64), Color.White, old);
        _window.RenderAndCapture(list);
        list.AddQuad(new Vector2(100, 0), new Vector2(164, 0), new Vector2(164, 64), new Vector2(100, 64), Color.White, fresh);
        fresh.WaitPixels();

        backend.WaitForPictures = false;
        try
        {
            backend.HoldNewPicturesOneFrame();
            var held = _window.RenderAndCapture(list);
            Assert.Null(fresh.BackendHandle);
            Assert.Equal(200, held.GetPixel(32, 32).R);

            _window.RenderAndCapture(list);
            Assert.NotNull(fresh.BackendHandle);
        }
        finally
        {
            backend.WaitForPictures = true;
        }

        // The first frame and the window tests wait for every picture: a hold does not apply to them.
        var waited = new ImageTexture("held-waited", 8, 8, () => Solid(8, 8, 90));
        list.AddQuad(new Vector2(200, 0), new Vector2(264, 0), new Vector2(264, 64), new Vector2(200, 64), Color.White, waited);
        backend.HoldNewPicturesOneFrame();
        _window.RenderAndCapture(list);
        Assert.NotNull(waited.BackendHandle);
    }

    private static PixelImage Solid(int w, int h, byte red)
    {
        var image = new PixelImage(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++) image.SetPixel(x, y, new Rgba32(red, 100, 100, 255));
        return image;
    }
}
