/*
 * Fixes the coordinate rules of PixelImage: the origin is at the lower left, rows run upwards, and
 * blocks are given as x, y, width and height. The first tests cover reading, writing and refusal
 * at the edges. Later ones follow the dirty rectangle, which grows with each write and is emptied
 * when taken, into ImageTexture, which uses it to decide what to upload. The last two cover the
 * top-down order used for the GPU, then resizing and cropping.
 */
namespace Sprinkle.Engine.Tests.Storage;

public class PixelImageTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);
    private static readonly Rgba32 Blue = new(0, 0, 255, 255);

    [Fact]
    public void BlockWriteLandsAtLowerLeftOrigin()
    {
        var img = new PixelImage(5, 4);
        // Rows of the block go bottom-up: the first two pixels are its bottom row.
        img.SetPixels(new PixelRect(1, 2, 2, 2), [Red, Red, Blue, Blue]);

        Assert.Equal(Red, img.GetPixel(1, 2));
        Assert.Equal(Red, img.GetPixel(2, 2));
        Assert.Equal(Blue, img.GetPixel(1, 3));
        Assert.Equal(default, img.GetPixel(0, 2));
        Assert.Equal([Red, Red, Blue, Blue], img.GetPixels(new PixelRect(1, 2, 2, 2)));
    }

    [Fact]
    public void WholeArraysRoundTrip()
    {
        var img = new PixelImage(3, 2);
        var px = Enumerable.Range(0, 6).Select(i => new Rgba32((byte)i, (byte)(i * 2), (byte)(i * 3), 255)).ToArray();
        img.SetPixels(px);
        Assert.Equal(px, img.GetPixels());
        // Index 4 in a picture 3 wide is 1 x 3 + 1, that is x 1 and y 1.
        Assert.Equal(px[4], img.GetPixel(1, 1));

        var colours = img.GetColors();
        // Clearing in between makes sure the comparison sees what SetColors wrote, and that the
        // trip through GetColors loses nothing.
        img.Fill(default);
        img.SetColors(colours);
        Assert.Equal(px, img.GetPixels());
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(12, false)]
    public void FloatAlphaAgainstThreshold(byte alpha, bool above)
    {
        var img = new PixelImage(1, 1);
        img.SetPixel(0, 0, new Rgba32(0, 0, 0, alpha));
        // 13 / 255 is about 0.051 and 12 / 255 about 0.047, so these are the neighbouring byte
        // values on either side of 0.05.
        Assert.Equal(above, img.GetColor(0, 0).A > 0.05f);
    }

    [Fact]
    public void BlocksOutsideThePictureAreRefused()
    {
        var img = new PixelImage(4, 4);
        // Starts at x 3 and is 2 wide, so it reaches past the picture's width of 4.
        Assert.Throws<ArgumentOutOfRangeException>(() => img.GetPixels(new PixelRect(3, 3, 2, 1)));
        // The block needs four pixels and gets one. Assert.Throws wants this exact type, so a
        // derived exception would fail.
        Assert.Throws<ArgumentException>(() => img.SetPixels(new PixelRect(0, 0, 2, 2), [Red]));
        Assert.Equal(default, img.GetPixel(-1, 0));
        img.SetPixel(4, 0, Red); // ignored, not thrown
    }

    [Fact]
    public void DirtyRectangleIsTheUnionSinceLastTake()
    {
        var img = new PixelImage(10, 10);
        // A new picture counts as wholly changed, so it has to be taken once before single changes
        // can be seen.
        Assert.Equal(img.Bounds, img.TakeDirtyRect());
        Assert.Null(img.DirtyRect);

        img.SetPixel(2, 3, Red);
        img.Fill(new PixelRect(6, 7, 2, 2), Blue);
        img.Fill(new PixelRect(8, 8, 5, 5), Blue); // clipped to the picture
        // The last fill is clipped from 5 x 5 to 2 x 2. The union runs from (2,3) up to but not
        // including (10,10), so it is 8 wide and 7 high.
        Assert.Equal(new PixelRect(2, 3, 8, 7), img.TakeDirtyRect());
        Assert.Null(img.TakeDirtyRect());
    }

    [Fact]
    public void UploadSendsWholePictureFirstThenOnlyChanges()
    {
        var tex = new ImageTexture("t", new PixelImage(8, 8));
        Assert.Equal(new PixelRect(0, 0, 8, 8), tex.TakeUpload(fullUpload: true));
        Assert.Null(tex.TakeUpload());

        tex.Pixels.SetPixel(1, 1, Red);
        tex.Pixels.SetPixel(3, 2, Red);
        // Two single pixels give one rectangle around both: x 1 to 3 and y 1 to 2, hence 3 wide
        // and 2 high.
        Assert.Equal(new PixelRect(1, 1, 3, 2), tex.TakeUpload());
        Assert.False(tex.NeedsUpload);
        Assert.Null(tex.TakeUpload());
    }

    [Fact]
    public void TopDownBlockMatchesGpuRowOrder()
    {
        var img = new PixelImage(3, 3);
        img.SetPixel(1, 0, Red);  // bottom row
        img.SetPixel(1, 1, Blue);
        var block = new PixelRect(1, 0, 1, 2);

        // In top-down order the block starts one row below the top and its first row is the upper one.
        Assert.Equal(new PixelRect(1, 1, 1, 2), img.TopDownRect(block));
        // The block covers y 0 and 1 of a picture 3 high, so its top-down start is 3 - 0 - 2 = 1.
        // The upper row, blue, comes first.
        Assert.Equal(new byte[] { 0, 0, 255, 255, 255, 0, 0, 255 }, img.ToTopDown(block));

        var whole = img.ToTopDown();
        Assert.Equal(img.Data, PixelImage.FromTopDown(3, 3, whole).Data);
        Assert.Equal(255, whole[(2 * 3 + 1) * 4]); // red sits in the last top-down row
    }

    [Fact]
    public void ResizeKeepsCornersAndUniformAreas()
    {
        var img = new PixelImage(2, 2);
        img.Fill(Blue);
        img.SetPixel(0, 0, Red);
        var big = img.Resized(8, 8);
        Assert.Equal(Red, big.GetPixel(0, 0));
        Assert.Equal(Blue, big.GetPixel(7, 7));

        var crop = big.Crop(new PixelRect(6, 6, 2, 2));
        // This corner of the enlarged picture lies farthest from the red one, so no red may have
        // been blended into it.
        Assert.All(crop.GetPixels(), p => Assert.Equal(Blue, p));
    }
}
