/*
 * Checks requests that must be refused without touching the network: those of a host marked
 * offline, and those to names under the reserved "invalid" ending. The offline test sends through
 * three routes, then compares the refusal reason and looks at the fake server for a stray request.
 * The blocking call returns its result directly, while the form post and the picture download
 * finish only as the host is stepped. The reserved-name tests first check the name rule by itself,
 * then a whole request.
 */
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
        // Offline has to be set before the request is made, and each route must notice it by
        // itself.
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
                // The request reports its end through host steps, so Result may be read only after
                // IsDone.
                NetSteps.StepUntil(host, () => request.IsDone);
                Assert.Equal(HttpOutcome.Refused, request.Result!.Outcome);
                error = request.Error;
                break;
            default:
                var download = PictureDownloads.Of(host).Download(url);
                NetSteps.StepUntil(host, () => download.IsDone);
                // Picture downloads have their own failure values; being offline shows there as
                // BadAddress, with the same reason text as the other routes.
                Assert.Equal(PictureFailure.BadAddress, download.Failure);
                error = download.Error;
                break;
        }

        Assert.Equal(NetSettings.OfflineReason, error);
        // Gives a request that slipped out time to arrive; checking at once could miss it.
        Thread.Sleep(100);
        Assert.Empty(Server.RequestsTo(path));
    }
}

/// <summary>A reserved ".invalid" name (the services' default, meaning none) never resolves, so the request is
/// answered at once without starting the network stack; other names are left to the resolver.</summary>
public class ReservedInvalidHostTests
{
    /// <summary>
    /// Only the last label counts, whatever its case: "a.Invalid" matches, "invalid.example.com"
    /// has it in the wrong place, and "notinvalid" merely ends in the same letters.
    /// </summary>
    [Theory]
    [InlineData("overseas.sprinkle.invalid", true)]
    [InlineData("INVALID", true)]
    [InlineData("a.Invalid", true)]
    [InlineData("invalid.example.com", false)]
    [InlineData("notinvalid", false)]
    [InlineData("127.0.0.1", false)]
    public void OnlyReservedNamesAreAnsweredAtOnce(string name, bool reserved)
        => Assert.Equal(reserved, NetSettings.IsReservedInvalid(name));

    [Fact]
    public void ARequestToAnInvalidNameIsRefusedWithTheResolversWords()
    {
        using var host = new HeadlessHost();
        // Http.Post takes no host, so this one is made current for the call. Being declared later,
        // it is disposed before the host.
        using var current = host.MakeCurrent();
        var result = Http.Post("https://overseas.sprinkle.invalid/v1/api/appList");
        Assert.Equal(HttpOutcome.Refused, result.Outcome);
        Assert.Equal(NetSettings.InvalidHostReason, result.Error);
    }
}
