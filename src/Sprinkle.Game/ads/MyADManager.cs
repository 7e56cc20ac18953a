namespace Sprinkle.Game;

/// <summary>
/// The ad and channel manager: the one place that talks to the phone host's native layer. It owns the channel
/// and brand settings, the start-up per channel, the calls out and the callbacks in, the interstitial timing
/// rules, the banner gates and the rewarded-video request. It lives on an object of the start scene that the
/// scene keeps across changes; a copy made by a later visit of that scene removes itself at once. Every static
/// operation does nothing without a manager.
/// </summary>
public partial class MyADManager : Behaviour
{
    /// <summary>The domestic channels; fixed, not a setting.</summary>
    public static readonly IReadOnlyList<ADType> guoNeiList = new[] { ADType.Honor, ADType.Oppo, ADType.Vivo };

    /// <summary>The channels that show native advertisements; fixed, not a setting.</summary>
    public static readonly IReadOnlyList<ADType> showNativeADList = new[] { ADType.Google, ADType.Honor, ADType.HonorHaiWai };

    public ADType aDType = ADType.Google;
    public CompanyType companyType = CompanyType.Brisquel;
    public string ChengShiID = "199";
    public bool IsGuanBiQuanXian;
    public int InterIntervalTime1 = 40;
    public int InterIntervalTime2 = 15;
    public bool isVivoJuHe = true;
    public bool isOppoGame = true;
    public List<string> sceneNameList_Inter_vivo = new();
    public List<string> sceneNameList_Inter_oppo = new();
    public List<string> sceneNameList_Inter_honor = new();
    public List<string> sceneNameList_InterJuhe_honor = new();
    public bool isSkipFirstNativeAD;
    public bool isSkipAllNativeAD;
    public bool IsHideAllAD;
    public bool IsAutoPassLoading = true;
    [Setting] internal List<ADType> hideRewardADList = new() { ADType.Honor };
    public bool isRewardUnlockSameType = true;
    public string StartSceneName = "Start";
    public string MapSceneName = "Map";
    public bool IsPingBiMoreGame;
    public int HaiWaiInterADShowType;
    public bool isStandbyShowInterAD;
    public List<string> theNamesShowNativeAD = new() { "map", "ditu", "地图" };
    public List<string> theNamesShowReview = new() { "" };

    // State
    public bool isFirstStart = true;
    public bool isPlaying;
    public bool isHuoQuQuanXian;
    public float lastADTime;
    public float lastAdmobInterShowTime;
    public bool IsRewardStandBY;
    public float rewardStandByTime;
    public bool IsInterStandBY;
    public float interStandByTime;
    public bool isNativeADShowing;
    public bool isNativeADReady;
    public bool isReviewShowing;
    public float touchTime;
    private int ReviewTime;
    private bool _duplicate;
    private bool _loginEnded;
    private ScheduledCall? _loginFallback;

    /// <summary>The callbacks the native layer may send; nothing else is dispatched.</summary>
    public static readonly IReadOnlyList<string> NativeCallbacks = new[]
    {
        nameof(SetAppList), nameof(SetHuaWeiPara), nameof(SetCountry), nameof(onOpenSuccess), nameof(onOpenFail),
        nameof(onOpenEnd), nameof(VivoLoginEnd), nameof(getBannerHeight), nameof(CloseBanner), nameof(HideBanner),
        nameof(HuaWeiInterFinish), nameof(ADInterIsReady), nameof(RewardSuccess), nameof(RewardFailed),
        nameof(RewardFailed_TopOn), nameof(PingBiReward), nameof(RewardFinish), nameof(RewardClose),
        nameof(onNativeSuccess), nameof(onNativeClose),
    };

    /// <summary>The live ad manager of this run, or null.</summary>
    public static MyADManager? Instance
    {
        get
        {
            var v = AdRunState.Current.Manager;
            return v.IsAlive() && !v._duplicate ? v : null;
        }
    }

