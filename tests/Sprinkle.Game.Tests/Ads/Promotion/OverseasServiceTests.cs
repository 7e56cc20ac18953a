/*
 * Drives the overseas promotion canvas against a local fake server and checks its country tags,
 * requests, app list and reports. Apart from the pure tag lookup, a test builds a PromoRoad, calls
 * Start and then takes the canvas from Canvas_Start_Honor_overseas.Instance. The server is shared
 * through the class fixture, but PromoRoad clears its recorded requests on construction, so counts
 * belong to one test. Requests finish while frames are stepped, hence the waits with Until before
 * looking at results. Some tests skip the network and hand JSON straight to ReadList.
 */
using Sprinkle.FakeServices;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Foundation;

namespace Sprinkle.Game.Tests.Ads.Promotion;

public class OverseasServiceTests(FakeServerFixture fake) : IClassFixture<FakeServerFixture>
{
    /// <summary>
    /// The tags are compared letter for letter, irregular ones included: "div-MV", and "fa_AF" with
    /// an underscore. SG and RU go through as the bare code. An unknown code gives "other", and so
    /// does "fr", because the lookup minds upper and lower case.
    /// </summary>
    [Theory]
    [InlineData("FR", "fr-FR")]
    [InlineData("CN", "zh-CN")]
    [InlineData("MV", "div-MV")]
    [InlineData("AF", "fa_AF")]
    [InlineData("SG", "SG")]
    [InlineData("RU", "RU")]
    [InlineData("XX", "other")]
    [InlineData("fr", "other")]
    public void CountryCodesBecomeTheServicesTags(string code, string tag) => Assert.Equal(tag, CountryTags.Of(code));

    /// <summary>
    /// The tag kept here follows the language, not the country: FR alone maps to "fr-FR", but it
    /// picks English and so ends as "en-US". XX takes the same way instead of staying "other".
    /// </summary>
    [Theory]
    [InlineData("FR", "en-US", MyAppLanguageType.English)]
    [InlineData("CN", "zh-CN", MyAppLanguageType.Chinese)]
    [InlineData("XX", "en-US", MyAppLanguageType.English)]
    public void TheCountryPicksTheLanguageOnAFirstStartAndTheTagFollowsIt(string code, string tag, MyAppLanguageType language)
    {
        using var road = new PromoRoad(fake, ADType.HonorHaiWai);
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        canvas.SetCountry(code);
        Assert.Equal(tag, canvas._country);
        Assert.Equal(language, MyAppLanguage.Get());
        Assert.True(road.Logged("SetCountry Start:" + code + ",_country:" + tag));
    }

    [Fact]
    public void OnGoogleTheManagersOwnCountryLeavesTheChosenLanguage()
    {
        using var road = new PromoRoad(fake, ADType.Google);
        // Stored before Start, so the language already counts as chosen when the country US
        // arrives during the start. Both the language and the tag derived from it must stay
        // Chinese.
        Prefs.SetInt(MyAppLanguage.key, (int)MyAppLanguageType.Chinese);
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        Assert.True(road.Logged("SetCountry Start:US"));
        Assert.Equal(MyAppLanguageType.Chinese, MyAppLanguage.Get());
        Assert.Equal("zh-CN", canvas._country);
    }

    [Fact]
    public void TheChannelParametersSetCodeAndPackageFetchTheListAndCheckTheCode()
    {
        using var road = new PromoRoad(fake, ADType.HonorHaiWai);
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        // The list and the code check are separate requests, so both are awaited. A count above
        // zero means that a list has been read.
        road.Until(() => canvas.appInfoNum > 0 && road.To("/v1/api/checkCode").Count > 0);

        // PromoRoad answers the parameter request with "code1|com.sprinkle.game" on this channel;
        // the part before the bar becomes the code, the part after it the package.
        Assert.Equal(("code1", PromoRoad.OwnPackage), (canvas.appCode, canvas.appBag));
        var check = road.To("/v1/api/checkCode")[0];
        Assert.Equal(new[] { "app_code=code1", "app_bag=" + PromoRoad.OwnPackage }, check.Form.Select(f => f.Key + "=" + f.Value));
        // The latest request is read because more than one may have gone out by now. The keys are
        // compared as a sequence, so their order in the form counts too.
        var list = road.To("/v1/api/appList").Last();
        Assert.Equal(new[] { "country", "id", "limit" }, list.Form.Select(f => f.Key));
        Assert.Equal(("3", "1000"), (list.FormValue("id"), list.FormValue("limit")));
        Assert.Equal(2, canvas.appInfos.Count);
    }

