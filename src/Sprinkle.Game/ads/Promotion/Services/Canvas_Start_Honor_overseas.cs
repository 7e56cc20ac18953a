namespace Sprinkle.Game;

/// <summary>
/// The overseas start canvas: the app's code and package at the overseas service, the installed packages, the
/// country tag every request carries, the client address and the promoted-app list. It refetches the list when
/// the channel parameters, the installed packages or the language change (at most once a second), opens the
/// overseas more-games pages, keeps the banner away while one covers the screen, and sends the reports.
/// It lives on the start scene's kept object.
/// </summary>
public partial class Canvas_Start_Honor_overseas : Behaviour
{
    public const string MacIpKey = "KDAD_MacIp";
    public const string ListChannel = "overseas appList";
    public const int ListLimit = 1000;

    public List<string> sceneNameList_NoBanner = new() { "start", "map" };
    public List<string> sceneNameList_ShowKDAD = new();
    public string moreGameViewTemplate = RecommendedGameListTemplate.OverseasPath;
    public SceneObject? moreGameViewSlot;
    public SceneObject? moreGameViewSlot2;
    public string ios_id = "";
    public string _country = "zh-CN";
    public string appCode = "";
    public string appBag = "";
    public string? advertId;
    public int appInfoNum;
    public List<JsonData> appInfosAll = new();
    public List<JsonData> appInfos = new();
    public List<string> appNameList = new();

    private Action<MyLanguageEvent>? _listener;

    public static Canvas_Start_Honor_overseas? Instance
    {
        get
        {
            var slots = SingletonSlots.Current;
            if (slots.Get<Canvas_Start_Honor_overseas>() is { } set) return set;
            var found = SceneObject.FindFirst<Canvas_Start_Honor_overseas>(includeInactive: true);
            if (found.IsAlive()) slots.Set(found);
            return found.IsAlive() ? found : null;
        }
    }

    protected override void OnCreate()
    {
        var slots = SingletonSlots.Of(Host);
        if (slots.Get<Canvas_Start_Honor_overseas>() is null) slots.Set(this);
    }

    protected override void OnStart()
    {
        Lower(sceneNameList_NoBanner);
        Lower(sceneNameList_ShowKDAD);
    }

    private static void Lower(List<string> list)
    {
        for (var i = 0; i < list.Count; i++) list[i] = (list[i] ?? "").ToLowerInvariant();
    }

    protected override void OnEnable() => Host.Bus.Subscribe(_listener ??= OnBusEvent);

    protected override void OnDisable()
    {
        if (_listener is not null) Host.Bus.Unsubscribe(_listener);
    }

    public void OnBusEvent(MyLanguageEvent e)
    {
        Log.Debug(" Receive message: " + e.EventName);
        if (e.EventName == MyLanguageEvent.UpdateValueName) UpdateValue();
    }

    public void UpdateValue()
    {
        _country = MyAppLanguage.IsChinese() ? "zh-CN" : "en-US";
        GetAppList();
    }

    /// <summary>The app's code and package id, joined by "|".</summary>
    public void SetPara(string value)
    {
        if (string.IsNullOrEmpty(value)) return;
        Log.Info("ADS Canvas_Start_Honor_overseas SetHuaWeiPara:" + value);
        var parts = value.Split('|');
        appCode = parts[0];
        appBag = parts.Length > 1 ? parts[1] : "";
        GetAppList();
        Log.Info("ADS Canvas_Start_Honor_overseas SetHuaWeiPara end");
        Report("/v1/api/checkCode", new FormFields { { "app_code", appCode }, { "app_bag", appBag } });
    }

    public void SetAppList(string appList)
    {
        appNameList.Clear();
        appNameList.AddRange(PromotedApps.SplitPackages(appList));
        GetAppList();
    }

    public void SetCountry(string value) => SetCountry(value, true);

    public void SetCountry(string value, bool withRefresh)
    {
        Log.Info("SetCountry Start:" + value);
        _country = CountryTags.Of(value);
        // Google's "US" is the manager's own stand-in, not the device's country: there the language the child
        // chose stays (the manager already stores English on a first start).
        if (MyADManager.Instance?.aDType != ADType.Google)
            MyAppLanguage.Set(_country == "zh-CN" ? MyAppLanguageType.Chinese : MyAppLanguageType.English);
        if (withRefresh) MyLanguageEvent.UpdateValue();
        Log.Info("SetCountry Start:" + value + ",_country:" + _country);
        Log.Info("SetCountry End");
    }

    public static string StaticGetCountry() => Instance?._country ?? "zh-CN";

    public static string StaticGetAppCode() => Instance?.appCode ?? "";

    public static string StaticGetMacIp() => Instance is { } c ? c.GetMacIp() : "";

    /// <summary>The client address: made once per installation from the local time and kept.</summary>
    public string GetMacIp()
    {
        if (Prefs.HasKey(MacIpKey)) return Prefs.GetString(MacIpKey);
        var ms = LocalWallClock.Of(Host).MillisecondsSince1900;
        var text = ms.ToString("G15", System.Globalization.CultureInfo.InvariantCulture).Replace(".", "", StringComparison.Ordinal);
        Prefs.SetString(MacIpKey, text);
        return text;
    }

    public void ClearSave() => Prefs.DeleteAll();
}
