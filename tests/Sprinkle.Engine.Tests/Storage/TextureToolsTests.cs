/*
 * Checks how textures and sprites are built, cropped, read back and saved. The three tests that
 * need real pixels share the picture from Quadrants, whose two colours show which corner a pixel
 * came from. Pixel coordinates start at the lower left, so (0, 0) is red and the highest corner is
 * blue.
 */
using System.Numerics;

namespace Sprinkle.Engine.Tests.Storage;

public class TextureToolsTests
{
    private static ImageTexture Quadrants()
    {
        // 4x4: lower-left quadrant red, the rest blue.
        var img = new PixelImage(4, 4);
        img.Fill(new Rgba32(0, 0, 255, 255));
        // Painted after the full blue fill; in the other order blue would cover the red corner.
        img.Fill(new PixelRect(0, 0, 2, 2), new Rgba32(255, 0, 0, 255));
        return TextureTools.CreateTexture("quad", img);
    }

    [Fact]
    public void SpriteFromTextureWithLowerLeftPivot()
    {
        var s = TextureTools.CreateSprite(Quadrants(), TextureTools.PivotLowerLeft);
        Assert.Equal(Vector2.Zero, s.Pivot);
        Assert.Equal(new RectangleF(0, 0, 4, 4), s.Rect);
        Assert.Equal(new Rgba32(255, 0, 0, 255), s.GetPixel(0, 0));
    }

    [Fact]
    public void SpritePixelsAreItsRectangleOnly()
    {
        // The rectangle straddles the quadrant border: sprite pixel (0, 0) is texture pixel (1,
        // 1), red, and sprite pixel (1, 1) is texture pixel (2, 2), blue.
        var s = TextureTools.CreateSprite(Quadrants(), TextureTools.PivotCentre, new RectangleF(1, 1, 2, 2));
        var px = TextureTools.ReadPixels(s)!;
        Assert.Equal((2, 2), (px.Width, px.Height));
        Assert.Equal(new Rgba32(255, 0, 0, 255), px.GetPixel(0, 0));
        Assert.Equal(new Rgba32(0, 0, 255, 255), px.GetPixel(1, 1));
    }

    [Fact]
    public void SavedSpriteIsResampledPng()
    {
        // The GUID keeps parallel or repeated runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), "sprinkle-sprite-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var r = TextureTools.SaveSpritePng(TextureTools.CreateSprite(Quadrants(), Vector2.Zero), 8, 6, path);
            Assert.True(r.Ok, r.Error);
            var back = ImageCodec.DecodeFile(path).Image!;
            Assert.Equal((8, 6), (back.Width, back.Height));
            Assert.Equal(new Rgba32(255, 0, 0, 255), back.GetPixel(0, 0));
            Assert.Equal(new Rgba32(0, 0, 255, 255), back.GetPixel(7, 5));
        }
        finally
        {
            // Runs after a failed assertion too, and File.Delete accepts a file that was not
            // written.
            File.Delete(path);
        }
    }

    [Fact]
    public void UnreadablePicturesGiveNothing()
    {
        using var host = new HeadlessHost();
        Assert.Null(TextureTools.LoadTexture("bad", [1, 2, 3]));
        Assert.True(host.Recorder.Contains("\"bad\" could not be decoded", LogLevel.Warning));
        Assert.Null(TextureTools.LoadSprite("bad", null, Vector2.Zero));

        // Made from a name and a size with no pixel data, so reading yields null and saving
        // reports failure through Ok instead of throwing.
        var gpuOnly = new Sprite(new Texture("gpu", 4, 4));
        Assert.Null(TextureTools.ReadPixels(gpuOnly));
        Assert.False(TextureTools.SaveSpritePng(gpuOnly, 4, 4, Path.Combine(Path.GetTempPath(), "never.png")).Ok);
    }
}
