/*
 * Feeds ImageCodec hand-built JPEG and PNG bytes that break one rule each, and checks the refusal,
 * its reason and the time it took. Small helpers assemble JPEG segments here, while PngBuilder
 * makes chunks and pixel streams. Hostile is the shared table of bad inputs, also used by the fuzz
 * test, and Honest is its counterweight: valid files that the same limits must let through. Two
 * further tests bound the memory spent on an over-long stream and follow a refusal up through
 * AssetLibrary.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Sprinkle.Engine.Tests.Storage;

/// <summary>Crafted pictures that hang, exhaust or confuse a decoder: each is refused quickly with a reason.</summary>
public class ImageFenceTests
{
    /// <summary>
    /// An APP0 segment. Its length 0x10 = 16 counts the two length bytes but not the marker, so the
    /// array is 18 bytes long.
    /// </summary>
    private static readonly byte[] Jfif = [0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0];

    /// <summary>
    /// Adds only the start marker. No end marker follows, so a row that wants one passes it as a
    /// part.
    /// </summary>
    private static byte[] Jpeg(params byte[][] parts) => [0xFF, 0xD8, .. parts.SelectMany(p => p)];

    private static byte[] Frame(int width, int height)
    {
        // A one-component frame header of length 0x0B = 11: two length bytes, one for precision,
        // four for the size, one for the component count and three for the component. Height sits
        // at offset 5, before width at 7.
        byte[] f = [0xFF, 0xC0, 0x00, 0x0B, 8, 0, 0, 0, 0, 1, 1, 0x11, 0];
        BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(5), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(7), (ushort)width);
        return f;
    }

    /// <summary>
    /// A scan header for one component has length 6 + 2 x 1 = 8. The last two bytes, 0x12 and 0x34,
    /// lie beyond that length and stand as entropy-coded data.
    /// </summary>
    private static readonly byte[] Scan = [0xFF, 0xDA, 0x00, 0x08, 1, 1, 0, 0, 0x3F, 0, 0x12, 0x34];

    /// <summary>
    /// Writes the signature and the given chunks as they are, with no end chunk added, so rows can
    /// leave chunks out or put them in the wrong order.
    /// </summary>
    private static byte[] PngWithChunks(params byte[][] chunks) => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, .. chunks.SelectMany(c => c)];

    private static byte[] ValidRgba(int w, int h) => PngBuilder.File(PngBuilder.Header(w, h), PngBuilder.Compress(PngBuilder.SolidRows(w, h, [1, 2, 3, 4], false)));

    /// <summary>
    /// Each row holds a label, the bytes and a fragment of the expected error. The fragment proves
    /// that the intended check fired and not some later one. The fuzz test picks the bytes by
    /// position, row[1], so keep them second.
    /// </summary>
    public static TheoryData<string, byte[], string> Hostile()
    {
        // A valid file to cut. Dropping its last 12 bytes removes exactly the end chunk (length,
        // name, no data, checksum), so what remains stops at a chunk boundary.
        var ok = ValidRgba(4, 4);
        // A segment length counts its own two bytes, so 0 and 1 are impossible, and a reader that
        // steps by them could stand still or go back. For the inflating rows, compare sizes: a 1x1
        // RGBA picture needs 5 raw bytes, one filter byte and four of pixel, against the 64 MB its
        // stream unpacks to.
        var data = new TheoryData<string, byte[], string>
        {
            { "jpeg first segment runs past the end", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x03], "past the end" },
            { "jpeg segment length 0", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x00, 0xFF, 0xD9], "past the end" },
            { "jpeg segment length 1", [0xFF, 0xD8, 0xFF, 0xFE, 0x00, 0x01, 0xFF, 0xD9], "past the end" },
            { "jpeg only its signature", [0xFF, 0xD8, 0xFF], "before its first scan" },
            { "jpeg fill bytes to the end", [0xFF, 0xD8, .. Enumerable.Repeat((byte)0xFF, 64)], "before its first scan" },
            { "jpeg ends after its header segments", Jpeg(Jfif), "before its first scan" },
            { "jpeg end marker before any scan", Jpeg(Jfif, Frame(8, 8), [0xFF, 0xD9]), "before its first scan" },
            { "jpeg scan before the frame header", Jpeg(Jfif, Scan), "before the frame" },
            { "jpeg frame of height 0", Jpeg(Frame(8, 0), Scan), "out of range" },
            { "jpeg 9000 pixels wide", Jpeg(Frame(9000, 8), Scan), "out of range" },
            { "jpeg two frame headers", Jpeg(Frame(8, 8), Frame(8, 8), Scan), "second frame" },
            { "jpeg scan header of the wrong length", Jpeg(Frame(8, 8), [0xFF, 0xDA, 0x00, 0x09, 1, 1, 0, 0, 0x3F, 0, 0]), "wrong length" },
            { "jpeg thousands of scans", Jpeg([.. Frame(8, 8), .. Enumerable.Range(0, 1000).SelectMany(_ => Scan)]), "scans" },
            { "png chunk runs past the end", ok[..50], "past the end" },
            { "png chunk length 0xFFFFFFFF", PngWithChunks(PngBuilder.Chunk("IHDR", PngBuilder.Header(4, 4)), [0xFF, 0xFF, 0xFF, 0xFF, (byte)'I', (byte)'D', (byte)'A', (byte)'T', 0, 0, 0, 0]), "past the end" },
            { "png first chunk not the header", PngWithChunks(PngBuilder.Chunk("tEXt", [1]), PngBuilder.Chunk("IHDR", PngBuilder.Header(4, 4))), "first chunk" },
            { "png rgb at depth 4", PngBuilder.File(PngBuilder.Header(4, 4, depth: 4, colour: 2), PngBuilder.Compress(new byte[64])), "unknown picture format" },
            { "png interlace method 2", PngBuilder.File(PngBuilder.Header(4, 4, interlace: 2), PngBuilder.Compress(new byte[80])), "unknown picture format" },
            { "png cut at a chunk boundary", ok[..^12], "before its end chunk" },
            { "png without pixel data", PngWithChunks(PngBuilder.Chunk("IHDR", PngBuilder.Header(4, 4)), PngBuilder.Chunk("IEND", [])), "no pixel data" },
            { "png chunk with a bad name", PngWithChunks(PngBuilder.Chunk("IHDR", PngBuilder.Header(4, 4)), PngBuilder.Chunk("ID#T", [1])), "valid name" },
            { "png declares 5000x5000", PngBuilder.File(PngBuilder.Header(5000, 5000), PngBuilder.Compress(new byte[64])), "out of range" },
            // Small files whose pixel stream inflates far beyond what the header's picture needs.
            { "png 1x1 inflating to 64 MB", PngBuilder.File(PngBuilder.Header(1, 1), PngBuilder.CompressedZeros(64 << 20)), "compressed pixel data" },
            { "png 16-bit 2x2 inflating to 64 MB", PngBuilder.File(PngBuilder.Header(2, 2, depth: 16), PngBuilder.CompressedZeros(64 << 20)), "compressed pixel data" },
            { "png interlaced 3x3 inflating to 64 MB", PngBuilder.File(PngBuilder.Header(3, 3, interlace: 1), PngBuilder.CompressedZeros(64 << 20)), "compressed pixel data" },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task HostilePicturesAreRefusedQuicklyWithAReason(string label, byte[] bytes, string reason)
    {
        var watch = Stopwatch.StartNew();
        // Decoding runs on another thread so that a hang loses the race against the delay and
        // fails this test, instead of blocking the whole run. The hung task is not cancelled.
        var task = Task.Run(() => ImageCodec.Decode(bytes));
        var finished = await Task.WhenAny(task, Task.Delay(TimeSpan.FromSeconds(5)));
        Assert.True(finished == task, $"{label}: the decoder did not return");
        // The task has finished by now; awaiting it yields the result or rethrows what Decode
        // threw.
        var r = await task;
        Assert.False(r.Ok, label);
        Assert.Contains(reason, r.Error);
        // Tighter than the 5 second race: a decode that returns but is slow fails too. The watch
        // started before the task was queued, so queueing counts.
        Assert.True(watch.ElapsedMilliseconds < 2000, $"{label}: {watch.ElapsedMilliseconds} ms");
    }

    /// <summary>
    /// Sixteen-bit samples are big-endian and the expected value is their high byte: 10, 0 becomes
    /// 10. Layouts without alpha must come out with 255.
    /// </summary>
    public static TheoryData<string, byte, byte, byte[], Rgba32> Honest() => new()
    {
        { "rgba 8-bit", 8, 6, [10, 20, 30, 40], new Rgba32(10, 20, 30, 40) },
        { "rgba 16-bit", 16, 6, [10, 0, 20, 0, 30, 0, 255, 255], new Rgba32(10, 20, 30, 255) },
        { "grey 1-bit", 1, 0, [0xFF], new Rgba32(255, 255, 255, 255) },
        { "rgb 16-bit", 16, 2, [200, 0, 100, 0, 50, 0], new Rgba32(200, 100, 50, 255) },
    };

    /// <summary>The bound on the pixel stream is exact enough that honest files of every layout still decode.</summary>
    [Theory]
    [MemberData(nameof(Honest))]
    public void HonestFilesOfEveryDepthAndInterlaceDecode(string label, byte depth, byte colour, byte[] pixel, Rgba32 expected)
    {
        // Interlacing splits the picture into seven passes with their own row widths. 13 x 7 is no
        // multiple of the 8 x 8 pattern, so several passes have partial rows, where a wrongly
        // computed stream size would show.
        foreach (var interlaced in new[] { false, true })
        {
            // Grey 1-bit packs eight pixels a byte: 8 wide keeps one pixel value per byte in every pass.
            var (w, h) = depth == 1 ? (8, 5) : (13, 7);
            var rows = depth == 1 ? PackedOnes(w, h, interlaced) : PngBuilder.SolidRows(w, h, pixel, interlaced);
            var png = PngBuilder.File(PngBuilder.Header(w, h, depth, colour, (byte)(interlaced ? 1 : 0)), PngBuilder.Compress(rows));
            var r = ImageCodec.Decode(png);
            Assert.True(r.Ok, $"{label} interlaced={interlaced}: {r.Error}");
            // Opposite corners, lower right and then upper left. When interlaced, they come from
            // different passes: the upper left is in the first, the lower right in the fifth or
            // sixth.
            Assert.Equal(expected, r.Image!.GetPixel(w - 1, 0));
            Assert.Equal(expected, r.Image.GetPixel(0, h - 1));
        }
    }

    // An all-white 1-bit picture: each pass row is ceil(width / 8) bytes of ones.
    private static byte[] PackedOnes(int w, int h, bool interlaced)
        => PngBuilder.SolidRows(w, h, interlaced, pw => Enumerable.Repeat((byte)0xFF, (pw + 7) / 8).ToArray());

    [Fact]
    public void AStreamThatInflatesPastItsRowsDecodesOnlyWhatTheHeaderNeeds()
    {
        // Within the compressed bound but inflating to 256 MB: the decoder stops at the last row.
        var png = PngBuilder.File(PngBuilder.Header(1024, 1024), PngBuilder.CompressedZeros(256L << 20));
        // The counter covers this thread only, so Decode is called directly and not through a
        // task. It is read after the file is built, which keeps the builder's own memory out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var r = ImageCodec.Decode(png);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(watch.ElapsedMilliseconds < 2000, $"{watch.ElapsedMilliseconds} ms");
        // The picture takes 1024 x 1024 x 4 bytes = 4 MB, which leaves another 4 MB for working
        // memory. Inflating the whole stream into memory would go far beyond that.
        Assert.True(allocated < 8L << 20, $"{allocated} bytes");
        // Decoding and refusing are both accepted; only the cost is fixed.
        if (r.Ok) Assert.Equal((1024, 1024), (r.Image!.Width, r.Image.Height));
    }

    [Fact]
    public void ADamagedSpriteFileIsRefusedAtLoadAndTheGameGoesOn()
    {
        var root = Path.Combine(Path.GetTempPath(), "sprinkle-sprites-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sprites"));
            // JPEG bytes under a .png name, with a segment that runs past the end of the file.
            File.WriteAllBytes(Path.Combine(root, "sprites", "hangs.png"), [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x03]);
            File.WriteAllBytes(Path.Combine(root, "sprites", "good.png"), ValidRgba(4, 4));
            using var host = new HeadlessHost();
            var assets = new AssetLibrary(root);

            var watch = Stopwatch.StartNew();
            // The refusal reaches the caller as null, and the log carries the sprite's name. The
            // good sprite is loaded afterwards from the same library to show that the failure left
            // it usable.
            Assert.Null(assets.LoadSprite("hangs"));
            Assert.True(watch.ElapsedMilliseconds < 2000);
            Assert.True(host.Recorder.Contains("Sprite \"hangs\" refused", LogLevel.Error));
            Assert.NotNull(assets.LoadSprite("good"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
