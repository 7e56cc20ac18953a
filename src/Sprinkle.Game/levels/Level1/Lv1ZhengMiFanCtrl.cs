using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1ZhengMiFanCtrl (蒸米饭, steam rice; see docs/glossary.md).
/// Level 1, part 5: the rice cooker. Rice and water fly in, the child closes the lid (the view zooms out), taps
/// cook, waits for the ding, opens the lid on steaming cooked rice and serves it. The part ends 1 s after the
/// rice is served.
/// </summary>
public class Lv1ZhengMiFanCtrl : LevelStep
{
    public const string SwitchSound = "4 电饭锅开关";
    public const string RunSound = "电饭锅运行";
    public const string DingSound = "6叮";
    public const float CookTime = 3f;

    public ItemFlyInOut? miFly;
    public ItemFlyInOut? shuiFly;
    public Button? openBtn;
    public Transform? openImg;
    public ParticleSystem? zhengQi;
    public Transform? sheng;
    public Transform? shu;
    public Button? gaiZiBtn;
    public ViewItemDisplay? guoGaiView;
    public ItemDrag2InventoryType2? chengMiFan;

    [NonSerialized] private bool _finishing;

    protected override void OnStart()
    {
        SceneObjectTools.SetActive(openBtn, false);
        SceneObjectTools.SetActive(gaiZiBtn, false);
    }

    public override void Play()
    {
        if (!miFly.IsAlive() || !shuiFly.IsAlive())
        {
            Log.Error($"{nameof(Lv1ZhengMiFanCtrl)}: {nameof(miFly)} or {nameof(shuiFly)} is not set; the rice cannot come");
            return;
        }
        miFly!.finEvent.AddListener(() => shuiFly!.Play());
        shuiFly!.finEvent.AddListener(GaiZiBtnStart);
        miFly.Play();
    }

    public void GaiZiBtnStart()
    {
        if (!gaiZiBtn.IsAlive()) return;
        SceneObjectTools.SetActive(gaiZiBtn, true);
        gaiZiBtn!.OnClick.AddListener(GaiZiBtnClick);
    }

    /// <summary>The lid goes on; the view zooms out and the cook button comes.</summary>
    public void GaiZiBtnClick()
    {
        MyPlaySound.Play(SwitchSound);
        SceneObjectTools.SetActive(gaiZiBtn, false);
        guoGaiView?.Show();
        MyDelayInvoke.Run(1f, () =>
        {
            Lv1GameManager.Instance.ShowNormal();
            MyDelayInvoke.Run(1f, BtnStart);
        });
    }

    public void BtnStart()
    {
        if (!openBtn.IsAlive()) return;
        SceneObjectTools.SetActive(openBtn, true);
        openBtn!.OnClick.AddListener(OpenBtnClick);
    }

    /// <summary>Cooking: the light on, the bar filling, the cooker humming until the ding.</summary>
    public void OpenBtnClick()
    {
        MyPlaySound.Play(SwitchSound);
        SceneObjectTools.SetActive(openBtn, false);
        MyUGUI.Fade(openImg, 1f, 0.2f);
        ProgressBar.Instance?.Show(CookTime);
        MyPlaySound.Play(RunSound, 1f);
        MyDelayInvoke.Run(CookTime, () =>
        {
            // The hum is a loop: it ends with the ding.
            MyPlaySound.Stop(RunSound);
            MyPlaySound.Play(DingSound);
            MyUGUI.Fade(openImg, 0f, 0.2f);
            GaiZiBtnStart2();
        });
    }

    public void GaiZiBtnStart2()
    {
        if (!gaiZiBtn.IsAlive()) return;
        SceneObjectTools.SetActive(gaiZiBtn, true);
        gaiZiBtn!.OnClick.RemoveAllListeners();
        gaiZiBtn.OnClick.AddListener(GaiZiBtnClick2);
    }

    /// <summary>The lid comes off on cooked, steaming rice.</summary>
    public void GaiZiBtnClick2()
    {
        SceneObjectTools.SetActive(gaiZiBtn, false);
        guoGaiView?.Hide();
        MyUGUI.FadeImmediate(sheng, 0f);
        MyUGUI.FadeImmediate(shu, 1f);
        MyDelayInvoke.Run(0.5f, () =>
        {
            if (!zhengQi.IsAlive()) return;
            zhengQi!.Object.SetActive(true);
            zhengQi.Play();
        });
        MyDelayInvoke.Run(1f, ChengMiFanStart);
    }

    public void ChengMiFanStart()
    {
        if (!chengMiFan.IsAlive())
        {
            Log.Error($"{nameof(Lv1ZhengMiFanCtrl)}: {nameof(chengMiFan)} is not set; the rice cannot be served");
            return;
        }
        chengMiFan!.finEvent.AddListener(Finish);
        chengMiFan.Play();
    }

    public void Finish()
    {
        if (_finishing) return;
        _finishing = true;
        MyDelayInvoke.Run(1f, () =>
        {
            if (this.IsAlive()) finEvent.Invoke();
        });
    }
}
