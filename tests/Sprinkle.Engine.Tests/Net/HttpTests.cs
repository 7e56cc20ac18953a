/*
 * Checks the blocking Http calls against a local fake server: what goes over the wire, and how
 * replies and failures come back. A test usually scripts a reply for a path of its own, makes the
 * call, then inspects the result and the request the server recorded. The server is shared by the
 * tests of the class, so a lookup by unique path finds only that test's request. Scripts have to
 * be in place before the call, since Get and Post return only once the outcome is known.
 */
using Sprinkle.FakeServices;

namespace Sprinkle.Engine.Tests.Net;

public class HttpTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    private FakeServer Server => fake.Server;

    [Fact]
    public void GetReadsBodyAndAnnouncesHtmlContentType()
    {
        var path = FakeServerFixture.UniquePath("get");
        // The reply is scripted for the bare path; the query is added only to the address and is
        // recorded separately.
        Server.Script(path, FakeReply.Json("""{"status":"success","data":{"num":1,"apps":[]}}"""));

        var r = Http.Get(Server.Url(path + "?type=2&source_id=3"));

        Assert.Equal(HttpOutcome.Success, r.Outcome);
        Assert.Equal(200, r.StatusCode);
        Assert.Equal("success", JsonData.Parse(r.Body)["status"].AsText());
        var sent = Assert.Single(Server.RequestsTo(path));
        Assert.Equal("GET", sent.Method);
        Assert.Equal("?type=2&source_id=3", sent.Query);
        Assert.Equal("text/html;charset=UTF-8", sent.Header("Content-Type"));
    }

    /// <summary>
    /// Entries that start with a slash are server paths; the other two are names that
    /// FailuresAreToldApart turns into addresses. The status is 0 when no reply came, but 200 for
    /// the mid-body stall, whose status line arrived before the time ran out.
    /// </summary>
    public static TheoryData<string, HttpOutcome, int> Outcomes() => new()
    {
        { "/missing", HttpOutcome.HttpError, 404 },
        { "/stall", HttpOutcome.TimedOut, 0 },
        { "stall mid-body", HttpOutcome.TimedOut, 200 },
        { "closed port", HttpOutcome.NoReply, 0 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void FailuresAreToldApart(string what, HttpOutcome outcome, int status)
    {
        var url = what switch
        {
            "closed port" => FakeServerFixture.ClosedAddress(),
            "stall mid-body" => MidBodyStall(),
            _ => Server.Url(what),
        };
        var started = DateTime.UtcNow;

        var r = Http.Get(url, timeoutSeconds: 0.5f);

        Assert.Equal(outcome, r.Outcome);
        Assert.Equal(status, r.StatusCode);
        Assert.False(r.IsSuccess);
        Assert.NotEmpty(r.Error);
        // The bound of 1.8 s is below the 2 s pause of the mid-body stall, so a client that waits
        // the pause out fails.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(1.8), "the time-out bounds the wait");
        if (outcome == HttpOutcome.HttpError) Assert.Equal("not found", r.Body);
    }

    /// <summary>
    /// Scripts a 4000-character body that pauses for 2 s partway. The caller's time-out must be
    /// shorter than that for the stall to show.
    /// </summary>
    private string MidBodyStall()
    {
        var path = FakeServerFixture.UniquePath("midbody");
        Server.Script(path, FakeReply.Stall(TimeSpan.FromSeconds(2), FakeReply.Json(new string('x', 4000)), midBody: true));
        return Server.Url(path);
    }

    [Fact]
    public void TimeOutComesFromTheHostSettings()
    {
        using var host = new HeadlessHost();
        NetSettings.Of(host).TimeoutSeconds = 0.3f;
        // The call is given neither a host nor a time-out, so it must find the 0.3 s through the
        // host created above.
        Assert.Equal(HttpOutcome.TimedOut, Http.Get(Server.Url("/stall")).Outcome);
    }

    [Fact]
    public void EmptyPostIsAnEmptyForm()
    {
        var path = FakeServerFixture.UniquePath("setIp");
        Server.Script(path, FakeReply.Json("""{"status":"success"}"""));

        var r = Http.Post(Server.Url(path + "?app_id=199"));

        Assert.True(r.IsSuccess);
        var sent = Assert.Single(Server.RequestsTo(path));
        Assert.Equal("POST", sent.Method);
        // Even without fields the request is marked as a form and states a length of 0.
        Assert.Equal("application/x-www-form-urlencoded", sent.Header("Content-Type"));
        Assert.Equal("0", sent.Header("Content-Length"));
        Assert.Empty(sent.Body);
    }

    [Fact]
    public void FormFieldsGoInOrderEncodedWithInvariantIntegers()
    {
        // German number formatting groups thousands with dots, so a culture-dependent conversion
        // could show up in the integers.
        using var _ = new Storage.CultureScope("de-DE");
        var path = FakeServerFixture.UniquePath("form");
        Server.Script(path, FakeReply.Json("{}"));
        var fields = new FormFields { { "country", "zh-CN" }, { "id", 3 }, { "limit", 1000 }, { "name", "a b&c=d/é" }, { "big", -1234567 } };

        Http.Post(Server.Url(path), fields, [new("X-App", "sprinkle")]);

        var sent = Assert.Single(Server.RequestsTo(path));
        // A space becomes +, while &, = and / are percent-encoded so they cannot be taken for
        // separators; é becomes its two UTF-8 bytes, C3 A9.
        Assert.Equal("country=zh-CN&id=3&limit=1000&name=a+b%26c%3Dd%2F%C3%A9&big=-1234567", sent.BodyText);
        Assert.Equal(["country", "id", "limit", "name", "big"], sent.Form.Select(f => f.Key));
        Assert.Equal("a b&c=d/é", sent.FormValue("name"));
        Assert.Equal("sprinkle", sent.Header("X-App"));
        // The length counts the bytes of the encoded body, not the characters of the field values.
        Assert.Equal(sent.Body.Length.ToString(), sent.Header("Content-Length"));
    }

    /// <summary>
    /// The two paths differ only in the case of one letter but have different replies, so a client
    /// that changed the case would get the wrong one.
    /// </summary>
    [Theory]
    [InlineData("/v1/api/Advert", FakeScripts.Report)]
    [InlineData("/v1/api/advert", FakeScripts.Advert)]
    public void PathsAreSentExactlyAsGiven(string path, string expectedTemplate)
    {
        var r = Http.Post(Server.Url(path), new FormFields { { "country", "en-US" } });
        Assert.Equal(expectedTemplate.Replace("{base}", Server.Base), r.Body);
        Assert.Contains(Server.Requests, q => q.Path == path && q.FormValue("country") == "en-US");
    }

    [Fact]
    public void DoubledSlashesAndDotsAreNotCleanedUp()
    {
        var path = "//t/" + Guid.NewGuid().ToString("N") + "/./x";
        // Nothing is scripted here, hence the 404. What counts is that the server recorded the
        // doubled slash and the "/./" unchanged.
        Assert.Equal(404, Http.Get(Server.Url(path)).StatusCode);
        Assert.Single(Server.RequestsTo(path));
    }

    /// <summary>
    /// Covers plain http to another machine, a file address and text that is no address. All three
    /// give Refused as a result instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/v1/api/appList")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void DisallowedAddressesAreNeverSent(string url)
    {
        var before = Server.Requests.Count;
        var r = Http.Get(url);
        Assert.Equal(HttpOutcome.Refused, r.Outcome);
        Assert.Equal(0, r.StatusCode);
        Assert.Equal(before, Server.Requests.Count);
    }
}
