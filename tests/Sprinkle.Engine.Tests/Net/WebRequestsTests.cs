/*
 * Runs WebRequests over real HTTP against a fake server shared by the tests of this class. Each
 * test builds its own HeadlessHost, posts a form and steps frames by hand, because replies and
 * refusals reach the caller only when a frame runs. Cancelling is the exception and shows at once.
 * Together the tests fix when a callback may run, what a failed request exposes and when no
 * callback may come.
 */
using Sprinkle.FakeServices;

namespace Sprinkle.Engine.Tests.Net;

public class WebRequestsTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    private FakeServer Server => fake.Server;

    [Fact]
    public void CompletesAtTheStartOfAFrameWithStatusAndBody()
    {
        using var host = new HeadlessHost();
        var inFrame = false;
        var calls = new List<(int Frame, bool InFrame)>();
        // The two markers bracket part of the frame: the flag is true from the Callbacks phase to
        // EndOfFrame, so a callback that records false ran outside that span.
        host.AddSystem(FramePhase.Callbacks, new Marker(() => inFrame = true));
        host.AddSystem(FramePhase.EndOfFrame, new Marker(() => inFrame = false));
        var fields = new FormFields { { "country", "zh-CN" }, { "id", 3 }, { "limit", 1000 } };

        var req = WebRequests.Of(host).PostForm(Server.Url("/v1/api/appList"), fields, r => calls.Add((host.Time.FrameCount, inFrame)));
        // The pause lets the reply arrive while no frame runs. The request must still look
        // unfinished, or game code could see its state change in the middle of a frame.
        Thread.Sleep(300);
        Assert.False(req.IsDone);
        Assert.Empty(calls);

        NetSteps.StepUntil(host, () => req.IsDone);

        // Delivered by the main-thread queue, which runs before the first system of the frame.
        Assert.Equal([(host.Time.FrameCount, false)], calls);
        Assert.Equal(200, req.StatusCode);
        Assert.Equal("", req.Error);
        Assert.Equal("200", JsonData.Parse(req.Body)["status"].AsText());
        Assert.Equal(1f, req.Progress);
        var sent = Server.RequestsTo("/v1/api/appList").Last();
        // The fields must reach the server in the order they were added.
        Assert.Equal(["country", "id", "limit"], sent.Form.Select(f => f.Key));
    }

    [Theory]
    [InlineData("/missing", HttpOutcome.HttpError, 404)]
    [InlineData("/stall", HttpOutcome.TimedOut, 0)]
    public void ExposesErrorStatusAndBody(string path, HttpOutcome outcome, int status)
    {
        using var host = new HeadlessHost();
        // Only the stall needs a short time-out; a busy machine must not turn a quick 404 into a time-out.
        var req = WebRequests.Of(host).PostForm(Server.Url(path), timeoutSeconds: outcome == HttpOutcome.TimedOut ? 0.5f : 5f);
        NetSteps.StepUntil(host, () => req.IsDone);

        Assert.Equal(outcome, req.Result!.Outcome);
        // A time-out has no HTTP answer to take a status from, so it reports 0, while the missing
        // page keeps its 404.
        Assert.Equal(status, req.StatusCode);
        Assert.NotEmpty(req.Error);
        Assert.False(req.IsSuccess);
    }

    [Fact]
    public void ANewRequestOnTheChannelCancelsTheRunningOne()
    {
        using var host = new HeadlessHost();
        var web = WebRequests.Of(host);
        var firstCalls = 0;
        var first = web.PostForm(Server.Url("/stall"), onDone: _ => firstCalls++, channel: "list");
        var second = web.PostForm(Server.Url("/v1/api/appList"), channel: "list");

        // No frame has run yet, so the first request must have been cancelled inside the second
        // PostForm call.
        Assert.True(first.IsDone);
        Assert.True(first.IsCancelled);
        Assert.False(second.IsDone);
        NetSteps.StepUntil(host, () => second.IsDone);
        // Extra frames give a late callback of the first request the chance to show itself before
        // the count is checked.
        host.Step(3);

        Assert.True(second.IsSuccess);
        Assert.Equal(0, firstCalls);
        Assert.Equal(HttpOutcome.Cancelled, first.Result!.Outcome);
        Assert.Equal(0, web.RunningCount);
    }

    [Fact]
    public void CancelledRequestNeverCallsBack()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        var req = WebRequests.Of(host).PostForm(Server.Url("/v1/api/appList"), onDone: _ => calls++);
        req.Cancel();
        // Without this wait and the frames after it, zero calls could just mean that the reply was
        // still on its way.
        Thread.Sleep(200);
        host.Step(5);
        Assert.True(req.IsCancelled);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void RefusedAddressFailsOnTheNextFrameNotInsideTheCall()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        var req = WebRequests.Of(host).PostForm("http://example.com/v1/api/appList", onDone: _ => calls++);
        Assert.False(req.IsDone);
        // A refusal needs no network, so a single frame must deliver it. Because the callback
        // waits for that frame, the caller already holds the request object when it runs.
        host.Step();
        Assert.Equal(1, calls);
        Assert.Equal(HttpOutcome.Refused, req.Result!.Outcome);
        Assert.True(host.Recorder.Contains("plain http is allowed only to 127.0.0.1", LogLevel.Warning));
    }

    private sealed class Marker(Action action) : IFrameSystem
    {
        public void Step() => action();
    }
}
