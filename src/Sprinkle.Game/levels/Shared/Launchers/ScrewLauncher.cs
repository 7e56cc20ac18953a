using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The common run of the screw targets: the arriving tool docks on the holder, a rub knob fades in, every
/// knob report (at most one per 0.5 s) turns the screw's top half a turn with "转螺丝", and the first report of
/// full praises, shows the finished look and hands the tool back 0.1 s later. Members differ in their looks
/// and in what they do on arrival, per turn and at the end.
/// </summary>
public abstract class ScrewLauncher : DragItemAnimLauncher
{
    public const string TurnSound = "转螺丝";
    public const string DoneSound = "daojuchuxian";
    public const float DockTime = 0.2f;
    public const float KnobFadeTime = 0.5f;
    public const float TurnGap = 0.5f;
    public const float TurnTime = 0.5f;
    public const float LookTime = 0.5f;
    public const float HandBackDelay = 0.1f;
    public const float ArrowTurnTime = 2f;

    /// <summary>The screw from above: the part that turns.</summary>
    public Transform? luoSiFuShi;
    /// <summary>The screw from the side.</summary>
    public Transform? luoSiCeShi;
    public RotatingTouchControl? rotatingTouchControl;
    /// <summary>The arriving tool, set on arrival.</summary>
    [Optional]
    public Transform? target;

    [NonSerialized] private bool _done;

    /// <summary>Where the arriving tool hangs.</summary>
    protected abstract Transform? Holder { get; }

    /// <summary>Degrees the top view turns per knob step.</summary>
    protected abstract float TurnAngle { get; }

    protected abstract void StartView();

    protected virtual void OnArrive()
    {
    }

    protected virtual void OnTurn()
    {
    }

    protected abstract void CompletionLook();

    /// <summary>The default end: the closing sound and the launcher's own item view hidden.</summary>
    protected virtual void EndActions()
    {
        MyPlaySound.Play(DoneSound);
        Object.GetComponent<ViewItemDisplay>()?.Hide();
    }

    protected override void OnStart()
    {
        StartView();
        if (rotatingTouchControl.IsAlive())
        {
            MyUGUI.FadeImmediate(rotatingTouchControl!.Transform, 0f);
            MyUGUI.Ray(rotatingTouchControl!.Transform, false, 0f);
            rotatingTouchControl.ValueChangeEvent.AddListener(HandleAction);
        }
    }

    public override void AnimPlay(SceneObject targetGO) => Arrive(targetGO);

    /// <summary>The arrival; the tool may be missing only where a member allows it.</summary>
    protected void Arrive(SceneObject? tool)
    {
        if (tool.IsAlive())
        {
            target = tool!.Transform;
            tool.GetOrAddComponent<Canvas>().OverrideSorting = true;
            if (Holder.IsAlive())
            {
                tool.SetParent(Holder!.Object, worldPositionStays: true);
                tool.Transform.LocalMoveTo(Vector3.Zero, DockTime);
            }
        }
        this.After(DockTime, () =>
        {
            if (rotatingTouchControl.IsAlive())
            {
                MyUGUI.FadeWithRay(rotatingTouchControl, 1f, KnobFadeTime);
                rotatingTouchControl!.Object.GetOrAddComponent<GraphicRaycaster>();
            }
            OnArrive();
        });
    }

    /// <summary>One knob report: a turn step when the gate lets it through, the completion at the first full.</summary>
    public void HandleAction(float value)
    {
        if (value >= 1f)
        {
            Complete(praise: true);
            return;
        }
        if (_done || !LimitExec.Instance.IsUsable(nameof(HandleAction), TurnGap, this)) return;
        MyUGUI.RotateAdd(luoSiFuShi, new Vector3(0f, 0f, TurnAngle), TurnTime);
        MyPlaySound.Play(TurnSound);
        OnTurn();
    }

    /// <summary>The turn done by an arrow gesture instead of the knob: two full turns over 2 s.</summary>
    protected void ArrowTurn(Action? atStart = null, Action? atEnd = null)
    {
        if (_done) return;
        atStart?.Invoke();
        MyUGUI.Rotate(luoSiFuShi, new Vector3(0f, 0f, 720f), ArrowTurnTime);
        for (var i = 0; i < 4; i++) MyPlaySound.Play(TurnSound, i * 0.5f);
        this.After(ArrowTurnTime, () =>
        {
            atEnd?.Invoke();
            Complete(praise: false);
        });
    }

    // Runs once: a knob that reports full again, or an arrow after the knob, changes nothing.
    private void Complete(bool praise)
    {
        if (_done) return;
        _done = true;
        if (target.IsAlive()) MyUGUI.FadeImmediate(target, 1f);
        CompletionLook();
        if (praise)
        {
            ParticleManager.SmallSuccess(Transform);
            MyPlaySound.SmallSuccess();
        }
        this.After(HandBackDelay, () =>
        {
            if (target.IsAlive()) target!.Object.GetComponent<DragItem>()?.ContinueCtrl();
            EndActions();
        });
    }
}
