using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2MianHuaTangCtrl (棉花糖, cotton candy; see docs/glossary.md).
/// Level 2, part 3: two ingredients are poured into the machine, the child switches it on and spins the candy
/// by rubbing, the view zooms in and two arrow gestures (in either order) shape it. The part ends 1 s after
/// the second gesture.
/// </summary>
public class Lv2MianHuaTangCtrl : LevelStep
{
    public const string RunSound = "冰箱运行循环";
    public const float SpinDelay = 1f;
    public const float ShapeDelay = 1f;

    public ItemFlyInOut? flyItem1;
    public ItemFlyInOut? flyItem2;
    public Button? switchBtn;
    public UIFrameAnim? frameAnim;
    public UIScaleAnim? mianHuaTangJiAnim;
    public DragWithFloatValue2? dragFloat;
    public Transform? mianHuaTangDisplay;
    public Transform? mianHuaTangDisplay2;
    public Transform? jiQi;
    public ParticleSystem? liZi;
    public ArrowOrbitBtn? arrowOrbitBtn1;
    public ArrowOrbitBtn? arrowOrbitBtn2;
    public Transform? zaoXing;
    public int score;

    [NonSerialized] private bool _on;
    [NonSerialized] private bool _spun;
    [NonSerialized] private bool _finished;
    [NonSerialized] private Tween? _shake;

    protected override void OnStart()
    {
        MyUGUI.FadeImmediate(zaoXing, 0f);
        dragFloat?.valueChangeEvent.AddListener(Grow);
        if (mianHuaTangDisplay.IsAlive()) mianHuaTangDisplay!.LocalScale = new Vector3(0.001f);
        if (mianHuaTangDisplay2.IsAlive()) mianHuaTangDisplay2!.LocalScale = new Vector3(0.001f);
        SceneObjectTools.SetActive(switchBtn, false);
    }

    private void Grow(float v)
    {
        mianHuaTangDisplay?.ScaleTo(v, 0.1f);
        mianHuaTangDisplay2?.ScaleTo(v, 0.1f);
    }

    public override void Play()
    {
        if (!flyItem1.IsAlive()) return;
        flyItem1!.Play();
        flyItem1.finishMessage = new MyMessage(Object, nameof(FlyItem1Finish), "", null);
    }

    public void FlyItem1Finish()
    {
        if (!flyItem2.IsAlive()) return;
        flyItem2!.Play();
        flyItem2.finishMessage = new MyMessage(Object, nameof(FlyItem2Finish), "", null);
    }

    public void FlyItem2Finish()
    {
        if (!switchBtn.IsAlive()) return;
        switchBtn!.Object.SetActive(true);
        switchBtn.OnClick.AddListener(SwitchOn);
    }

    /// <summary>The machine runs: frames, pulsing, shaking, its hum and the sugar threads; the spin comes 1 s later.</summary>
    public void SwitchOn()
    {
        if (_on) return;
        _on = true;
        SceneObjectTools.SetActive(switchBtn, false);
        frameAnim?.Play();
        mianHuaTangJiAnim?.Play();
        // The shake runs until the machine hides.
        if (jiQi.IsAlive()) _shake = jiQi!.ShakePosition(-1f, 3f, 20, 90f, false, false);
        MyPlaySound.Play(RunSound);
        StepLooks.PlayParticle(liZi);
        this.After(SpinDelay, () =>
        {
            if (!dragFloat.IsAlive()) return;
            dragFloat!.Play();
            dragFloat.finEvent.AddListener(DragEnd);
        });
    }

    /// <summary>Spun: the machine goes, the view zooms to the candy, and both shaping gestures come 1 s later.</summary>
    public void DragEnd()
    {
        if (_spun) return;
        _spun = true;
        jiQi?.Object.GetComponent<ViewItemDisplay>()?.Hide();
        _shake?.Kill();
        frameAnim?.Stop();
        mianHuaTangJiAnim?.Stop();
        Lv2GameManager.Instance.rightScaleCtrl?.ToZoom();
        if (liZi.IsAlive()) liZi!.Stop();
        MyPlaySound.Stop(RunSound);
        this.After(ShapeDelay, () =>
        {
            Offer(arrowOrbitBtn1);
            Offer(arrowOrbitBtn2);
        });
    }

    private void Offer(ArrowOrbitBtn? prompt)
    {
        if (!prompt.IsAlive()) return;
        prompt!.Play();
        prompt.finishEvent.AddListener(() =>
        {
            prompt.finishEvent.RemoveAllListeners();
            AddScore();
        });
    }

    /// <summary>One shaping gesture done; after both, the shaped candy is praised in and the part ends 1 s later.</summary>
    public void AddScore()
    {
        score++;
        if (score <= 1 || _finished) return;
        _finished = true;
        ParticleManager.SmallSuccess(zaoXing, true, true);
        this.After(1f, Finish);
    }

    public void Finish() => finEvent.Invoke();
}
