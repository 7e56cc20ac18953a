using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv5KeGuaZiCtrl (瓜子, seeds; see docs/glossary.md).
/// Level 5, part 4: the seed machine, run twice. A load of seeds flies into the hopper, the child presses the
/// start button, the machine shakes and the seeds drop into the bowl; the full bowl is carried away, a second
/// bowl slides in and the machine runs once more.
/// </summary>
public class Lv5KeGuaZiCtrl : LevelStep
{
    public const string MachineSound = "机器运作";
    public const string DropSound = "瓜子掉碗里";
    public const float ShakeTime = 5f;

    public Button? startBtn;
    public Transform? startBtnRotate;
    public ItemFlyInOut? guaZiFly;
    public DaoGuTi? showGuaZi;
    public DaoGuTi? showGuaZi1_2;
    public Transform? caiLiao;
    public UIMovePath? movePath;
    public ViewItemDisplay? view2;
    public ItemFlyInOut? guaZiFly2;
    public DaoGuTi? showGuaZi2;
    public DaoGuTi? showGuaZi2_2;
    public Transform? caiLiao2;
    public Transform? head;

    [NonSerialized] private int _runs;
    [NonSerialized] private bool _secondLoad;
    [NonSerialized] private bool _finished;
    [NonSerialized] private Vector3? _headRest;

    protected override void OnStart() => SceneObjectTools.SetActive(startBtn, false);

    public override void Play() => GuaZiFlyStart();

    public void GuaZiFlyStart() => Load(guaZiFly, nameof(guaZiFly), BtnStandby);

    public void BtnStandby() => ArmButton(BtnClick);

    public void BtnClick()
    {
        if (_runs > 0) return;
        _runs = 1;
        Run();
        this.After(1f, GuaZiFlyEnd);
    }

    /// <summary>The first run's seeds drop into the bowl; the bowl is carried off and the second load comes.</summary>
    public void GuaZiFlyEnd()
    {
        showGuaZi?.Play();
        showGuaZi1_2?.Play();
        MyUGUI.Fade(caiLiao, 0f, 2f);
        this.After(2f, () =>
        {
            startBtnRotate?.LocalRotateTo(Vector3.Zero, 0.5f);
            this.After(0.5f, () =>
            {
                movePath?.Move();
                this.After(0.6f, GuaZiFlyStart2);
            });
        });
    }

    public void GuaZiFlyStart2()
    {
        if (_secondLoad) return;
        _secondLoad = true;
        view2?.Show();
        this.After(0.8f, () => Load(guaZiFly2, nameof(guaZiFly2), BtnStandby2));
    }

    public void BtnStandby2() => ArmButton(BtnClick2);

    public void BtnClick2()
    {
        if (_runs > 1) return;
        _runs = 2;
        Run();
        this.After(1f, GuaZiFlyEnd2);
    }

    public void GuaZiFlyEnd2()
    {
        showGuaZi2?.Play();
        showGuaZi2_2?.Play();
        MyUGUI.Fade(caiLiao2, 0f, 2f);
        this.After(2f, () =>
        {
            MyUGUI.Rotate(startBtnRotate, Vector3.Zero, 0.5f);
            this.After(0.5f, Finish);
        });
    }

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        this.After(1.5f, finEvent.Invoke);
    }

    private void Load(ItemFlyInOut? fly, string field, Action standBy)
    {
        if (!fly.IsAlive())
        {
            Log.Error($"{nameof(Lv5KeGuaZiCtrl)} on {Object.Path}: {field} is not set");
            return;
        }
        fly!.Play();
        fly.finEvent.AddListener(standBy);
    }

    private void ArmButton(Action onClick)
    {
        if (!startBtn.IsAlive()) return;
        startBtn!.Object.SetActive(true);
        startBtn.OnClick.RemoveAllListeners();
        startBtn.OnClick.AddListener(onClick);
    }

    // The machine runs: its sounds, the head shaking for 5 s, the button gone and the knob turned on.
    private void Run()
    {
        MyPlaySound.Play(MachineSound);
        MyPlaySound.Play(DropSound);
        if (head.IsAlive())
        {
            // Both runs shake from the head's resting place, so the second cannot start from an offset.
            _headRest ??= head!.LocalPosition;
            head!.KillTweens();
            head.LocalPosition = _headRest.Value;
            head.ShakePosition(ShakeTime, 5f, 20, 90f, false, true).SetEase(Ease.Linear);
        }
        SceneObjectTools.SetActive(startBtn, false);
        MyUGUI.Rotate(startBtnRotate, new Vector3(0f, 0f, -45f), 0.5f);
    }
}
