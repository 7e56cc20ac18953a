using Sprinkle.FakeServices;

namespace Sprinkle.Engine.Tests.Net;

/// <summary>A host marked offline sends nothing: every way out is refused before a connection is made.</summary>
public class OfflineTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    private FakeServer Server => fake.Server;

    public enum Way { BlockingPost, FormPost, PictureDownload }

    [Theory]
    [InlineData(Way.BlockingPost)]
    [InlineData(Way.FormPost)]
    [InlineData(Way.PictureDownload)]
    public void NothingReachesTheServer(Way way)
    {
        using var host = new HeadlessHost();
        NetSettings.Of(host).Offline = true;
        var path = FakeServerFixture.UniquePath("offline");
        var url = Server.Url(path);

        string error;
        switch (way)
        {
            case Way.BlockingPost:
                var result = Http.Post(url);
                Assert.Equal(HttpOutcome.Refused, result.Outcome);
                error = result.Error;
                break;
            case Way.FormPost:
                var request = WebRequests.Of(host).PostForm(url);
                NetSteps.StepUntil(host, () => request.IsDone);
                Assert.Equal(HttpOutcome.Refused, request.Result!.Outcome);
                error = request.Error;
                break;
            default:
                var download = PictureDownloads.Of(host).Download(url);
                NetSteps.StepUntil(host, () => download.IsDone);
                Assert.Equal(PictureFailure.BadAddress, download.Failure);
                error = download.Error;
                break;
        }

        Assert.Equal(NetSettings.OfflineReason, error);
        Thread.Sleep(100);
        Assert.Empty(Server.RequestsTo(path));
    }
}
