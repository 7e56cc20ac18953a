namespace Sprinkle.Game;

/// <summary>
/// The consent step of the start screen. On a first start it asks for the privacy consent (refusing quits), or
/// on Honor and Vivo stores it and offers the personalisation page instead; then it hands over to the ad
/// manager, which starts the channel's dialogs and the advertising. Later starts hand over at once.
/// </summary>
public class PrivacyPolicyView : Behaviour
{
    public const string PageName = "个性化设置View";
    public const float HideDelay = 0.1f;

    public Button? comitBtn;
    public Button? cancelBtn;
    public Button? linkBtn;
    public CustomerServiceCtrl? kefu;
    public bool isUsePrivacyPolicy = true;
    public string PrivacyConsentKey = "Privacy consent";
    public SceneObject? privacyPolicyGO;
    public SceneObject? content;
    public bool isSwitch = true;

    private SceneObject? Page => Object.Find(PageName);

    private SceneObject? PageButton(string name) => Page?.Find("displayView/" + name);

    private static bool IsHonorOrVivo => MyADManager.Instance?.aDType is ADType.Honor or ADType.Vivo;

    /// <summary>Waiting for the user on one of the two pages.</summary>
    public bool IsAsking { get; private set; }

    private bool _flowRan;

    protected override void OnStart()
    {
        comitBtn?.OnClick.AddListener(Agree);
        cancelBtn?.OnClick.AddListener(Refuse);
        linkBtn?.OnClick.AddListener(() => YinSiZhengCe_GuoNeiView.Instance.Show());
        TryRunFlow();
    }

    // The hand-over comes after the manager's own start, whatever order the two start in.
    protected override void OnUpdate()
    {
        if (!_flowRan) TryRunFlow();
    }

    private void TryRunFlow()
    {
        if (MyADManager.Instance is { HasStarted: false }) return;
        _flowRan = true;
        RunFlow();
    }

    private void RunFlow()
    {
        if (IsHonorOrVivo) isUsePrivacyPolicy = false;
        var consented = Prefs.HasKey(PrivacyConsentKey);
        if (!consented && isUsePrivacyPolicy)
        {
            Show();
            IsAsking = true;
            return;
        }
        if (!consented)
        {
            Prefs.SetInt(PrivacyConsentKey, 1);
            if (IsHonorOrVivo && MyADManager.Instance is { IsGuanBiQuanXian: false })
            {
                GeXingHua();
                return;
            }
        }
        Next();
    }

    private ViewItemDisplay Display => Object.GetOrAddComponent<ViewItemDisplay>();

    public void Show() => Display.ShowImmediately();

    public void Hide() => Display.HideImmediately();

    private void Agree()
    {
        Prefs.SetInt(PrivacyConsentKey, 1);
        if (IsHonorOrVivo) GeXingHua();
        else Next();
    }

    private void Refuse()
    {
        // Nothing is stored: the question comes again at the next start.
        Log.Info("Privacy consent refused: the game closes");
        Host.Quit();
    }

    /// <summary>The personalisation page, whose switch decides whether the channel asks for its permissions.</summary>
    public void GeXingHua()
    {
        IsAsking = true;
        if (!Prefs.HasKey(CustomerServiceCtrl.SwitchKey))
        {
            Prefs.SetInt(CustomerServiceCtrl.SwitchKey, 1);
            if (kefu.IsAlive())
            {
                kefu!.isSwitch = true;
                kefu.show_kaiguan();
            }
        }
        content?.SetActive(false);
        Page?.SetActive(true);
        PageButton("SwitchButton")?.GetComponent<Button>()?.OnClick.AddListener(Toggle);
        PageButton("StartButton")?.GetComponent<Button>()?.OnClick.AddListener(StartPlaying);
    }

    private void Toggle()
    {
        isSwitch = !isSwitch;
        var stored = Prefs.GetInt(CustomerServiceCtrl.SwitchKey) != 0 ? 0 : 1;
        Prefs.SetInt(CustomerServiceCtrl.SwitchKey, stored);
        if (kefu.IsAlive())
        {
            kefu!.isSwitch = stored != 0;
            kefu.show_kaiguan();
        }
        var button = PageButton("SwitchButton");
        button?.Find("kai")?.SetActive(isSwitch);
        button?.Find("guan")?.SetActive(!isSwitch);
    }

    private void StartPlaying()
    {
        if (MyADManager.Instance is { } m) m.isHuoQuQuanXian = isSwitch;
        Next();
    }

    /// <summary>Ends the consent step and starts the channel's start-up.</summary>
    public void Next()
    {
        IsAsking = false;
        content?.SetActive(false);
        Page?.SetActive(false);
        var whole = privacyPolicyGO;
        MyDelayInvoke.Run(HideDelay, () => whole?.SetActive(false));
        MyADManager.Instance?.HonorInitEnd();
    }

    /// <summary>Wipes every setting (a developer aid).</summary>
    public void ClearSave()
    {
        if (!Host.DebugAids)
        {
            Log.Warning("ClearSave refused: developer aids are off");
            return;
        }
        Prefs.DeleteAll();
    }
}
