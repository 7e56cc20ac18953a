using System.Diagnostics;
using Sprinkle.FakeServices;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

/// <summary>A large downloaded picture is encoded and decoded off the main thread: no frame freezes.</summary>
public class PictureCacheThreadTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    // Noise does not compress: encoding it takes the longest of any picture of its size.
    private static readonly Lazy<byte[]> Noise = new(() =>
    {
        var image = new PixelImage(2048, 2048);
        new Random(7).NextBytes(image.Data);
        for (var i = 3; i < image.Data.Length; i += 4) image.Data[i] = 255;
        return ImageCodec.EncodePng(image);
    });

    private static TimeSpan StepUntilTimed(HeadlessHost host, Func<bool> condition)
    {
        var slowest = TimeSpan.Zero;
        FakeServerFixture.StepUntil(host, () =>
        {
            if (condition()) return true;
            var watch = Stopwatch.StartNew();
            host.Step();
            if (watch.Elapsed > slowest) slowest = watch.Elapsed;
            return condition();
        }, seconds: 30);
        return slowest;
    }

    [Fact]
    public void ALargePictureIsCachedAndServedWithoutFreezingAFrame()
    {
        using var host = new HeadlessHost();
        NetSettings.Of(host).PictureMaxBytes = 32 << 20; // the noise picture is 16 MB
        var url = fake.Serve(FakeReply.Png(Noise.Value));
        var got = new List<ImageTexture>();

        DownloadCachesMgr.Instance.LoadImage(url, got.Add);
        var slowest = StepUntilTimed(host, () => got.Count == 1);
        Assert.True(slowest < TimeSpan.FromMilliseconds(250), $"a frame took {slowest.TotalMilliseconds:F0} ms");
        Assert.True(File.Exists(FileStore.Normalize(DownloadCachesMgr.CachePath(url))));

        // From the cache: not decoded inside the call, handed over a few frames later.
        var watch = Stopwatch.StartNew();
        DownloadCachesMgr.Instance.LoadImage(url, got.Add);
        Assert.True(watch.ElapsedMilliseconds < 100, $"LoadImage took {watch.ElapsedMilliseconds} ms");
        Assert.Single(got);
        slowest = StepUntilTimed(host, () => got.Count == 2);
        Assert.True(slowest < TimeSpan.FromMilliseconds(250), $"a frame took {slowest.TotalMilliseconds:F0} ms");
        Assert.Equal(got[0].Pixels.Data, got[1].Pixels.Data);
        Assert.Single(fake.Server.RequestsTo(new Uri(url).AbsolutePath));
    }

    [Fact]
    public void AManagerThatEndsWhilePictureWorkRunsCallsNobody()
    {
        using var host = new HeadlessHost();
        host.Catalog.Add("Next", _ => { });
        NetSettings.Of(host).PictureMaxBytes = 32 << 20;
        var url = fake.Serve(FakeReply.Png(Noise.Value));
        var calls = 0;
        DownloadCachesMgr.Instance.LoadImage(url, _ => calls++);
        FakeServerFixture.StepUntil(host, () => PictureDownloads.Of(host).RunningCount == 0, seconds: 30);
        host.Step();

        // The encode has started; the scene ends under it.
        host.Scenes.LoadScene("Next");
        host.Step();
        Thread.Sleep(1500);
        host.Step(5);
        Assert.Equal(0, calls);
    }
}
