/*
 * Runs the egg part as one chain of timers, events and messages across three panels that are
 * swapped as the work moves from bowl to pan to board. Each step arms the next only when it is
 * done: Play offers the first egg, AddEggAnim counts arrivals until the whisk is due, and a full
 * JiaoBanValue leads to ToPan. At the pan, SwitchOpen, YouFinish and JiDanYeFinish follow one
 * another, then ToBoard starts the loop between OfferCut and Cut, which ends in Finish. OnStart
 * has to run first, because the later steps reveal what it hides.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2JianJiDanCtrl (煎鸡蛋, fry an egg; see docs/glossary.md).
/// Level 2, part 1: three eggs are dropped into the bowl one after another (each cracked by
/// <see cref="jiDanAnim"/>), whisked by rubbing; on the electric pan, oil and the beaten egg are poured in
/// and the egg fries while the bar fills; on the board, four arrow cuts trim it into the finished egg.
/// </summary>
public class Lv2JianJiDanCtrl : LevelStep
{
    public const string SwitchSound = "4 电饭锅开关";
    public const string FrySound = "火油Loop";
    public const string CutSound = "5 刀刮";
    public const float OfferDelay = 0.8f;
    public const float EggShowDelay = 3f;
    /// <summary>
    /// Counted from the egg's arrival, like EggShowDelay, so the yolk is in view for 2 s (5 - 3)
    /// before the next step begins.
    /// </summary>
    public const float NextEggDelay = 5f;
    public const float FryTime = 6f;

    public ViewItemDisplay? handView;
    public Transform? part1;
    public Transform? part2;
    public Transform? part3;
    public Lv2JiDanAnim? jiDanAnim;
    public DragItemTrigger1Time? jiDanDrag1;
    public DragItemTrigger1Time? jiDanDrag2;
    public DragItemTrigger1Time? jiDanDrag3;
    /// <summary>
    /// Indexed by arrival, so the first egg fades in element 0. The array may hold fewer entries
    /// than there are eggs; an egg without an entry skips that fade.
    /// </summary>
    public Transform?[] jiDanDisplayArray = [];
    public Transform? jiDanYe;
    public Transform? jiDanYeAfter;
    public RotatingTouchControl? rotatingTouchCtrl;
    public BlenderAnim? blenderAnim;
    public ItemFlyInOut? youFlyItem;
    public Transform? you;
    public ItemFlyInOut? jiDanYeFlyItem;
    public Transform? jiDanYeInGuo;
    public Button? dianGuoSwitch;
    public Transform? dianGuoRotate;
    public Transform? huo;
    public Transform? jiDanShu;
    public ArrowOrbitBtn? arrowOrbitBtn1;
    public ArrowOrbitBtn? arrowOrbitBtn2;
    public ArrowOrbitBtn? arrowOrbitBtn3;
    public ArrowOrbitBtn? arrowOrbitBtn4;
    public UIMovePath? movePath1;
    public UIMovePath? movePath2;
    public UIMovePath? movePath3;
    public UIMovePath? movePath4;
    public ViewItemDisplay? jiDanDuoYu;
    public Transform? jiDanTa;
    public ParticleSystem? qieJiDanLiZi;
    /// <summary>
    /// Arrivals so far. The choice of the next step relies on this starting at 0, as nothing in the
    /// class resets it.
    /// </summary>
    public int eggCount;

    /// <summary>
    /// These three flags are set on the first pass and not cleared here, so a repeated event cannot
    /// start its follow-up twice, and one instance plays the part once.
    /// </summary>
    [NonSerialized] private bool _whisked;
    [NonSerialized] private bool _switchedOn;
    [NonSerialized] private bool _finished;

    /// <summary>
    /// Built from the fields on each read. Position n here and in Paths belongs to the same cut, so
    /// both lists must keep the same order.
    /// </summary>
    private ArrowOrbitBtn?[] Cuts => [arrowOrbitBtn1, arrowOrbitBtn2, arrowOrbitBtn3, arrowOrbitBtn4];

    private UIMovePath?[] Paths => [movePath1, movePath2, movePath3, movePath4];

    protected override void OnStart()
    {
        SceneObjectTools.SetActive(jiDanDrag1, false);
        SceneObjectTools.SetActive(jiDanDrag2, false);
        SceneObjectTools.SetActive(jiDanDrag3, false);
        // These stay hidden by alpha rather than by being switched off, so that the later steps
        // can simply fade them in.
        foreach (var t in new[] { jiDanYe, jiDanYeAfter, you, jiDanYeInGuo, jiDanShu, huo }) MyUGUI.FadeImmediate(t, 0f);
        SceneObjectTools.SetActive(rotatingTouchCtrl, false);
        SceneObjectTools.SetActive(dianGuoSwitch, false);
        StepLooks.Hide(qieJiDanLiZi);
        SceneObjectTools.SetActive(part1, true);
        SceneObjectTools.SetActive(part2, false);
        SceneObjectTools.SetActive(part3, false);
    }

    public override void Play() => JiDanDragStandby(jiDanDrag1);

    /// <summary>Offers one egg: it shows with the hint picture and can be dragged 0.8 s later.</summary>
    public void JiDanDragStandby(DragItemTrigger1Time? egg)
    {
        if (!egg.IsAlive())
        {
            Log.Error($"{nameof(Lv2JianJiDanCtrl)} on {Object.Path}: an egg is not set");
            return;
        }
        egg!.Object.SetActive(true);
        handView?.Show();
        // The egg is visible at once, but its trigger is connected only after the delay, so it
        // cannot count as dropped before then.
        this.After(OfferDelay, () =>
        {
            egg.Play();
            egg.triggerEvent.AddListener(AddEggAnim);
        });
    }

    /// <summary>An egg reached the bowl: it cracks, its yolk shows 3 s later, and 5 s later comes the next egg or the whisk.</summary>
    public void AddEggAnim()
    {
        eggCount++;
        // The callbacks below use this copy, so each stays tied to its own egg even if eggCount
        // has moved on by the time they run.
        var count = eggCount;
        jiDanAnim?.Play();
        handView?.Hide();
        this.After(EggShowDelay, () =>
        {
            MyUGUI.Fade(jiDanYe, 1f, 0.5f);
            if (count - 1 < jiDanDisplayArray.Length) MyUGUI.Fade(jiDanDisplayArray[count - 1], 1f, 0.5f);
        });
        this.After(NextEggDelay, () =>
        {
            // With count 2, the third egg is offered; with 3, the whisking starts. Any higher
            // count matches no case and leads nowhere.
            switch (count)
            {
                case 1: JiDanDragStandby(jiDanDrag2); break;
                case 2: JiDanDragStandby(jiDanDrag3); break;
                case 3: JiaoBanStart(); break;
            }
        });
    }

    public void JiaoBanStart()
    {
        SceneObjectTools.SetActive(jiDanYe, true);
        SceneObjectTools.SetActive(jiDanYeAfter, true);
        MyUGUI.FadeImmediate(jiDanYe, 1f);
        MyUGUI.FadeImmediate(jiDanYeAfter, 0f);
        blenderAnim?.Show();
        this.After(1f, () =>
        {
            if (!rotatingTouchCtrl.IsAlive())
            {
                Log.Error($"{nameof(Lv2JianJiDanCtrl)} on {Object.Path}: {nameof(rotatingTouchCtrl)} is not set; the egg cannot be whisked");
                return;
            }
            rotatingTouchCtrl!.Object.SetActive(true);
            rotatingTouchCtrl.Play();
            rotatingTouchCtrl.ValueChangeEvent.AddListener(JiaoBanValue);
        });
    }

    /// <summary>Every whisk report blends raw into beaten egg; the first full one moves on to the pan.</summary>
    public void JiaoBanValue(float v)
    {
        // The two alphas mirror each other: v = 0.25 gives raw 0.75 and beaten 0.25. The limits
        // keep both within 0 to 1 if v overshoots.
        MyUGUI.Fade(jiDanYe, MathF.Max(0f, 1f - v), 0.2f);
        MyUGUI.Fade(jiDanYeAfter, MathF.Min(1f, v), 0.2f);
        // Reports after the first full one still update the blend above but stop here, so the pan
        // is entered once.
        if (_whisked || v < 1f) return;
        _whisked = true;
        blenderAnim?.Hide();
        StepLooks.Praise(jiDanYeAfter);
        this.After(1f, ToPan);
    }

    /// <summary>
    /// The panels swap in the transition's first callback; the switch is armed only in the second,
    /// so the pan is already active when the button appears.
    /// </summary>
    private void ToPan() => BlackViewTransition.GetActiveBlackView().Play(() =>
    {
        SceneObjectTools.SetActive(part1, false);
        SceneObjectTools.SetActive(part2, true);
    }, () =>
    {
        if (!dianGuoSwitch.IsAlive()) return;
        dianGuoSwitch!.Object.SetActive(true);
        dianGuoSwitch.OnClick.AddListener(SwitchOpen);
    });

    /// <summary>The pan is switched on: it glows, the knob turns, and the oil comes 1.5 s later.</summary>
    public void SwitchOpen()
    {
        if (_switchedOn) return;
        _switchedOn = true;
        MyPlaySound.Play(SwitchSound);
        MyUGUI.Fade(huo, 1f, 2f);
        if (dianGuoSwitch.IsAlive())
        {
            dianGuoSwitch!.Object.SetActive(false);
            dianGuoSwitch.OnClick.RemoveAllListeners();
        }
        MyUGUI.Rotate(dianGuoRotate, new Vector3(0f, 0f, -179f), 1f);
        this.After(1.5f, () =>
        {
            if (!youFlyItem.IsAlive()) return;
            youFlyItem!.Play();
            // The message carries the method's name as text, so YouFinish must remain a method
            // that can be reached by name on this object.
            youFlyItem.finishMessage = new MyMessage(Object, nameof(YouFinish), "", null);
        });
    }

    public void YouFinish()
    {
        if (!jiDanYeFlyItem.IsAlive()) return;
        jiDanYeFlyItem!.Play();
        jiDanYeFlyItem.finishMessage = new MyMessage(Object, nameof(JiDanYeFinish), "", null);
    }

    /// <summary>The egg fries for 6 s with the bar, is praised at 7.5 s and goes to the board 1.5 s after.</summary>
    public void JiDanYeFinish()
    {
        var bar = ProgressBar.Instance;
        bar?.ShowWithZero();
        bar?.UpdateValue(1f, FryTime);
        MyUGUI.Fade(jiDanShu, 1f, FryTime);
        // A literal that covers the 6 s of FryTime plus a 1.5 s hold; a longer FryTime needs a
        // longer wait here, or the bar hides before it is full. The board follows 9 s after the
        // egg is in.
        this.After(7.5f, () =>
        {
            ProgressBar.Instance?.Hide(false);
            StepLooks.Praise(jiDanShu);
            this.After(1.5f, ToBoard);
        });
    }

    private void ToBoard()
    {
        BlackViewTransition.GetActiveBlackView().Play();
        // The swap is timed rather than tied to a transition callback, so it stays out of sight
        // only if the screen is dark after 0.5 s. The first cut is offered 1 s after the swap.
        this.After(0.5f, () =>
        {
            SceneObjectTools.SetActive(part1, false);
            SceneObjectTools.SetActive(part2, false);
            SceneObjectTools.SetActive(part3, true);
        });
        this.After(1.5f, () => OfferCut(0));
    }

    /// <summary>
    /// Takes n from 0 to 3. The log adds 1 to match the field names, and a missing prompt stops the
    /// chain at that cut.
    /// </summary>
    private void OfferCut(int n)
    {
        var prompt = Cuts[n];
        if (!prompt.IsAlive())
        {
            Log.Error($"{nameof(Lv2JianJiDanCtrl)} on {Object.Path}: arrowOrbitBtn{n + 1} is not set");
            return;
        }
        prompt!.Play();
        prompt.finishEvent.AddListener(n switch
        {
            0 => ArrowBtn1Finish,
            1 => ArrowBtn2Finish,
            2 => ArrowBtn3Finish,
            _ => ArrowBtn4Finish,
        });
    }

    public void ArrowBtn1Finish() => Cut(0);

    public void ArrowBtn2Finish() => Cut(1);

    public void ArrowBtn3Finish() => Cut(2);

    public void ArrowBtn4Finish() => Cut(3);

    // A cut: the knife runs its path while the sound scrapes six times; the last cut shows the finished egg.
    private void Cut(int n)
    {
        if (n < 3) StepLooks.PlayParticle(qieJiDanLiZi);
        Paths[n]?.Move();
        // Scrapes start at 0, 0.5 and so on up to 2.5 s, which fills the 3 s before the next step.
        for (var i = 0; i < 6; i++) MyPlaySound.Play(CutSound, i * 0.5f);
        // The timer, not the end of the knife's path, moves things on, so a path must fit within 3
        // s. For n = 0 to 2 it offers the next cut; for n = 3 it reveals the egg and finishes 2 s
        // later, 5 s after that cut began.
        this.After(3f, () =>
        {
            if (n < 3)
            {
                OfferCut(n + 1);
                return;
            }
            MyUGUI.FadeImmediate(jiDanTa, 1f);
            jiDanDuoYu?.Hide();
            StepLooks.Praise(jiDanTa);
            this.After(2f, Finish);
        });
    }

    public void ShowYou()
    {
        MyUGUI.Fade(you, 1f, 1f);
        MyPlaySound.Play(FrySound, 1f);
    }

    public void ShowJiDan()
    {
        if (!jiDanYeInGuo.IsAlive()) return;
        MyUGUI.FadeImmediate(jiDanYeInGuo, 1f);
        // Starts at a hundredth of full size so that the egg spreads out over 1 s; the frying
        // sound begun in ShowYou stops as the growth ends.
        jiDanYeInGuo!.LocalScale = new Vector3(0.01f);
        jiDanYeInGuo.ScaleTo(1f, 1f);
        this.After(1f, () => MyPlaySound.Stop(FrySound));
    }

    public void Finish()
    {
        // Keeps finEvent to a single raise, so whoever listens moves on once.
        if (_finished) return;
        _finished = true;
        finEvent.Invoke();
    }
}
