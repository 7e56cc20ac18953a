/*
 * Tests the picture cache against a local fake web server: a picture is fetched once, written to a
 * file named after its address, and read from there afterwards. Downloads finish only while the
 * host steps, so tests wait with StepUntil; a cached picture is handed over inside LoadImage
 * itself. Making the manager empties the cache folder, and a new scene brings a new manager, so
 * the moment when Instance is first used matters to several tests.
 */
using System.Net;
using System.Net.Sockets;
using Sprinkle.Engine;
using Sprinkle.FakeServices;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

/// <summary>
/// The server is shared by the tests of this class, so each asks Serve for an address of its own,
/// which keeps the request counts apart.
/// </summary>
public class PictureCacheTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    private static string Folder(HeadlessHost host) => Path.Combine(host.Folders.DataPath, "Download", "Image");

    /// <summary>
    /// Paths relative to the cache folder, subfolders included, in ordinal order so that
    /// comparisons do not depend on the file system.
    /// </summary>
    private static string[] CachedNames(HeadlessHost host)
        => Directory.GetFiles(Folder(host), "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Folder(host), f)).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// The hash runs over four bytes per character, so a tool that hashes "abc" as UTF-8 gives
    /// another name. With a different encoding, files already stored would not be found.
    /// </summary>
    [Theory]
    [InlineData("abc", "7cda010d05f6989c2bf3f27fa71fe33e")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    public void FileNamesAreTheMd5OfTheAddressAsUtf32(string url, string name)
    {
        Assert.Equal(name, DownloadCachesMgr.StrToMD5(url));
        Assert.Equal(name, DownloadCachesMgr.GetFileName(url));
    }

    [Fact]
    public void APictureIsDownloadedOnceAndThenServedAtOnceFromTheFile()
    {
        using var host = new HeadlessHost();
        var url = fake.Serve(FakeReply.Picture(16, 8, 255, 120, 40));
        var got = new List<ImageTexture>();

        DownloadCachesMgr.Instance.LoadImage(url, got.Add);
        // The callback does not run inside LoadImage when the file is missing; it needs the steps
        // below.
        Assert.Empty(got);
        FakeServerFixture.StepUntil(host, () => got.Count == 1);

        var file = Path.Combine(Folder(host), DownloadCachesMgr.GetFileName(url));
        Assert.True(ImageCodec.IsPng(File.ReadAllBytes(file)));
        Assert.Equal((16, 8), (got[0].Width, got[0].Height));
        Assert.True(host.Recorder.Contains("Keldrin插页:" + url));

        DownloadCachesMgr.Instance.LoadImage(url, got.Add);
        // No step lies between the request and this check, so the second picture came straight
        // from the file.
        Assert.Equal(2, got.Count);
        Assert.Equal((16, 8), (got[1].Width, got[1].Height));
        // The fake's pictures have a white lower-left pixel: the file keeps the row order.
        Assert.Equal(new Rgba32(255, 255, 255, 255), got[1].Pixels.GetPixel(0, 0));
        Assert.Equal(new Rgba32(255, 120, 40, 255), got[1].Pixels.GetPixel(1, 0));
        // Two loads, yet the server saw a single request.
        Assert.Single(fake.Server.RequestsTo(new Uri(url).AbsolutePath));
    }

    public static TheoryData<string> Failures() => new()
    {
        "not found", "error status with a picture", "not a picture", "timed out", "closed port", "not http",
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedDownloadCachesNothingAndNeverCallsBack(string what)
    {
        using var host = new HeadlessHost();
        // Half a second is shorter than the three-second stall, so the "timed out" case ends in a
        // timeout and not in a late picture.
        NetSettings.Of(host).PictureTimeoutSeconds = 0.5f;
        var url = what switch
        {
            "not found" => fake.Server.Url("/missing"),
            "error status with a picture" => fake.Serve(FakeReply.Picture(4, 4, 1, 2, 3) with { Status = 500 }),
            "not a picture" => fake.Serve(FakeReply.Corrupt()),
            "timed out" => fake.Serve(FakeReply.Stall(TimeSpan.FromSeconds(3), FakeReply.Picture(4, 4, 1, 2, 3))),
            "closed port" => ClosedAddress(),
            _ => "ftp://127.0.0.1/a.png",
        };
        var calls = 0;

        DownloadCachesMgr.Instance.LoadImage(url, _ => calls++);
        FakeServerFixture.StepUntil(host, () => host.Recorder.Contains("not loaded", LogLevel.Warning));
        // Three further steps after the warning give a wrongly queued callback the chance to show
        // itself.
        host.Step(3);

        Assert.Equal(0, calls);
        Assert.Empty(CachedNames(host));
        Assert.Equal(0, PictureDownloads.Of(host).RunningCount);

        // The next request tries again rather than serving a cached failure.
        DownloadCachesMgr.Instance.LoadImage(url, _ => calls++);
        // Had the failure left a file, the callback would already have run within the call.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AnEmptyAddressDownloadsNothingAndCallsNobody()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        DownloadCachesMgr.Instance.LoadImage("", _ => calls++);
        host.Step(5);
        Assert.Equal(0, calls);
        Assert.Equal(0, PictureDownloads.Of(host).RunningCount);
        // The address is logged even when it is empty, but no download starts and the callback
        // stays silent.
        Assert.True(host.Recorder.Contains("Keldrin插页:"));
    }

    [Fact]
    public void ADamagedCacheFileIsFetchedAgain()
    {
        using var host = new HeadlessHost();
        var url = fake.Serve(FakeReply.Picture(4, 4, 9, 9, 9));
        // The manager has to exist before the damaged file is written, because making it empties
        // the folder.
        var mgr = DownloadCachesMgr.Instance;
        Directory.CreateDirectory(Folder(host));
        File.WriteAllBytes(Path.Combine(Folder(host), DownloadCachesMgr.GetFileName(url)), [0x89, 0x50, 0x4E, 0x47]);
        ImageTexture? got = null;
        mgr.LoadImage(url, t => got = t);
        // Nothing is handed over from the four-byte file; the picture arrives later, from the
        // server.
        Assert.Null(got);
        FakeServerFixture.StepUntil(host, () => got is not null);
        Assert.Equal(4, got!.Width);
    }

    [Fact]
    public void MakingTheManagerEmptiesTheFolderButKeepsMetaFiles()
    {
        using var host = new HeadlessHost();
        var folder = Folder(host);
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        // One plain file, one meta file and one file in a subfolder: the clearing has to go into
        // subfolders and leave only the meta file.
        foreach (var name in new[] { "old", "icon.png.meta", Path.Combine("sub", "deeper") })
            File.WriteAllBytes(Path.Combine(folder, name), [1]);

        _ = DownloadCachesMgr.Instance;

        Assert.Equal(new[] { "icon.png.meta" }, CachedNames(host));
        // The count takes in all three files, including the meta file that stays.
        Assert.True(host.Recorder.Contains("3 files"));
        // The doubled slash is part of the expected text, so the logged path is compared as
        // written and not in a normalised form.
        Assert.True(host.Recorder.Contains(host.Folders.DataPath + "/Download/Image//old"));
    }

    [Fact]
    public void EachSceneDownloadsAfreshAndDropsWhatIsStillOnTheWay()
    {
        using var host = new HeadlessHost();
        host.Catalog.Add("Next", _ => { });
        var first = fake.Serve(FakeReply.Picture(4, 4, 1, 1, 1));
        var slow = fake.Serve(FakeReply.Stall(TimeSpan.FromSeconds(1), FakeReply.Picture(4, 4, 2, 2, 2)));
        var second = fake.Serve(FakeReply.Picture(4, 4, 3, 3, 3));
        var calls = new List<string>();
        DownloadCachesMgr.Instance.LoadImage(first, _ => calls.Add("first"));
        FakeServerFixture.StepUntil(host, () => calls.Count == 1);
        // This download is still waiting for its reply when the scene changes, and its callback
        // must not run in the next scene.
        DownloadCachesMgr.Instance.LoadImage(slow, _ => calls.Add("slow"));

        host.Scenes.LoadScene("Next");
        host.Step();
        DownloadCachesMgr.Instance.LoadImage(second, _ => calls.Add("second"));
        FakeServerFixture.StepUntil(host, () => calls.Count == 2);
        // Sleeps past the one-second stall, so that the abandoned reply has time to arrive before
        // the last steps look for it.
        Thread.Sleep(1200);
        host.Step(3);

        Assert.Equal(new[] { "first", "second" }, calls);
        // The first picture's file is gone as well, since the new scene's manager emptied the
        // folder when it was made.
        Assert.Equal(new[] { DownloadCachesMgr.GetFileName(second) }, CachedNames(host));
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. Once the listener stops, nothing answers there and
    /// a connection fails.
    /// </summary>
    private static string ClosedAddress()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/a.png";
    }
}
