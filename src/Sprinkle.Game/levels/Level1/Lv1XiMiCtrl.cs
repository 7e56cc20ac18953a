using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1XiMiCtrl (洗米, wash rice; see docs/glossary.md).
/// Level 1, part 4: washing rice. The rice flies into the bowl, the child opens the tap and clear water fills
/// the bowl, then stirs: the water turns cloudy and the grit leaves the rice. The part ends 1 s after the stir
/// is complete.
/// </summary>
public class Lv1XiMiCtrl : LevelStep
{
    public const string TapSound = "3 水龙头打开和关闭";
    public const string WaterSound = "洗米洗菜Loop";
    public const float FillTime = 3f;

    public ItemFlyInOut? miFly;
    public Button? waterBtn;
    public ParticleSystem? shuiLiuLiZi;
    public Transform? shuiInWan;
    public Transform? xiMiWan;
    public Transform? xiMiShui;
    public Transform? shaZi;
    public Transform? shaInMi;
    public RotatingTouchControl? rotatingTouchControl;

    [NonSerialized] private bool _tapWired;
    [NonSerialized] private bool _tapped;
    [NonSerialized] private bool _washed;
    [NonSerialized] private bool _finished;
    [NonSerialized] private System.Numerics.Vector3? _bowlRest;
    [NonSerialized] private Tween? _shake;

    protected override void OnStart()
    {
        SceneObjectTools.SetActive(shuiLiuLiZi, false);
        SceneObjectTools.SetActive(waterBtn, false);
        SceneObjectTools.SetActive(rotatingTouchControl, false);
    }

    public override void Play()
    {
        if (!miFly.IsAlive())
        {
            Log.Error($"{nameof(Lv1XiMiCtrl)}: {nameof(miFly)} is not set; the rice cannot come");
            return;
        }
        miFly!.finEvent.AddListener(MiFlyEnd);
        miFly.Play();
    }

    public void MiFlyEnd()
    {
        if (!waterBtn.IsAlive()) return;
        SceneObjectTools.SetActive(waterBtn, true);
        if (_tapWired) return;
        _tapWired = true;
        waterBtn!.OnClick.AddListener(WaterBtnClick);
    }

    /// <summary>The tap runs for 3 s while the bowl fills, then the stirring starts a second later.</summary>
    public void WaterBtnClick()
    {
        if (_tapped) return;
        _tapped = true;
        MyPlaySound.Play(TapSound);
        SceneObjectTools.SetActive(waterBtn, false);
        if (shuiLiuLiZi.IsAlive())
        {
            shuiLiuLiZi!.Object.SetActive(true);
            shuiLiuLiZi.Play();
        }
        MyDelayInvoke.Run(0.2f, () =>
        {
            MyPlaySound.Play(WaterSound);
            MyUGUI.Fade(shuiInWan, 1f, FillTime);
            ProgressBar.Instance?.Show(FillTime);
            MyDelayInvoke.Run(FillTime, () =>
            {
                MyPlaySound.Stop(WaterSound);
                if (shuiLiuLiZi.IsAlive()) shuiLiuLiZi!.Stop();
                MyDelayInvoke.Run(1f, JiaoBan);
            });
        });
    }

    public void JiaoBan()
    {
        if (!rotatingTouchControl.IsAlive())
        {
            Log.Error($"{nameof(Lv1XiMiCtrl)}: {nameof(rotatingTouchControl)} is not set; the rice cannot be stirred");
            return;
        }
        rotatingTouchControl!.Object.SetActive(true);
        rotatingTouchControl.Play();
        rotatingTouchControl.ValueChangeEvent.AddListener(JiaoBanValue);
    }

    /// <summary>One stir report: the bowl jiggles, the water clouds over and the grit leaves the rice.</summary>
    public void JiaoBanValue(float v)
    {
        if (xiMiWan.IsAlive())
        {
            // Shakes restart from the bowl's resting place, so a quick run of reports cannot walk it away.
            _bowlRest ??= xiMiWan!.LocalPosition;
            _shake?.Kill();
            xiMiWan!.LocalPosition = _bowlRest.Value;
            _shake = xiMiWan.ShakePosition(0.5f, 1f, 10, 90f, false, true);
        }
        MyUGUI.Fade(xiMiShui, 1f, 0.1f);
        MyUGUI.Fade(shaZi, 1f, 0.1f);
        MyUGUI.Fade(shuiInWan, MathF.Max(0f, 1f - v), 0.1f);
        MyUGUI.Fade(shaInMi, MathF.Max(0f, 1f - v), 0.1f);
        if (v < 1f || _washed) return;
        _washed = true;
        MyUGUI.Fade(shaZi, 1f, 0.5f);
        MyDelayInvoke.Run(1f, RaiseFinish);
    }

    /// <summary>Raises <see cref="finEvent"/> at once.</summary>
    public void Finish() => RaiseFinish();

    private void RaiseFinish()
    {
        if (_finished || !this.IsAlive()) return;
        _finished = true;
        finEvent.Invoke();
    }
}