    public bool IsGuoNei => guoNeiList.Contains(aDType);

    /// <summary>The build's channel shows native advertisements; false without a manager.</summary>
    public static bool IsNativeADDisplayed => Instance is { } m && showNativeADList.Contains(m.aDType);

    /// <summary>Game time of the last banner close by the user.</summary>
    public static float bannerCloseTime
    {
        get => AdRunState.Current.BannerCloseTime;
        set => AdRunState.Current.BannerCloseTime = value;
    }

    private static float Now => Time.time;

    private static void Native(string method, string? argument = null) => NativeBridge.Call(method, argument);

    protected override void OnCreate()
    {
        var state = AdRunState.Current;
        if (state.Manager.IsAlive() && !ReferenceEquals(state.Manager, this))
        {
            _duplicate = true;
            Object.Destroy();
            return;
        }
        state.Manager = this;
        NativeBridge.Current.SetReceiver(this, NativeCallbacks);
        _ = MyADBannerManager.Instance;
        if (aDType == ADType.Google)
        {
            StoreEnglishUnlessChosen();
            StartCanvases.Send(StartCanvases.Overseas, "SetCountry", "US");
        }
        else if (aDType == ADType.HonorHaiWai)
        {
            StoreEnglishUnlessChosen();
            GetCountry();
        }
        Native("IsBannerReady");
    }

    private static void StoreEnglishUnlessChosen()
    {
        if (!MyAppLanguage.HasKey()) MyAppLanguage.Set(MyAppLanguageType.English);
    }

    /// <summary>The manager's own start has run (the overseas channels' advertising start among it).</summary>
    public bool HasStarted { get; private set; }

    protected override void OnStart()
    {
        if (_duplicate) return;
        HasStarted = true;
        foreach (var list in new[] { sceneNameList_Inter_vivo, sceneNameList_Inter_oppo, sceneNameList_Inter_honor, sceneNameList_InterJuhe_honor })
            for (var i = 0; i < list.Count; i++) list[i] = (list[i] ?? "").ToLowerInvariant();
        if (aDType == ADType.Honor)
        {
            // The domestic service's address is a setting that the desktop leaves unset: nothing is sent.
            Log.Debug("ADS setIp not sent: no domestic service (app_id " + ChengShiID + ")");
        }
        if (!IsGuoNei) Init();
    }

    /// <summary>The advertising start of the channel. It runs once per run: a later call (a consent that ends
    /// after the overseas start, a second login answer) only logs.</summary>
    public void Init()
    {
        if (aDType is ADType.Tencent or ADType.All) return;
        if (!TryMarkStarted()) return;
        RunInit();
    }

    private static bool TryMarkStarted()
    {
        var state = AdRunState.Current;
        if (state.AdLayerStarted)
        {
            Log.Info("ADS start-up already ran");
            return false;
        }
        state.AdLayerStarted = true;
        return true;
    }

    private void RunInit()
    {
        switch (aDType)
        {
            case ADType.Tencent or ADType.All:
                break;
            case ADType.Google:
                ShowOpenAD();
                MyDelayInvoke.Run(0.1f, ShowBannerUngated);
                GetHuaWeiPara();
                GetAppList();
                MyDelayInvoke.Run(1f, () => isFirstStart = false);
                break;
            case ADType.HonorHaiWai:
                ShowOpenAD();
                GetHuaWeiPara();
                GetAppList();
                MyDelayInvoke.Run(1f, () => isFirstStart = false);
                break;
            default:
                LoadingAnim.Instance?.Object.SetActive(false);
                GetHuaWeiPara();
                GetAppList();
                isPlaying = true;
                break;
        }
    }

    public void ShowOpenAD() => Native("showOpen");

    protected override void OnUpdate()
    {
        var host = Host;
        if (host.DebugAids)
        {
            if (Input.GetKeyDown("W")) Time.timeScale = 10f;
            if (Input.GetKeyDown("S")) Time.timeScale = 1f;
        }
        RewardFrame();
    }
}
