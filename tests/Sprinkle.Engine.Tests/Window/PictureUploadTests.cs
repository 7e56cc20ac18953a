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

    private static PixelImage Solid(int w, int h, byte red)
    {
        var image = new PixelImage(w, h);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++) image.SetPixel(x, y, new Rgba32(red, 100, 100, 255));
        return image;
    }
}
