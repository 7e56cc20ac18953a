/*
 * Checks picture downloads from request to decoded sprite, along with their failures, size cap and
 * cancelling. Download returns a handle at once; the tests step the host until IsDone and then
 * read the picture or the failure from that handle. UrlFor turns the short case names of the
 * failure table into addresses, scripting the fake server where a special reply is needed.
 * Time-outs and size limits belong to the host's NetSettings and are set before the download
 * starts.
 */
using System.Numerics;
using Sprinkle.FakeServices;

namespace Sprinkle.Engine.Tests.Net;

public class PictureDownloadTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    private FakeServer Server => fake.Server;

    [Fact]
    public void DeliversPictureSpriteAndBytes()
    {
        using var host = new HeadlessHost();
        PictureDownload? called = null;
        var url = Server.Url("/pictures/icon1.png");

        var d = PictureDownloads.Of(host).Download(url, x => called = x);
        NetSteps.StepUntil(host, () => d.IsDone);

        // The callback receives the very handle that Download returned.
        Assert.Same(d, called);
        Assert.True(d.Succeeded, d.Error);
        Assert.Equal(PictureFailure.None, d.Failure);
        Assert.Equal((64, 64), (d.Image!.Width, d.Image.Height));
        // The fake's pictures have a white lower-left pixel.
        Assert.Equal(new Rgba32(255, 255, 255, 255), d.Image.GetPixel(0, 0));
        Assert.Equal(new Rgba32(255, 120, 40, 255), d.Image.GetPixel(1, 0));
        Assert.Equal(Vector2.Zero, d.Sprite!.Pivot);
        // The texture uses the decoded image itself, not a copy, and Bytes keeps the encoded file.
        Assert.Same(d.Image, d.Texture!.Pixels);
        Assert.True(ImageCodec.IsPng(d.Bytes));
    }

    /// <summary>
    /// The advert address answers with something that is not a picture, so it fails as Corrupt like
    /// the damaged file. Entries without a leading slash are names for UrlFor or complete
    /// addresses.
    /// </summary>
    public static TheoryData<string, PictureFailure> Failures() => new()
    {
        { "/missing", PictureFailure.HttpError },
        { "/pictures/corrupt.png", PictureFailure.Corrupt },
        { "/v1/api/advert", PictureFailure.Corrupt },
        { "/stall", PictureFailure.TimedOut },
        { "stall mid-body", PictureFailure.TimedOut },
        { "oversize", PictureFailure.TooLarge },
        { "oversize chunked", PictureFailure.TooLarge },
        { "error status with a picture", PictureFailure.HttpError },
        { "closed port", PictureFailure.NoReply },
        { "ftp://127.0.0.1/a.png", PictureFailure.BadAddress },
        { "/relative.png", PictureFailure.BadAddress },
        { "", PictureFailure.BadAddress },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresNeverReportSuccess(string what, PictureFailure expected)
    {
        using var host = new HeadlessHost();
        var settings = NetSettings.Of(host);
        // Only the stalls need a short time-out; a busy machine must not turn a quick failure into a time-out.
        settings.PictureTimeoutSeconds = what.Contains("stall") ? 0.5f : 5f;
        // The scripted oversize replies have 5000 bytes, well past this cap.
        settings.PictureMaxBytes = 1000;
        var calls = 0;

        var d = PictureDownloads.Of(host).Download(UrlFor(what), _ => calls++);
        // Even an address that is refused outright is not done on return; the outcome arrives
        // while the host is stepped.
        Assert.False(d.IsDone);
        NetSteps.StepUntil(host, () => d.IsDone);

        Assert.Equal(expected, d.Failure);
        Assert.False(d.Succeeded);
        // A failed download exposes no partial data, even if some bytes had come in, and calls
        // back exactly once.
        Assert.Null(d.Image);
        Assert.Null(d.Sprite);
        Assert.Null(d.Texture);
        Assert.Null(d.Bytes);
        Assert.NotEmpty(d.Error);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void DefaultCapIsEightMegabytes()
    {
        using var host = new HeadlessHost();
        var path = FakeServerFixture.UniquePath("huge");
        // This is 8,388,609 bytes, one more than the cap. Sent in chunks, the reply gives no
        // length beforehand, so the limit must be applied while reading.
        Server.Script(path, FakeReply.Large(8 * 1024 * 1024 + 1, chunked: true));
        var d = PictureDownloads.Of(host).Download(Server.Url(path));
        NetSteps.StepUntil(host, () => d.IsDone, seconds: 20);
        Assert.Equal(PictureFailure.TooLarge, d.Failure);
    }

    [Fact]
    public void CancelEndsAtOnceWithoutCallback()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        var d = PictureDownloads.Of(host).Download(Server.Url("/stall"), _ => calls++);
        // Cancel takes effect at once, without a step. The three steps below give a late callback
        // the chance to show itself.
        d.Cancel();
        Assert.True(d.IsDone);
        Assert.Equal(PictureFailure.Cancelled, d.Failure);
        host.Step(3);
        Assert.Equal(0, calls);
        Assert.Equal(0, PictureDownloads.Of(host).RunningCount);
    }

    private string UrlFor(string what)
    {
        string Scripted(FakeReply reply)
        {
            var path = FakeServerFixture.UniquePath("pic");
            Server.Script(path, reply);
            return Server.Url(path);
        }

        // Named cases come first. Other entries with a leading slash go to the fake server, except
        // "/relative.png", which is passed on without a host so that it fails as a bad address.
        // The picture sent with status 500 shows that the status decides before the content does.
        return what switch
        {
            "stall mid-body" => Scripted(FakeReply.Stall(TimeSpan.FromSeconds(2), FakeReply.Picture(8, 8, 1, 2, 3) with { Chunked = true }, midBody: true)),
            "oversize" => Scripted(FakeReply.Large(5000)),
            "oversize chunked" => Scripted(FakeReply.Large(5000, chunked: true)),
            "error status with a picture" => Scripted(FakeReply.Picture(4, 4, 1, 2, 3) with { Status = 500 }),
            "closed port" => FakeServerFixture.ClosedAddress(),
            _ when what.StartsWith('/') && what != "/relative.png" => Server.Url(what),
            _ => what,
        };
    }
}
