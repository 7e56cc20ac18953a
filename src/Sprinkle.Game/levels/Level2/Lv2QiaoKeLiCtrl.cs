using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2QiaoKeLiCtrl (巧克力, chocolate; see docs/glossary.md).
/// Level 2, part 4: hot chocolate. Water is poured into the pot, the stove switched on, the chocolate pieces
/// dropped in by taps, condensed milk carried in with a spoon, milk and sugar poured, and the pot stirred by
/// rubbing while the view zooms in. The part ends 2 s after the stirring.
/// </summary>
public class Lv2QiaoKeLiCtrl : LevelStep
{
    public const string DropSound = "8 巧克力落水";

    public ItemFlyInOut? shuiFly;
    public Transform? shui;
    public SceneObject? shuiPao;
    public SwitchBtn? switchBtn;
    public Transform? huo;
    public Lv2QiaoKeLiFangRuAnim? qiaoKeLiFangRuAnim;
    public Button? qiaoKeLiFangRuBtn;
    public ItemDrag2InventoryType2? lianRu;
    public ItemFlyInOut? niuNaiFly;
    public ItemFlyInOut? baiTangFly;
    public Transform? niuNai;
    public RotatingTouchControl? rotatingTouchControl;
    public BlenderAnim? blenderAnim;
    public Transform? jiaoBanQian;
    public Transform? jiaoBanHou;

    [NonSerialized] private bool _watered;
    [NonSerialized] private bool _heated;
    [NonSerialized] private bool _dropsWired;
    [NonSerialized] private bool _piecesIn;
    [NonSerialized] private bool _milkIn;
    [NonSerialized] private bool _stirred;

    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(shui, 0f);
        MyUGUI.FadeImmediate(huo, 0f);
        SceneObjectTools.SetActive(shuiPao, false);
        SceneObjectTools.SetActive(qiaoKeLiFangRuBtn, false);
        SceneObjectTools.SetActive(rotatingTouchControl, false);
    }

    public override void Play()
    {
        if (!shuiFly.IsAlive()) return;
        shuiFly!.Play();
        var pour = Pour(shuiFly);
        if (pour is not null) pour.startMsg = new MyMessage(Object, nameof(ShowShui), "", null);
    }

    /// <summary>The water starts to pour; the stove switch comes 2 s later.</summary>
    public void ShowShui()
    {
        if (_watered) return;
        _watered = true;
        ParticleManager.SmallSuccess(shui, true, true);
        this.After(2f, () =>
        {
            if (!switchBtn.IsAlive()) return;
            switchBtn!.Play();
            switchBtn.clickEvent.AddListener(SwitchOn);
        });
    }

    public void SwitchOn()
    {
        if (_heated) return;
        _heated = true;
        MyUGUI.Fade(huo, 1f, 1f);
        if (shuiPao.IsAlive())
        {
            shuiPao!.SetActive(true);
            shuiPao.GetComponent<ParticleSystem>()?.Play();
        }
        this.After(1f, QiaoKeLiFangRuStart);
    }

    /// <summary>The pieces show; 1 s later every tap on the button drops the next batch.</summary>
    public void QiaoKeLiFangRuStart()
    {
        if (!qiaoKeLiFangRuAnim.IsAlive()) return;
        qiaoKeLiFangRuAnim!.Object.GetComponent<ViewItemDisplay>()?.Show();
        SceneObjectTools.SetActive(qiaoKeLiFangRuBtn, false);
        qiaoKeLiFangRuAnim.finEvent.AddListener(PiecesIn);
        this.After(1f, () =>
        {
            if (!qiaoKeLiFangRuBtn.IsAlive()) return;
            qiaoKeLiFangRuBtn!.Object.SetActive(true);
            if (_dropsWired) return;
            _dropsWired = true;
            qiaoKeLiFangRuBtn.OnClick.AddListener(() =>
            {
                MyPlaySound.Play(DropSound);
                qiaoKeLiFangRuAnim.PlayOneTime();
            });
        });
    }

    private void PiecesIn()
    {
        if (_piecesIn) return;
        _piecesIn = true;
        SceneObjectTools.SetActive(qiaoKeLiFangRuBtn, false);
        this.After(2f, QiaoKeLiFangRuEnd);
    }

    /// <summary>The condensed milk comes; the spoon can carry it 1 s later.</summary>
    public void QiaoKeLiFangRuEnd()
    {
        if (!lianRu.IsAlive()) return;
        lianRu!.Object.GetComponent<ViewItemDisplay>()?.Show();
        this.After(1f, () =>
        {
            lianRu.finishMessage = new MyMessage(Object, nameof(LianRuEnd), "", null);
            // A pot filled before the message was set would otherwise never report.
            lianRu.Finish();
        });
    }

    public void LianRuEnd()
    {
        if (_milkIn) return;
        _milkIn = true;
        lianRu?.Object.GetComponent<ViewItemDisplay>()?.Hide();
        this.After(1f, NiuNaiStart);
    }

    public void NiuNaiStart()
    {
        if (!niuNaiFly.IsAlive()) return;
        niuNaiFly!.Play();
        Pour(niuNaiFly)?.startEvent.AddListener(NiuNaiShow);
        niuNaiFly.finEvent.AddListener(NiuNaiEnd);
    }

    public void NiuNaiShow() => ParticleManager.SmallSuccess(niuNai, true, true);

    public void NiuNaiEnd() => BaiTangStart();

    public void BaiTangStart()
    {
        if (!baiTangFly.IsAlive()) return;
        baiTangFly!.Play();
        baiTangFly.finEvent.AddListener(BaiTangEnd);
    }

    public void BaiTangEnd() => JiaoBanStart();

    /// <summary>The view zooms to the pot; the spoon comes 1 s later and the stirring 1 s after that.</summary>
    public void JiaoBanStart()
    {
        Lv2GameManager.Instance.leftScaleCtrl?.ToZoom();
        this.After(1f, () =>
        {
            blenderAnim?.Show();
            this.After(1f, () =>
            {
                if (!rotatingTouchControl.IsAlive()) return;
                rotatingTouchControl!.Object.SetActive(true);
                rotatingTouchControl.Play();
                rotatingTouchControl.ValueChangeEvent.AddListener(JiaoBanValue);
            });
        });
    }

    public void JiaoBanValue(float v)
    {
        MyUGUI.Fade(jiaoBanQian, MathF.Max(0f, 1f - v), 0.1f);
        MyUGUI.Fade(jiaoBanHou, MathF.Min(1f, v), 0.1f);
        if (_stirred || v < 1f) return;
        _stirred = true;
        StepLooks.Praise(jiaoBanHou);
        this.After(2f, () =>
        {
            Lv2GameManager.Instance.leftScaleCtrl?.ToNormal();
            Finish();
        });
    }

    public void Finish() => finEvent.Invoke();

    private DaoLiZi? Pour(ItemFlyInOut fly)
    {
        var pour = fly.Object.GetComponentInChildren<DaoLiZi>(includeInactive: true);
        if (pour is null) Log.Error($"{nameof(Lv2QiaoKeLiCtrl)} on {Object.Path}: {fly.Object.Name} has no pour payload");
        return pour;
    }
}
