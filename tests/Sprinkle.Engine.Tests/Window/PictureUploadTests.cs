using System.Numerics;

namespace Sprinkle.Engine.Tests.Window;

/// <summary>New pictures reach the GPU a few per frame, once decoded, and file pictures then drop their CPU copy.</summary>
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
            for (var frame = 0; frame < 10 && pictures.Any(p => p.BackendHandle is null); frame++)
            {
                var before = pictures.Count(p => p.BackendHandle is not null);
                _window.RenderAndCapture(list);
                perFrame.Add(pictures.Count(p => p.BackendHandle is not null) - before);
            }

            Assert.All(pictures, p => Assert.NotNull(p.BackendHandle));
            Assert.True(perFrame.Count >= 3, $"sent as {string.Join(", ", perFrame)}");
            Assert.All(perFrame, n => Assert.InRange(n, 1, 2));
            Assert.All(pictures, p => Assert.False(p.IsDecoded, "the CPU copy stayed after upload"));
        }
        finally
        {
            backend.WaitForPictures = true;
        }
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
