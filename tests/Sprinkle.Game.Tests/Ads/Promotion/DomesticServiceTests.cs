/*
 * Exercises the domestic promotion lists and the blocking HTTP helper beneath them against a local
 * fake server. A PromoRoad starts the game for one channel; on start the canvas gets the installed
 * packages, requests the top list (type 2) and, if that succeeds, the sub list (type 5), and keeps
 * what is left after filtering. Tests therefore wait for the sub list as the sign that both have
 * arrived. Replies are scripted before the road starts, since the requests go out during the
 * start.
 */
using Sprinkle.FakeServices;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Ads.Promotion;

/// <summary>
/// The server is shared by the tests of this class, so a test that scripts a path the others use
/// puts it back in a finally block.
/// </summary>
public class DomesticServiceTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    /// <summary>
    /// In a raw string opened with two dollar signs only double braces are filled in, so {base}
    /// stays in the record as literal text.
    /// </summary>
    private static string App(string name, string package, string recommend = "0")
        => $$"""{"app_name":"{{name}}","app_image":"{base}/pictures/icon1.png","app_link":"market://details?id={{package}}","is_recommend":"{{recommend}}"}""";

    /// <summary>
    /// num is taken from the number of records, so a scripted list always agrees with its own
    /// count.
    /// </summary>
    private static FakeReply List(params string[] apps)
        => FakeReply.Json("{\"status\":\"success\",\"data\":{\"num\":" + apps.Length + ",\"apps\":[" + string.Join(",", apps) + "]}}");

    /// <summary>
    /// Reduces records to package names taken from their store links, which makes lists easy to
    /// compare.
    /// </summary>
    private static string[] Packages(IEnumerable<JsonData> records)
        => records.Select(r => PromotedApps.PackageOf(r["app_link"].AsText())).ToArray();

    [Theory]
    [InlineData(ADType.Honor, "?type=2", "?type=5")]
    [InlineData(ADType.Oppo, "?type=2&source_id=3", "?type=5&source_id=3")]
    [InlineData(ADType.Vivo, "?type=2&source_id=4", "?type=5&source_id=4")]
    public void BothStartListsAreFetchedWithTheChannelsSourceAndInstalledAppsLeftOut(ADType channel, string top, string sub)
    {
        // The empty piece between the two commas must be dropped: three pieces come in and two
        // names are kept.
        using var road = new PromoRoad(fake, channel, installed: "com.a,,com.sprinkle.bakery");
        road.Start();
        var canvas = Canvas_Start_Honor.Instance!;
        // The sub list is requested after the top list, so once it has entries both requests are
        // over.
        road.Until(() => canvas.subAppDataList.Count > 0);

        Assert.Equal(new[] { top, sub }, road.To("/port/api/appList").Select(r => r.Query));
        Assert.Equal(new[] { "com.a", "com.sprinkle.bakery" }, canvas.appNameList);
        // The installed bakery is filtered out of both lists, which leaves the garden.
        Assert.Equal(new[] { "com.sprinkle.garden" }, Packages(canvas.topAppDataList));
        Assert.Equal(new[] { "com.sprinkle.garden" }, Packages(canvas.subAppDataList));
        Assert.Equal(PromoRoad.OwnPackage, canvas.appBag);
        Assert.True(road.Logged("GetJsonDataList 排除已经安装的app：com.sprinkle.bakery"));
    }

    /// <summary>
    /// A recommend value of "1" or "2" on the game's own record gives mode "2", while "0" gives
    /// "0"; the other app's record stays at "0" throughout.
    /// </summary>
    [Theory]
    [InlineData("1", "2")]
    [InlineData("2", "2")]
    [InlineData("0", "0")]
    public void TheOwnAppsRecordSetsTheDownloadMode(string recommend, string iosId)
    {
        fake.Server.Script("/port/api/appList", List(App("Own", PromoRoad.OwnPackage, recommend), App("Other", "com.other")));
        try
        {
            using var road = new PromoRoad(fake, ADType.Honor);
            road.Start();
            var canvas = Canvas_Start_Honor.Instance!;
            road.Until(() => canvas.subAppDataList.Count > 0);
            Assert.Equal(iosId, canvas.ios_id);
        }
        finally
        {
            // Scripts the usual list again instead of unscripting, because later tests expect this
            // path to answer with it.
            fake.Server.Script("/port/api/appList", FakeReply.Json(FakeScripts.DomesticList));
        }
    }

    /// <summary>
    /// A well-formed refusal has its own log text; a missing count, a body that is not JSON and a
    /// 500 reply all end in the same error text.
    /// </summary>
    public static TheoryData<string, FakeReply, string> BadTopLists => new()
    {
        { "status", FakeReply.Json("""{"status":"fail","data":{"num":0,"apps":[]}}"""), "获取moreGameList数据 失败" },
        { "no num", FakeReply.Json("""{"status":"success","data":{"apps":[]}}"""), "获取数据Error" },
        { "not json", FakeReply.Text("<html>"), "获取数据Error" },
        { "error status", FakeReply.WithStatus(500, "oops"), "获取数据Error" },
    };

    [Theory]
    [MemberData(nameof(BadTopLists))]
    public void ABadTopListLeavesBothListsEmptyAndNeverAsksForTheSubList(string what, FakeReply reply, string logged)
    {
        // The script covers only the type=2 query, so a missing type=5 request comes from the
        // canvas stopping and not from the server.
        fake.Server.Script("/port/api/appList?type=2", reply);
        try
        {
            using var road = new PromoRoad(fake, ADType.Honor);
            road.Start();
            // A failed list leaves nothing to wait for, so a fixed second gives a wrong follow-up
            // request time to show.
            road.StepSeconds(1f);
            var canvas = Canvas_Start_Honor.Instance!;
            Assert.True(road.Logged(logged), what);
            Assert.Empty(canvas.topAppDataList);
            Assert.Empty(canvas.subAppDataList);
            Assert.DoesNotContain(road.To("/port/api/appList"), r => r.Query.StartsWith("?type=5", StringComparison.Ordinal));
            Assert.Empty(road.Host.Recorder.At(LogLevel.Error));
        }
        finally
        {
            fake.Server.Unscript("/port/api/appList?type=2");
        }
    }

    [Fact]
    public void ASilentServiceHoldsTheFrameOnlyUntilTheTimeOutAndShowsNothing()
    {
        // Stalls under a path prefix of its own, which leaves the ordinary list path untouched for
        // the other tests.
        fake.Server.Script("/stall-list/port/api/appList", FakeReply.Stall(TimeSpan.FromSeconds(20)));
        using var road = new PromoRoad(fake, ADType.Honor, host: fake.Server.Base + "/stall-list");
        // Real time is measured because a blocking request stops the thread, and simulated time
        // does not advance meanwhile.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        road.Start();
        road.StepSeconds(1f);
        // Leaves room for two full time-outs plus 5 s for the rest of the start.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, HttpPostAndGet.TimeoutSeconds * 2 + 5);
        Assert.Empty(Canvas_Start_Honor.Instance!.topAppDataList);
        Assert.Empty(road.Host.Recorder.At(LogLevel.Error));
    }

    [Fact]
    public void OnVivoOutsideTheAggregateBuildASecondInstalledListOnlyReplacesTheInstalledApps()
    {
        using var road = new PromoRoad(fake, ADType.Vivo);
        road.Start(ad => ad.isVivoJuHe = false);
        var canvas = Canvas_Start_Honor.Instance!;
        road.Until(() => canvas.subAppDataList.Count > 0);
        // Counted once the start lists are in, so any growth afterwards can only come from the
        // second SetAppList.
        var asked = road.To("/port/api/appList").Count;

        canvas.SetAppList("com.x,com.y");
        road.StepSeconds(0.5f);
        Assert.Equal(asked, road.To("/port/api/appList").Count);
        Assert.Equal(new[] { "com.x", "com.y" }, canvas.appNameList);

        Ads.AdRoad.Find("Canvas/MoreGamePack");
        // Passes if no animation is alive or if the one that is alive sits under an inactive
        // object.
        Assert.False(MoreGameBtnAnim_guoNei.Instance.IsAlive() && MoreGameBtnAnim_guoNei.Instance!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void RandomPicksComeFromTheDrawnListOnly()
    {
        using var road = new PromoRoad(fake, ADType.Honor);
        road.Start();
        var canvas = Canvas_Start_Honor.Instance!;
        canvas.topAppDataList = new() { JsonData.Parse(App("T", "com.t")) };
        canvas.subAppDataList = new();
        // One list has an entry and the other is empty, so a pick is null whenever the empty one
        // is drawn. If both are equally likely, 40 picks miss one of the outcomes with a chance of
        // about 2 in 2^40.
        var picks = Enumerable.Range(0, 40).Select(_ => canvas.GetRandomAppData()).ToList();
        Assert.Contains(picks, p => p is null);
        Assert.Contains(picks, p => p is not null);

        canvas.subAppDataList = new() { JsonData.Parse(App("S1", "com.s1")), JsonData.Parse(App("S2", "com.s2")), JsonData.Parse(App("S3", "com.s3")) };
        // Of three picks the first comes from the top list and the other two are different entries
        // of the sub list.
        var three = canvas.GetRandomAppData(3);
        Assert.Equal("com.t", Packages(three)[0]);
        Assert.Equal(2, Packages(three).Skip(1).Distinct().Count(p => p.StartsWith("com.s", StringComparison.Ordinal)));
        // A request for two gives an empty result even though four records are available.
        Assert.Empty(canvas.GetRandomAppData(2));
    }

    /// <summary>
    /// Pairs are split at "&amp;" and a name ends at its first "=", so "A=1&amp;B=2=3" gives A with
    /// "1" and B with "2=3"; empty text gives no header.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("Token=abc", 1)]
    [InlineData("A=1&B=2=3", 2)]
    public void HeaderTextBecomesNamedHeaders(string text, int count)
    {
        var headers = new List<KeyValuePair<string, string>>();
        HttpPostAndGet.AddMessage(text, headers);
        Assert.Equal(count, headers.Count);
        if (count == 2) Assert.Equal(new KeyValuePair<string, string>("B", "2=3"), headers[1]);
    }

    [Fact]
    public void BlockingRequestsTellErrorRepliesFromNoReply()
    {
        using var road = new PromoRoad(fake, ADType.Honor);
        // An error reply to a POST comes back as "H" followed by its body, while a GET turns the
        // same reply into an empty string, as a POST does when no server answers.
        Assert.Equal("Hnot found", HttpPostAndGet.HttpPost(fake.Server.Url("/missing"), "", ""));
        Assert.Equal("", HttpPostAndGet.HttpGet(fake.Server.Url("/missing"), ""));
        Assert.Equal("", HttpPostAndGet.HttpPost(ClosedAddress(), "", ""));
        Assert.Contains("success", HttpPostAndGet.HttpGet(fake.Server.Url("/port/api/appList"), "type=1"));
        Assert.Equal("?type=1", fake.Server.RequestsTo("/port/api/appList").Last().Query);
    }

    /// <summary>
    /// Port 0 lets the system choose a free port; once the listener stops nothing accepts there, so
    /// a connection fails without a server having to be scripted.
    /// </summary>
    private static string ClosedAddress()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/port/api/setIp";
    }
}