    /// <summary>
    /// On Google the brand decides the id, while both brands tried on HonorHaiWai ask for list 3.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, CompanyType.Tarvelo, 10)]
    [InlineData(ADType.Google, CompanyType.Brisquel, 2)]
    [InlineData(ADType.Google, CompanyType.Morvane, 11)]
    [InlineData(ADType.HonorHaiWai, CompanyType.Morvane, 3)]
    [InlineData(ADType.HonorHaiWai, CompanyType.Tarvelo, 3)]
    public void TheListIdFollowsChannelAndBrand(ADType channel, CompanyType brand, int id)
    {
        using var road = new PromoRoad(fake, channel, brand: brand);
        road.Start();
        road.Until(() => road.To("/v1/api/appList").Count > 0);
        Assert.Equal(id.ToString(), road.To("/v1/api/appList").Last().FormValue("id"));
    }

    [Fact]
    public void InstalledAppsAndTheAppItselfAreLeftOutWhileTheCountKeepsThem()
    {
        using var road = new PromoRoad(fake, ADType.HonorHaiWai, installed: "com.sprinkle.bakery,com.sprinkle.garden");
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        road.Until(() => canvas.appInfoNum > 0);
        // The fake list holds the bakery and the garden, both reported as installed. Filtering
        // empties appInfos, while appInfoNum keeps the 2 received. GetAppDataList is then empty
        // rather than null, which is what it returns when no list ever came.
        Assert.Empty(canvas.appInfos);
        Assert.Equal(2, canvas.appInfoNum);
        Assert.Empty(canvas.GetAppDataList()!);
        Assert.Null(canvas.GetRandomAppData());

        // Now the garden is the app itself and nothing counts as installed, so reading the same
        // list again leaves only the bakery.
        canvas.appBag = "com.sprinkle.garden";
        canvas.appNameList.Clear();
        canvas.ReadList(fake.Server.Base.Length > 0 ? FakeScripts.OverseasList.Replace("{base}", fake.Server.Base) : "");
        Assert.Equal("2", canvas.ios_id);
        Assert.Equal(new[] { "com.sprinkle.bakery" }, canvas.appInfos.Select(a => a["app_bag"].AsText()));

        // Neither a status other than 200 nor text that is not JSON may replace the list read
        // before, and neither is logged as an error.
        canvas.ReadList("""{"status":"500"}""");
        canvas.ReadList("not json");
        Assert.Single(canvas.appInfos);
        Assert.Empty(road.Host.Recorder.At(LogLevel.Error));
    }

    [Fact]
    public void ListsAreFetchedAtMostOnceASecondAndOnlyWithCountryAndPackage()
    {
        using var road = new PromoRoad(fake, ADType.Google);
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        // Requests are counted as the game sends them; the server may see them later.
        int Sent() => road.Host.Recorder.Lines.Count(l => l.Message.StartsWith("获取数据 url:", StringComparison.Ordinal));
        road.Until(() => Sent() > 0);
        // Longer than the one-second limit, so the first call below is free to send whatever the
        // start has asked for.
        road.StepSeconds(1.1f);
        var asked = Sent();

        canvas.GetAppList();
        canvas.GetAppList();
        road.StepSeconds(0.2f);
        // By the next call the second has passed again, so only the empty package can hold the
        // request back. Of the three calls just the first sends, which makes asked + 1.
        canvas.appBag = "";
        road.StepSeconds(1.1f);
        canvas.GetAppList();
        road.StepSeconds(0.5f);
        Assert.Equal(asked + 1, Sent());
    }

