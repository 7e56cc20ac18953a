/*
 * Holds canned replies as JSON text and loads them into a FakeServer, keyed by request path. The
 * server's constructor calls AddDefaults unless told not to, so the table is filled before any
 * address exists. Addresses inside the JSON are therefore left as a {base} token, which the server
 * fills in while answering.
 */
namespace Sprinkle.FakeServices;

/// <summary>
/// The replies a fresh fake serves: both services' lists, adverts, privacy texts and reports, pictures, and the
/// awkward cases ("/missing" 404, "/pictures/corrupt.png", "/stall" that waits 2 s).
/// </summary>
public static class FakeScripts
{
    public static readonly TimeSpan DefaultStall = TimeSpan.FromSeconds(2);

    /// <summary>
    /// ServeAsync replaces {base} only in replies marked IsTemplate, using the port known after
    /// StartAsync. The picture paths here must match those scripted in AddDefaults, or they answer
    /// 404.
    /// </summary>
    public const string DomesticList = """
        {"status":"success","data":{"num":2,"apps":[
          {"app_name":"Bubble Bakery","app_image":"{base}/pictures/icon1.png","app_link":"market://details?id=com.sprinkle.bakery","is_recommend":"0"},
          {"app_name":"Fruit Garden","app_image":"{base}/pictures/icon2.png","app_link":"market://details?id=com.sprinkle.garden","is_recommend":"1"}
        ]}}
        """;

    /// <summary>
    /// Success is "200" here, not "success" as in the domestic list, and the second app has no
    /// app_code.
    /// </summary>
    public const string OverseasList = """
        {"status":"200","data":{"apps":[
          {"app_bag":"com.sprinkle.bakery","tag_name":"1","app_name":"Bubble Bakery","app_image":"{base}/pictures/icon1.png","app_url":"market://details?id=com.sprinkle.bakery","app_code":"b1"},
          {"app_bag":"com.sprinkle.garden","tag_name":"2","app_name":"Fruit Garden","app_image":"{base}/pictures/icon2.png","app_url":"market://details?id=com.sprinkle.garden"}
        ]}}
        """;

    public const string Advert = """
        {"status":"200","data":{"landscape_image":"{base}/pictures/advert_landscape.png","portrait_image":"{base}/pictures/advert_portrait.png","advert_bag":"market://details?id=com.sprinkle.bakery","ios_id":"1","advert_id":"42"}}
        """;

    public const string Report = """{"status":"200","data":{}}""";

    public static void AddDefaults(FakeServer server)
    {
        // A key without a query answers any query: "/port/api/appList?type=2" lands here unless
        // that longer key is scripted too.
        server.Script("/port/api/appList", FakeReply.Json(DomesticList));
        server.Script("/port/api/protocal", FakeReply.Json("""{"status":"success","data":{"p_content":"<p>Privacy&nbsp;text</p>"}}"""));
        server.Script("/port/api/setIp", FakeReply.Json("""{"status":"success"}"""));

        server.Script("/v1/api/appList", FakeReply.Json(OverseasList));
        server.Script("/v1/api/advert", FakeReply.Json(Advert));
        // Case matters: "/v1/api/Advert" gets the empty report, while "/v1/api/advert" above keeps
        // the advert.
        foreach (var report in new[] { "Advert", "AdvertSuccess", "Click", "MoreClick", "CommentClick", "Protocol", "checkCode" })
            server.Script("/v1/api/" + report, FakeReply.Json(Report));
        server.Script("/v1/api/protocolBrisquel", FakeReply.Json("""{"status":"200","data":{"content":"<p>Brisquel privacy</p>"}}"""));
        server.Script("/v1/api/protocolMorvane", FakeReply.Json("""{"status":"200","data":{"content":"<p>Morvane privacy</p>"}}"""));

        server.Script("/pictures/icon1.png", FakeReply.Picture(64, 64, 255, 120, 40));
        server.Script("/pictures/icon2.png", FakeReply.Picture(64, 64, 40, 200, 90));
        server.Script("/pictures/advert_landscape.png", FakeReply.Picture(320, 180, 250, 200, 30));
        server.Script("/pictures/advert_portrait.png", FakeReply.Picture(180, 320, 90, 140, 250));
        server.Script("/pictures/corrupt.png", FakeReply.Corrupt());
        // The wait ends early if the client disconnects or the server is disposed.
        server.Script("/stall", FakeReply.Stall(DefaultStall));
        // Unscripted paths get the same NotFound reply; this entry gives the case a fixed name.
        server.Script("/missing", FakeReply.NotFound());
    }
}
