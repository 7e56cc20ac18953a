/*
 * Runs one cooking step as a chain of callbacks: a drop or a traced arrow raises an event, its
 * handler starts the visuals, and nested MyDelayInvoke timers lead to the next prompt. OnStart
 * must run before Play, because it wires the two arrow buttons and sets the starting visibility.
 * Both strokes share the knife, the particle system and the looping sound through ToSlot, Stroke
 * and EndStroke. Control then passes to the blender sub-step, whose finish event leads to Finish
 * and so to this step's own finEvent.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1QieFanQieCtrl (切番茄, cut tomatoes; see docs/glossary.md).
/// Level 1, part 1: the tomato goes on the board, then the knife; the board zooms in and the child traces two
/// knife strokes (whole → halves → dice, juice and chopping while each stroke runs); the knife leaves, the view
/// zooms out and the blender sub-step runs. The part ends 2.5 s after the blender.
/// </summary>
public class Lv1QieFanQieCtrl : LevelStep
{
    public const string GuideKey = "GUIDE1";
    public const string CutSound = "切东西Loop";
    public const float DropDelay = 0.8f;
    /// <summary>
    /// Used both as the length of the piece's move and as the wait before EndStroke, so the two end
    /// together.
    /// </summary>
    public const float StrokeTime = 3f;
    public const float EndDelay = 2.5f;

    public ViewItemDisplay? handView;
    public DragItemTrigger1Time? fanQieDrag;
    public DragItemTrigger1Time? daoDrag;
    public Transform? dao;
    public Transform? guide1Start;
    public Transform? guide1End;
    public ItemDisplayAnim? fanQieDisplay;
    public ItemDisplayAnim? daoDisplay;
    public SceneObject? dao1;
    public SceneObject? dao2;
    public Transform? fanQie1;
    public Transform? fanQie2;
    public Transform? fanQie3;
    public UIMovePath? movePath1;
    public ArrowOrbitBtn? arrowOrbitBtn1;
    public Transform? daoSlot1;
    public Transform? slot1;
    public Transform? slot1EndPos;
    public ParticleSystem? liZi1;
    public UIMovePath? movePath2;
    public ArrowOrbitBtn? arrowOrbitBtn2;
    public Transform? daoSlot2;
    public Transform? slot2;
    public Transform? slot2EndPos;
    public Transform? outScreenPos;
    public Lv1FanQieJiaoBanCtrl? jiaoBanCtrl;
    [Optional]
    public ViewItemDisplay? caiBanView;
    public ScaleController? scaleController;

    /// <summary>
    /// Set when finEvent is raised, so repeated calls to Finish raise it only once.
    /// </summary>
    [NonSerialized] private bool _finished;

    protected override void OnStart()
    {
        arrowOrbitBtn1?.finishEvent.AddListener(Anim1Play);
        arrowOrbitBtn2?.finishEvent.AddListener(Anim2Play);
        SceneObjectTools.SetActive(fanQieDrag, false);
        SceneObjectTools.SetActive(daoDrag, false);
        // Only the first knife picture and the whole tomato start visible; the later stages start
        // at alpha 0 and are revealed as the strokes finish.
        MyUGUI.FadeImmediate(dao1, 1f);
        MyUGUI.FadeImmediate(dao2, 0f);
        MyUGUI.FadeImmediate(fanQie1, 1f);
        MyUGUI.FadeImmediate(fanQie2, 0f);
        MyUGUI.FadeImmediate(fanQie3, 0f);
        SceneObjectTools.SetActive(liZi1, false);
    }

    public override void Play()
    {
        SceneObjectTools.SetActive(fanQieDrag, true);
        handView?.Show();
        fanQieDrag?.triggerEvent.AddListener(FanQieShow);
        MyDelayInvoke.Run(DropDelay, () =>
        {
            // The looping hint needs both end points; it runs under GuideKey until FanQieShow
            // cancels it.
            if (guide1Start.IsAlive() && guide1End.IsAlive()) Guide.Instance?.CreateAtLoop(guide1Start!, guide1End!, GuideKey);
            fanQieDrag?.Play();
        });
    }

    /// <summary>The tomato is on the board: its picture pops in, then the knife is offered.</summary>
    public void FanQieShow()
    {
        Guide.Instance?.Cancel(GuideKey);
        Guide.Instance?.End();
        fanQieDisplay?.Show();
        // Counted from the drop, the hand view hides at 1 s and is shown again at 2 s with the
        // knife's drag object, and the drag starts at 2.8 s.
        MyDelayInvoke.Run(1f, () =>
        {
            handView?.Hide();
            MyDelayInvoke.Run(1f, () =>
            {
                handView?.Show();
                SceneObjectTools.SetActive(daoDrag, true);
                daoDrag?.triggerEvent.AddListener(DaoShow);
                MyDelayInvoke.Run(DropDelay, () => daoDrag?.Play());
            });
        });
    }

    public void DaoShow()
    {
        daoDisplay?.Show();
        MyDelayInvoke.Run(1f, () =>
        {
            handView?.Hide();
            Anim1Standby();
        });
    }

    /// <summary>The knife takes its place for the first stroke, the board zooms in and the first prompt comes.</summary>
    public void Anim1Standby()
    {
        ToSlot(daoSlot1);
        // Both timers count from this call: the zoom begins at 1 s, when the knife's move ends,
        // and the prompt comes at 2 s.
        MyDelayInvoke.Run(1f, () => Lv1GameManager.Instance.rightScaleCtrl?.ToZoom());
        MyDelayInvoke.Run(2f, Btn1Show);
    }

    public void Btn1Show() => arrowOrbitBtn1?.Play();

    /// <summary>
    /// Timeline from the traced arrow: the stroke ends at 3 s, the knife moves and changes picture
    /// from 4 s, and the second arrow starts at 5 s.
    /// </summary>
    public void Anim1Play()
    {
        Stroke(slot1, slot1EndPos, movePath1);
        MyDelayInvoke.Run(StrokeTime, () =>
        {
            EndStroke(fanQie1, fanQie2);
            MyDelayInvoke.Run(1f, () =>
            {
                ToSlot(daoSlot2);
                MyUGUI.Fade(dao1, 0f, 1f);
                MyUGUI.Fade(dao2, 1f, 1f);
                MyDelayInvoke.Run(1f, () => arrowOrbitBtn2?.Play());
            });
        });
    }

    public void Anim2Play()
    {
        Stroke(slot2, slot2EndPos, movePath2);
        MyDelayInvoke.Run(StrokeTime, () =>
        {
            EndStroke(fanQie2, fanQie3);
            MyDelayInvoke.Run(1f, () =>
            {
                // The knife takes 1 s to leave, and the zoom out waits for that same second.
                ToSlot(outScreenPos);
                MyDelayInvoke.Run(1f, JiaoBanStart);
            });
        });
    }

    /// <summary>The view zooms back out; a second later the blender comes in and its sub-step starts.</summary>
    public void JiaoBanStart()
    {
        Lv1GameManager.Instance.leftScaleCtrl?.ToNormal();
        MyDelayInvoke.Run(1f, () =>
        {
            if (jiaoBanCtrl.IsAlive()) jiaoBanCtrl!.Object.GetComponent<ViewItemDisplay>()?.Show();
            scaleController?.ToZoom();
            // Without the blender nothing would ever call Finish, so the break in the chain is
            // logged.
            if (!jiaoBanCtrl.IsAlive())
            {
                Log.Error($"{nameof(Lv1QieFanQieCtrl)}: {nameof(jiaoBanCtrl)} is not set; the tomato part cannot go on");
                return;
            }
            // Subscribed before Play so that the sub-step's finish cannot be missed.
            jiaoBanCtrl!.finEvent.AddListener(Finish);
            jiaoBanCtrl.Play();
        });
    }

    /// <summary>
    /// The blender reports 4 s after its button is tapped (3 s blending, 1 s pause), so finEvent
    /// follows 6.5 s after the tap.
    /// </summary>
    public void Finish() => MyDelayInvoke.Run(EndDelay, () =>
    {
        // Checked when the delay has run out, since the step may have been destroyed or finished
        // by another call meanwhile.
        if (_finished || !this.IsAlive()) return;
        _finished = true;
        finEvent.Invoke();
    });

    /// <summary>
    /// Reparents the knife without a visible jump, then slides it to the slot's origin in 1 s. If
    /// either is missing nothing moves, but the callers' timers still run on.
    /// </summary>
    private void ToSlot(Transform? slot)
    {
        if (!dao.IsAlive() || !slot.IsAlive()) return;
        dao!.Object.SetParent(slot!.Object, worldPositionStays: true);
        dao.LocalMoveTo(System.Numerics.Vector3.Zero, 1f);
    }

    private void Stroke(Transform? piece, Transform? end, UIMovePath? path)
    {
        if (piece.IsAlive() && end.IsAlive()) piece!.MoveTo(end!.Position, StrokeTime);
        path?.Move();
        MyPlaySound.Play(CutSound);
        // Returns early without particles, so anything added for every stroke belongs above this
        // line.
        if (!liZi1.IsAlive()) return;
        liZi1!.Object.SetActive(true);
        liZi1.Play();
    }

    private void EndStroke(Transform? before, Transform? after)
    {
        // Stops emission but leaves the object active; the next Stroke plays the same system
        // again.
        if (liZi1.IsAlive()) liZi1!.Stop();
        MyPlaySound.Stop(CutSound);
        MyUGUI.Fade(before, 0f, 0.5f);
        ParticleManager.SmallSuccess(after, true, true);
    }
}