    [Fact]
    public void TheClientAddressIsMadeOnceFromTheLocalTime()
    {
        using var road = new PromoRoad(fake, ADType.Google);
        // The clock is replaced before Start, so the address comes from this time whichever step
        // asks for it first.
        road.Host.SetService<IWallClock>(new LocalWallClock(() => new DateTime(2026, 12, 28, 1, 2, 3, 456)));
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        // 46382 days and 1:02:03.456 since 1900 make 4007408523456 ms. That is 13 digits, so G15
        // prints it whole.
        var ms = (new DateTime(2026, 12, 28, 1, 2, 3, 456) - new DateTime(1900, 1, 1)).TotalMilliseconds;
        var made = canvas.GetMacIp();
        Assert.Equal(ms.ToString("G15", System.Globalization.CultureInfo.InvariantCulture).Replace(".", ""), made);
        Assert.DoesNotContain(".", made);
        // A later clock must not change the address, because the first one is kept in Prefs.
        road.Host.SetService<IWallClock>(new LocalWallClock(() => new DateTime(2030, 1, 1)));
        Assert.Equal(made, canvas.GetMacIp());
        Assert.Equal(made, Prefs.GetString(Canvas_Start_Honor_overseas.MacIpKey));
    }

    [Fact]
    public void ReportsCarryTheirFieldsInOrder()
    {
        using var road = new PromoRoad(fake, ADType.HonorHaiWai);
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        // The static reports take no arguments; the id they send is read from the canvas.
        canvas.advertId = "42";
        Canvas_Start_Honor_overseas.StaticAdvertSuccess();
        Canvas_Start_Honor_overseas.StaticADClick();
        Canvas_Start_Honor_overseas.StaticProtocol();
        // All three are awaited together, so the order in which they reach the server does not
        // matter.
        road.Until(() => road.To("/v1/api/Protocol").Count > 0 && road.To("/v1/api/Click").Count > 0 && road.To("/v1/api/AdvertSuccess").Count > 0);
        Assert.Equal(new[] { "country", "app_code", "mac_ip", "advert_id" }, road.To("/v1/api/AdvertSuccess")[0].Form.Select(f => f.Key));
        Assert.Equal(new[] { "country", "app_code", "advert_id" }, road.To("/v1/api/Click")[0].Form.Select(f => f.Key));
        Assert.Equal("42", road.To("/v1/api/Click")[0].FormValue("advert_id"));
        Assert.Equal(new[] { "country" }, road.To("/v1/api/Protocol")[0].Form.Select(f => f.Key));
    }

    [Fact]
    public void AnUnreachableServiceLeavesEverythingEmptyWithoutErrors()
    {
        // Names under .invalid never resolve, so the request fails without depending on a real
        // server.
        using var road = new PromoRoad(fake, ADType.HonorHaiWai, host: "https://overseas.sprinkle.invalid");
        road.Start();
        road.Until(() => road.Logged("获取数据失败"));
        Assert.Null(Canvas_Start_Honor_overseas.Instance!.GetAppDataList());
        Assert.False(KDInterAD.Instance!.isStandby);
        Assert.Empty(road.Host.Recorder.At(LogLevel.Error));
    }

    [Fact]
    public void AnOverlongListIsCutToWhatWasAskedFor()
    {
        // With no reachable service, the list handed to ReadList below is the only one that can be
        // counted.
        using var road = new PromoRoad(fake, ADType.Google, host: "https://overseas.sprinkle.invalid");
        road.Start();
        var canvas = Canvas_Start_Honor_overseas.Instance!;
        // Fifty records too many, each with a package of its own. None is installed or the app
        // itself, so filtering drops nothing and both counts show the cut alone.
        var apps = string.Join(",", Enumerable.Range(0, PromotedApps.MaxApps + 50).Select(i => $$"""{"app_bag":"a{{i}}"}"""));
        canvas.ReadList("{\"status\":\"200\",\"data\":{\"apps\":[" + apps + "]}}");
        Assert.Equal(PromotedApps.MaxApps, canvas.appInfoNum);
        Assert.Equal(PromotedApps.MaxApps, canvas.appInfos.Count);
    }
}
