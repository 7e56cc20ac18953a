using System.Collections;

namespace Sprinkle.Game;

/// <summary>
/// The domestic start canvas: the app's own package, the installed packages and the two promoted-app lists of the
/// domestic service (top list, type 2; sub list, type 5), fetched when the installed packages arrive. It opens the
/// more-games pages, keeps the banner away while a promotion view covers the screen, and decides whether a tap on a
/// promoted app opens its store page or downloads it. It lives on the start scene's kept object.
/// </summary>
public partial class Canvas_Start_Honor : Behaviour
{
    public List<string> sceneNameList_NoBanner = new() { "start", "map" };

    /// <summary>The template path of the domestic more-games page.</summary>
    public string moreGameViewTemplate = RecommendedGameListTemplate.DomesticPath;
    public SceneObject? moreGameViewSlot;
    public SceneObject? moreGameViewSlot2;
    public string ios_id = "";
    public string appBag = "";
    public List<string> appNameList = new();
    public List<JsonData> topAppDataList = new();
    public List<JsonData> subAppDataList = new();

    public static Canvas_Start_Honor? Instance
    {
        get
        {
            var slots = SingletonSlots.Current;
            if (slots.Get<Canvas_Start_Honor>() is { } set) return set;
            var found = SceneObject.FindFirst<Canvas_Start_Honor>(includeInactive: true);
            if (found.IsAlive()) slots.Set(found);
            return found.IsAlive() ? found : null;
        }
    }

    protected override void OnCreate()
    {
        var slots = SingletonSlots.Of(Host);
        if (slots.Get<Canvas_Start_Honor>() is null) slots.Set(this);
    }

    protected override void OnStart()
    {
        for (var i = 0; i < sceneNameList_NoBanner.Count; i++) sceneNameList_NoBanner[i] = (sceneNameList_NoBanner[i] ?? "").ToLowerInvariant();
    }

    public void SetPara(string value)
    {
        Log.Info("ADS Canvas_Start_Honor SetHuaWeiPara:" + value);
        appBag = value ?? "";
        Log.Info("ADS Canvas_Start_Honor SetHuaWeiPara end");
    }

    public void SetAppList(string appList)
    {
        appNameList.Clear();
        appNameList.AddRange(PromotedApps.SplitPackages(appList));
        // Vivo outside the aggregate build fetches once per scene; a later list only replaces the installed apps.
        if (IsVivoAlone && !LimitExec.Instance.IsUsable("TopViewInit", -1f, this)) return;
        StartRoutine(FetchLists());
    }

    private static bool IsVivoAlone => MyADManager.Instance is { aDType: ADType.Vivo, isVivoJuHe: false };

    /// <summary>"&amp;source_id=3" on Oppo, "&amp;source_id=4" on Vivo, else nothing.</summary>
    public static string SourceQuery() => MyADManager.Instance?.aDType switch
    {
        ADType.Oppo => "&source_id=3",
        ADType.Vivo => "&source_id=4",
        _ => "",
    };

    /// <summary>A list of the domestic service, fetched at once (the frame waits).</summary>
    public static string GetList(int type)
        => HttpPostAndGet.HttpGet(NetSettings.Current.Url(NetSettings.DomesticService, "/port/api/appList"), "type=" + type + SourceQuery());

    private IEnumerator FetchLists()
    {
        Log.Info("获取数据 0");
        var reply = GetList(2);
        Log.Info("获取数据 1");
        yield return null;
        Log.Info("获取数据 2");
        if (!DomesticListReply.TryRead(reply, out var list)) yield break;
        Log.Info("获取数据 3");
        if (!list.IsSuccess)
        {
            Log.Info("获取moreGameList数据 失败");
            yield break;
        }
        Log.Info("获取moreGameList数据 成功");
        if (!list.TryReadApps(out var apps)) yield break;
        topAppDataList = GetJsonDataList(apps);
        UpdateIosId(apps);
        StartRoutine(FetchSubList());
    }

    private IEnumerator FetchSubList()
    {
        var reply = GetList(5);
        yield return null;
        if (!DomesticListReply.TryRead(reply, out var list)) yield break;
        if (!list.IsSuccess)
        {
            Log.Info("获取数据失败");
            yield break;
        }
        if (!list.TryReadApps(out var apps)) yield break;
        subAppDataList = GetJsonDataList(apps);
        UpdateIosId(apps);
        DataGetFinish();
    }

    /// <summary>The records whose package is not installed, in the service's order.</summary>
    public static List<JsonData> GetJsonDataList(IEnumerable<JsonData> appInfos)
    {
        var installed = Instance?.appNameList ?? new List<string>();
        if (installed.Count == 0) Log.Info("GetJsonDataList 没有获取到本地安装的appNameList");
        var kept = new List<JsonData>();
        foreach (var app in appInfos)
        {
            var package = PromotedApps.PackageOf(PromotedApps.Text(app, "app_link"));
            if (installed.Contains(package))
            {
                Log.Info("GetJsonDataList 排除已经安装的app：" + package);
                continue;
            }
            kept.Add(app);
        }
        return kept;
    }

    // The own app's record tells how promoted apps are handed out: "1" and "2" download directly.
    private void UpdateIosId(IEnumerable<JsonData> apps)
    {
        foreach (var app in apps)
        {
            if (PromotedApps.PackageOf(PromotedApps.Text(app, "app_link")) != appBag) continue;
            ios_id = PromotedApps.Text(app, "is_recommend");
            if (ios_id == "1") ios_id = "2";
        }
    }

    public void DataGetFinish()
    {
        if (IsVivoAlone) return;
        MoreGameBtnAnim_guoNei.Instance?.ShowItem();
    }

    public void ClearSave() => Prefs.DeleteAll();
}
