/*
 * Checks ImageCodec in both directions: pictures are encoded to PNG and decoded again, a JPEG is
 * made by another library, and broken bodies must come back as failed results. Sample supplies the
 * small picture that most tests share by value, built anew on each call. HugePngHeader serves both
 * the table of bad bodies and the test that pins the reason for refusal.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace Sprinkle.Engine.Tests.Storage;

public class ImageCodecTests
{
    private static PixelImage Sample()
    {
        var img = new PixelImage(3, 2);
        img.SetPixel(0, 0, new Rgba32(255, 0, 0, 255));   // lower-left
        img.SetPixel(2, 1, new Rgba32(0, 0, 255, 128));   // upper-right, half transparent
        // Colour under zero alpha: a codec that premultiplies or clears hidden colour would lose
        // 10, 20, 30 and fail the round trip.
        img.SetPixel(1, 1, new Rgba32(10, 20, 30, 0));
        return img;
    }

    [Fact]
    public void PngRoundTripKeepsPixelsAndOrigin()
    {
        var img = Sample();
        var png = ImageCodec.EncodePng(img);

        var back = ImageCodec.Decode(png);
        Assert.True(back.Ok, back.Error);
        Assert.Equal(img.Data, back.Image!.Data);

        // Another decoder reads the file top-down: its first pixel is our upper-left, its last row our bottom row.
        var raw = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, raw.Data[..4]);
        // The picture is 3 pixels wide at 4 bytes each, so byte 12 starts the second row, which is
        // the bottom one and begins with the red pixel.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, raw.Data[(3 * 4)..(3 * 4 + 4)]);
    }

    [Fact]
    public void JpegDecodes()
    {
        var rgb = new byte[16 * 16 * 3];
        // A single flat colour keeps JPEG's block compression from adding edges, so the centre
        // pixel stays close to 200, 100, 50.
        for (var i = 0; i < rgb.Length; i += 3) (rgb[i], rgb[i + 1], rgb[i + 2]) = (200, 100, 50);
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, 16, 16, StbImageWriteSharp.ColorComponents.RedGreenBlue, ms, 95);

        var r = ImageCodec.Decode(ms.ToArray());
        Assert.True(r.Ok, r.Error);
        var p = r.Image!.GetPixel(8, 8);
        // JPEG is lossy, so each channel may drift by 10; alpha must be exactly 255 because the
        // format carries none.
        Assert.InRange(p.R, 190, 210);
        Assert.InRange(p.G, 90, 110);
        Assert.InRange(p.B, 40, 60);
        Assert.Equal(255, p.A);
    }

    public static TheoryData<string, byte[]?> BadBodies()
    {
        var png = ImageCodec.EncodePng(Sample());
        return new TheoryData<string, byte[]?>
        {
            { "null", null },
            { "empty", [] },
            { "text", "<html>not found</html>"u8.ToArray() },
            { "gif", "GIF89a\x01\x00\x01\x00"u8.ToArray() },
            { "png signature then noise", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3, 4, 5, 6, 7, 8, 9] },
            { "truncated png", png[..(png.Length / 2)] },
            { "declares 5000x5000", HugePngHeader() },
        };
    }

    [Theory]
    [MemberData(nameof(BadBodies))]
    public void BadBodiesFailWithoutThrowing(string label, byte[]? bytes)
    {
        // The label only names the row in a failure message. A null body is a legal argument and
        // fails like the others.
        var r = ImageCodec.Decode(bytes);
        Assert.False(r.Ok, label);
        Assert.Null(r.Image);
        Assert.NotEmpty(r.Error);
    }

    [Fact]
    public void OversizePictureIsRefusedBeforeDecoding()
    {
        // The message matters here: any other reason would mean the codec got past the declared
        // size and stumbled on the empty data after it.
        Assert.Contains("out of range", ImageCodec.Decode(HugePngHeader()).Error);
    }

    [Fact]
    public void SaveAndDecodeFileThroughDoubledSeparator()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sprinkle-codec-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Nothing has created the folder yet, so SavePng has to make both dir and pictures.
            var saved = ImageCodec.SavePng(Sample(), dir + "//pictures//a.png");
            Assert.True(saved.Ok, saved.Error);
            Assert.True(File.Exists(Path.Combine(dir, "pictures", "a.png")));
            Assert.Equal(Sample().Data, ImageCodec.DecodeFile(dir + "//pictures//a.png").Image!.Data);
            Assert.False(ImageCodec.DecodeFile(dir + "/missing.png").Ok);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>A PNG signature and an IHDR chunk declaring a picture bigger than we allocate for.</summary>
    private static byte[] HugePngHeader()
    {
        // The header declares 0x1388 = 5000 for each side, then depth 8 and colour type 6, four
        // bytes a pixel. The checksum fields hold zeros, so the size has to be refused without
        // relying on them.
        byte[] header =
        [
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A,
            0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            0x00, 0x00, 0x13, 0x88, 0x00, 0x00, 0x13, 0x88, // 5000 x 5000: 100 MB of pixels
            8, 6, 0, 0, 0,
            0, 0, 0, 0,
            0, 0, 0, 0, (byte)'I', (byte)'D', (byte)'A', (byte)'T',
            0, 0, 0, 0,
        ];
        return [.. header, .. new byte[64]];
    }
}
