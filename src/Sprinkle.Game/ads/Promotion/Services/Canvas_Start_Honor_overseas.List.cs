/*
 * Fetches the overseas promoted-app list and sorts it for the pages and clicks that use it.
 * GetAppList gates the request, RequestList posts it, and ReadList keeps the own app's tag in
 * ios_id and the apps not yet installed in appInfos, then hands those to the more-games button. A
 * reply whose status is not "200" clears ios_id but leaves the earlier lists in place.
 */
namespace Sprinkle.Game;

/// <summary>The overseas canvas's list request and reader.</summary>
public partial class Canvas_Start_Honor_overseas
{
    /// <summary>3 on every channel but Google; on Google by brand: Brisquel 2, Morvane 11, others 10.</summary>
    public static int ListId(MyADManager? ad) => ad switch
    {
        { aDType: ADType.Google, companyType: CompanyType.Brisquel } => 2,
        { aDType: ADType.Google, companyType: CompanyType.Morvane } => 11,
        { aDType: ADType.Google } => 10,
        _ => 3,
    };

    /// <summary>Fetches the promoted list again, once the country and the package are known, at most once a second.</summary>
    public void GetAppList()
    {
        Log.Info("GetAppList:" + _country + "|" + appBag);
        if (string.IsNullOrEmpty(_country) || string.IsNullOrEmpty(appBag)) return;
        // Checked after the empty test, so a call made before the package is known returns without
        // reaching the one-second limit and cannot hold back the first real fetch.
        if (!LimitExec.Instance.IsUsable("IEGetAppList", 1f, this)) return;
        RequestList();
        KDInterAD.Instance?.GetData();
    }

    private void RequestList()
    {
        var url = ServiceUrl("/v1/api/appList");
        var id = ListId(MyADManager.Instance);
        Log.Info("获取数据 url:" + url);
        Log.Info("获取数据 country:" + _country);
        Log.Info("获取数据 id:" + id);
        Log.Info("获取数据 limit:" + ListLimit);
        var fields = new FormFields().Add("country", _country).Add("id", id).Add("limit", ListLimit);
        WebRequests.Of(Host).PostForm(url, fields, r =>
        {
            LogDone(r);
            // The reply can arrive after this canvas is destroyed, so it is logged regardless but
            // read only while the canvas lives.
            if (this.IsAlive()) ReadList(r.Body);
        }, ListChannel);
    }

    internal static string ServiceUrl(string path) => NetSettings.Current.Url(NetSettings.OverseasService, path);

    internal static void LogDone(WebRequest r) => Log.Info($"ADS {r.Url} error:{r.Error} code:{r.StatusCode} body:{r.Body}");

    public void ReadList(string body)
    {
        try
        {
            Log.Info("获取数据 jsonValue:" + body);
            var json = JsonData.Parse(body);
            ios_id = "";
            if (!json.IsObject || json["status"].AsText() != "200")
            {
                Log.Info("获取数据失败");
                return;
            }
            var apps = json["data"]["apps"].Items.Where(a => a.IsObject).ToList();
            // Counts the whole reply, own and installed apps included: with the own app, one
            // installed and one new app this is 3 while appInfos holds 1. GetAppDataList can
            // therefore return an empty list rather than null.
            appInfoNum = apps.Count;
            appInfosAll = apps;
            appInfos = new List<JsonData>();
            foreach (var app in apps)
            {
                var bag = PromotedApps.Text(app, "app_bag");
                if (bag == appBag) ios_id = PromotedApps.Text(app, "tag_name");
                else if (!appNameList.Contains(bag)) appInfos.Add(app);
            }
            Log.Info("ADS GetAppList ShowItem");
            MoreGameBtnAnim.InstanceIfAlive?.ShowItem(appInfos);
        }
        catch (Exception e)
        {
            Log.Info("获取数据失败 catch:" + e.Message);
        }
    }

    /// <summary>The promoted apps when the last reply held any app, else none.</summary>
    public List<JsonData>? GetAppDataList() => appInfoNum > 0 ? appInfos : null;

    public JsonData? GetRandomAppData() => appInfos.Count == 0 ? null : ArrayTools.GetRandomItem(appInfos);
}
