/*
 * Runs the oven as a chain of taps and delayed calls in which each stage arms the next. Play arms
 * the door button with DoorBtnClick, which closes the door and then brings in the knobs; both
 * report to SwitchBtnClick, whose count leads to HongKaoStart. When the bake ends, the same button
 * is armed with DoorBtnClick2, which opens the door and leads to the finish event. The flags
 * _baking and _finished keep further knob clicks from starting another bake and the event from
 * going out twice.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv3KaoXiangCtrl (烤箱, oven; see docs/glossary.md).
/// The oven: the child taps the door shut, turns both knobs (in either order), the food bakes for 6 s under
/// the progress bar while the glow and the hum run and the knobs turn back, the bell rings, and a second tap
/// opens the door on the baked food in a puff of steam.
/// </summary>
public class Lv3KaoXiangCtrl : LevelStep
{
    public const string DoorSound = "烤箱开关";
    public const string RunSound = "烤箱运行";
    public const float BakeTime = 6f;
    public const float DoorTime = 0.5f;

    public Button? doorBtn;
    public Transform? close;
    public Transform? open;
    public SwitchBtn? btn1;
    public SwitchBtn? btn2;
    public Transform? rotate1;
    public Transform? rotate2;
    public Transform? kaoQian;
    public Transform? kaoHou;
    public Transform? huoGuang;
    public ParticleSystem? zhengQiLiZi;
    public int switchScoreCount;

    private bool _baking;
    private bool _finished;

    protected override void OnStart()
    {
        // The door starts open with the food unbaked, and its button stays off until ArmDoor
        // switches it on.
        MyUGUI.FadeImmediate(close, 0f);
        MyUGUI.FadeImmediate(open, 1f);
        SceneObjectTools.SetActive(doorBtn, false);
        MyUGUI.FadeImmediate(kaoQian, 1f);
        MyUGUI.FadeImmediate(kaoHou, 0f);
        MyUGUI.FadeImmediate(huoGuang, 0f);
    }

    public override void Play() => ArmDoor(DoorBtnClick);

    public void DoorBtnClick()
    {
        SceneObjectTools.SetActive(doorBtn, false);
        ToClose();
        this.After(1f, () =>
        {
            foreach (var knob in new[] { btn1, btn2 })
            {
                if (!knob.IsAlive()) continue;
                knob.Play();
                knob.clickEvent.AddListener(SwitchBtnClick);
            }
        });
    }

    public void ToClose()
    {
        MyUGUI.Fade(close, 1f, DoorTime);
        MyUGUI.Fade(open, 0f, DoorTime);
        MyPlaySound.Play(DoorSound);
    }

    public void SwitchBtnClick()
    {
        switchScoreCount++;
        MyPlaySound.Play(DoorSound);
        // The second click starts the bake, whichever knob it comes from. A third would pass the
        // count test too, so _baking is set before the 1 s wait, not after it.
        if (switchScoreCount > 1 && !_baking)
        {
            _baking = true;
            this.After(1f, HongKaoStart);
        }
    }

    public void HongKaoStart()
    {
        MyUGUI.Fade(huoGuang, 1f, 1f);
        // The hum starts at 0, 2 and 4 s of the 6 s bake.
        for (var k = 0; k < 3; k++) MyPlaySound.Play(RunSound, k * 2f);
        var bar = ProgressBar.Instance;
        bar?.ShowWithZero();
        MyUGUI.Fade(kaoQian, 0f, BakeTime);
        MyUGUI.Fade(kaoHou, 1f, BakeTime);
        // Bar and knobs start at 0.1 s and run 6 s, so they end at 6.1 s, just as the bell rings
        // and the bar hides; the door can be tapped from 7.1 s.
        this.After(0.1f, () =>
        {
            if (bar.IsAlive()) bar.UpdateValue(1f, BakeTime);
            TurnBack(rotate1);
            TurnBack(rotate2);
        });
        this.After(BakeTime, () =>
        {
            MyUGUI.Fade(huoGuang, 0f, 0.5f);
            MyPlaySound.Stop(RunSound);
            this.After(0.1f, () =>
            {
                MyPlaySound.Play("6叮");
                MyPlaySound.Play("叮");
                if (bar.IsAlive()) bar.Hide(false);
                this.After(1f, () => ArmDoor(DoorBtnClick2));
            });
        });
    }

    public void DoorBtnClick2()
    {
        SceneObjectTools.SetActive(doorBtn, false);
        ToOpen();
        this.After(DoorTime, () =>
        {
            StepLooks.Praise(open);
            StepLooks.PlayParticle(zhengQiLiZi);
            this.After(2.5f, RaiseFinish);
        });
    }

    public void ToOpen()
    {
        MyUGUI.Fade(open, 1f, DoorTime);
        MyUGUI.Fade(close, 0f, DoorTime);
        MyPlaySound.Play(DoorSound);
    }

    public void Finish() => RaiseFinish();

    private void RaiseFinish()
    {
        if (_finished) return;
        _finished = true;
        finEvent.Invoke();
    }

    private void ArmDoor(Action onTap)
    {
        if (!doorBtn.IsAlive())
        {
            Log.Error($"Lv3KaoXiangCtrl on {Object.Path}: doorBtn is not set");
            return;
        }
        doorBtn.Object.SetActive(true);
        // The button serves both taps, so the old handler must go first; otherwise the opening tap
        // would also run DoorBtnClick and close the door again.
        doorBtn.OnClick.RemoveAllListeners();
        doorBtn.OnClick.AddListener(onTap);
    }

    private static void TurnBack(Transform? knob)
    {
        if (!knob.IsAlive()) return;
        // Ends tweens still running on the knob, which would compete with the turn back to zero.
        knob.KillTweens();
        MyUGUI.Rotate(knob, Vector3.Zero, BakeTime);
    }
}
