/*
 * Builds a repeatable list of damaged pictures and decodes them side by side, watching time,
 * memory and exceptions. The inputs are made first, on one thread, from the sorted sprites, JPEG
 * copies of some of them and the Hostile table. The parallel loop then only records: problems go
 * into a concurrent queue and the extremes into shared counters, which are judged and printed
 * after the loop ends.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using StbImageWriteSharp;
using Xunit.Abstractions;

namespace Sprinkle.Engine.Tests.Storage;

/// <summary>
/// Thousands of damaged copies of the game's own sprites (and JPEGs made from them), decoded in parallel:
/// none may hang, throw or take more memory than its declared picture.
/// </summary>
public class ImageFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// A fixed seed gives the same mutants on each run while the sprites stay the same, so a
    /// failure's index can be reproduced. Adding or reordering random calls changes the mutants
    /// that follow.
    /// </summary>
    private const int Seed = 20261227;
    private const int PngMutants = 1500;
    private const int JpegMutants = 700;
    private static readonly TimeSpan PerDecodeLimit = TimeSpan.FromSeconds(2);

    [Fact]
    public async Task MutatedSpritesNeverHangThrowOrBalloon()
    {
        var sprites = Directory.GetFiles(Path.Combine(AssetLibrary.FindAssetsFolder()!, "sprites"), "*.png", SearchOption.AllDirectories);
        // The file system promises no order, and the mutants are chosen by index.
        Array.Sort(sprites, StringComparer.Ordinal);
        // Without this floor, a missing or nearly empty sprite folder would make the test pass on
        // little variety.
        Assert.True(sprites.Length >= 100, $"only {sprites.Length} sprites found");
        var pngs = sprites.Select(File.ReadAllBytes).ToArray();
        // Every twelfth sprite: 100 of them give indices 0 to 96, nine JPEGs.
        var jpegs = pngs.Where((_, i) => i % 12 == 0).Select(ToJpeg).ToArray();

        var random = new Random(Seed);
        var inputs = new List<byte[]>();
        for (var i = 0; i < PngMutants; i++) inputs.Add(Mutate(random, pngs[random.Next(pngs.Length)], png: true));
        for (var i = 0; i < JpegMutants; i++) inputs.Add(Mutate(random, jpegs[random.Next(jpegs.Length)], png: false));
        inputs.AddRange(ImageFenceTests.Hostile().Select(row => (byte[])row[1]));

        // Threads add to the queue instead of asserting, since a throw would end the loop early;
        // all problems are then reported together.
        var failures = new ConcurrentQueue<string>();
        long decoded = 0, slowestTicks = 0, mostAllocated = 0;
        var startSet = Process.GetCurrentProcess().WorkingSet64;
        // A few threads: enough to decode side by side, few enough to leave the machine to other tests.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Min(4, Environment.ProcessorCount) };
        // Wrapped in a task so that the test can stop waiting. Parallel.For itself blocks until
        // its last decode returns.
        var run = Task.Run(() => Parallel.For(0, inputs.Count, parallel, i =>
        {
            var bytes = inputs[i];
            // Counted per thread, so the decodes running beside this one do not add to it. Both
            // readings must stay on the same thread, with no await between them.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            try
            {
                var r = ImageCodec.Decode(bytes);
                // A mutant may still decode, which is fine; a refusal has to say why.
                if (r.Ok) Interlocked.Increment(ref decoded);
                else if (string.IsNullOrEmpty(r.Error)) failures.Enqueue($"#{i}: failed without a reason");
            }
            catch (Exception e)
            {
                failures.Enqueue($"#{i}: {e.GetType().Name}: {e.Message}");
            }
            var elapsed = watch.Elapsed;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            InterlockedMax(ref slowestTicks, elapsed.Ticks);
            InterlockedMax(ref mostAllocated, allocated);
            if (elapsed > PerDecodeLimit) failures.Enqueue($"#{i}: {elapsed.TotalMilliseconds:F0} ms");
            // At most the declared picture, the flip's row and change.
            var declared = ImageCodec.TryReadSize(bytes, out var w, out var h, out _) ? 4L * w * h : 0;
            // 256 << 10 is 262,144 bytes of slack. A 64x64 picture declares 16,384 bytes and may
            // use 278,528. When no size can be read, the slack is all that is allowed.
            if (allocated > declared + (256 << 10)) failures.Enqueue($"#{i}: {allocated} bytes for a {w}x{h} picture");
        }));
        var finished = await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(60)));
        Assert.True(finished == run, "the fuzz run did not finish: a decode hangs");
        // WhenAny does not rethrow, so this await brings out an exception from the loop itself.
        await run;

        // Reported but not asserted, because the working set belongs to the whole process and
        // other tests move it.
        var grown = Process.GetCurrentProcess().WorkingSet64 - startSet;
        output.WriteLine($"{inputs.Count} inputs, {decoded} decoded, slowest {TimeSpan.FromTicks(slowestTicks).TotalMilliseconds:F1} ms, " +
                         $"most managed bytes per decode {mostAllocated}, working set grew {grown >> 20} MB");
        Assert.True(inputs.Count >= 2000);
        Assert.Empty(failures);
    }

    private static void InterlockedMax(ref long target, long value)
    {
        // Retries until the value is stored or no longer the larger. With target 5 and value 9, if
        // another thread writes 7 first, the exchange returns 7 instead of 5, and the loop reads
        // again and tries 9 against 7.
        for (var seen = Interlocked.Read(ref target); value > seen; seen = Interlocked.Read(ref target))
            if (Interlocked.CompareExchange(ref target, value, seen) == seen) return;
    }

    private static byte[] ToJpeg(byte[] png)
    {
        var image = ImageCodec.Decode(png).Image!;
        using var ms = new MemoryStream();
        // The writer wants the top row first, whereas PixelImage keeps the bottom row first.
        new ImageWriter().WriteJpg(image.ToTopDown(), image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, ms, 85);
        return ms.ToArray();
    }

    /// <summary>One to three random damages; PNG chunks often get their checksums mended so the damage reaches the decoder.</summary>
    private static byte[] Mutate(Random random, byte[] source, bool png)
    {
        var bytes = source.ToList();
        // Next(1, 4) gives 1 to 3 rounds. The count check is needed because a cut at position 0
        // empties the list, and the next index would then be out of range.
        for (var n = random.Next(1, 4); n > 0 && bytes.Count > 0; n--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    for (var k = random.Next(1, 9); k > 0; k--)
                    {
                        var bit = random.Next(bytes.Count);
                        bytes[bit] ^= (byte)(1 << random.Next(8));
                    }
                    break;
                case 1:
                    byte[] interesting = [0x00, 0xFF, 0x7F, 0x80, 0x01, 0xFE];
                    bytes[at] = interesting[random.Next(interesting.Length)];
                    break;
                case 2:
                    // Keeps only the bytes before the chosen position, like a broken download.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    var word = new byte[4];
                    // One time in four the largest 32-bit value, otherwise a random one below
                    // 2^31: aimed at length and size fields. Near the end only the bytes that fit
                    // are written.
                    BinaryPrimitives.WriteUInt32BigEndian(word, random.Next(4) == 0 ? 0xFFFFFFFF : (uint)random.Next());
                    for (var k = 0; k < 4 && at + k < bytes.Count; k++) bytes[at + k] = word[k];
                    break;
                case 4:
                    var len = Math.Min(random.Next(1, 256), bytes.Count - at);
                    // Duplicates a run of up to 255 bytes elsewhere, which shifts all that follows
                    // it.
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, len));
                    break;
                default:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 64), bytes.Count - at));
                    break;
            }
        }
        var result = bytes.ToArray();
        // True for 1 and 2 out of 0, 1, 2, so two thirds of the PNGs are mended. The rest keep
        // wrong checksums.
        if (png && random.Next(3) > 0) MendChecksums(result);
        return result;
    }

    private static void MendChecksums(byte[] png)
    {
        // Walks the chunks after the 8-byte signature. A chunk takes 12 bytes plus its data: an
        // IHDR at 8 with length 13 has its checksum computed over the 17 bytes from 12, stored at
        // 29, and the next chunk starts at 33.
        for (var pos = 8; pos + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos));
            // A damaged length that leaves the file ends the walk; later bytes stay unmended. It
            // also keeps the casts to int below within range.
            if (length > png.Length - pos - 12) return;
            var crc = PngBuilder.Crc32(png.AsSpan(pos + 4, 4 + (int)length));
            BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(pos + 8 + (int)length), crc);
            pos += 12 + (int)length;
        }
    }
}
