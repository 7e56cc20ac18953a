namespace Sprinkle.Game;

/// <summary>
/// The help panel: privacy pieces and the personalisation switch, which it keeps in the settings. The banner
/// steps aside while it shows. A touch held for 5 s on the open panel asks for a rewarded video (a hidden
/// check for the people who test the channels).
/// </summary>
public class CustomerServiceCtrl : Behaviour
{
    public const string SwitchKey = "CustomerServiceCtrl_IsSwitch";
    public const float HoldSeconds = 5f;

    public ViewItemDisplay? bgView;
    public ViewItemDisplay? contentView;
    public Button? openBtn;
    public Button? closeBtn;
    public bool isSwitch;
    public Button? switchBtn;
    public SceneObject? switchGuan;
    public SceneObject? switchKai;
    public float touchTime;
    public bool isShowing;

    protected override void OnStart()
    {
        openBtn?.OnClick.AddListener(Show);
        closeBtn?.OnClick.AddListener(Hide);
        switchBtn = Object.Find("content/SwitchBtn")?.GetComponent<Button>();
        switchGuan = switchBtn?.Object.Find("guan");
        switchKai = switchBtn?.Object.Find("kai");
        switchBtn?.OnClick.AddListener(ClickSwitch);
        if (Prefs.HasKey(SwitchKey)) isSwitch = Prefs.GetInt(SwitchKey) != 0;
        show_kaiguan();
    }

    public void Show()
    {
        bgView?.Show();
        contentView?.Show();
        MyADManager.StaticHideBanner();
        isShowing = true;
    }

    public void Hide()
    {
        bgView?.Hide();
        contentView?.Hide();
        if (MyADManager.Instance is { aDType: ADType.HonorHaiWai })
        {
            // The overseas canvas gates the banner; without it nothing else would bring the banner back.
            if (!StartCanvases.Send(StartCanvases.Overseas, "ShowBanner", null)) MyADManager.StaticShowBanner();
        }
        else MyADManager.StaticShowBanner();
        isShowing = false;
    }

    public void ClickSwitch()
    {
        MyPlaySound.PlayDef(SoundName.Btn);
        isSwitch = !isSwitch;
        show_kaiguan();
        Prefs.SetInt(SwitchKey, isSwitch ? 1 : 0);
    }

    public void show_kaiguan()
    {
        switchKai?.SetActive(isSwitch);
        switchGuan?.SetActive(!isSwitch);
    }

    protected override void OnUpdate()
    {
        if (!isShowing) return;
        var touches = Input.TouchCount;
        if (touches == 0)
        {
            touchTime = 0f;
            return;
        }
        Log.Debug(touches + " 激励准备");
        touchTime += Time.deltaTime;
        if (touchTime < HoldSeconds) return;
        touchTime = 0f;
        MyADManager.StaticShowRewardVideo(null, null);
    }
}
