/*
 * Runs a drag step from SetEnable, which starts the drag at once or waits for a press, to
 * NextStep. While the pointer is held, OnUpdate raises the object's sorting, moves it under the
 * pointer and, after enough movement, either calls TriggerCheck or compares distances to the
 * target spots. A close spot leads to ActionStart, which glides there and then advances. isDraging
 * says that the object follows the finger, and inAction suspends that during a glide or a trigger
 * wait. Lifting the finger ends the drag, cancels the step or both, depending on followStartType
 * and NotCancel.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A step whose object sticks to the finger. In the target mode it glides onto the first spot it comes close
/// to and then advances; in the trigger mode it activates the hit targets it is moved over, with rate-limited
/// effects, sounds and messages, and can complete after ten messages. Lifting the finger cancels the step
/// unless <see cref="NotCancel"/> is set.
/// </summary>
public partial class FollowMouse : UIInteractiveItem
{
    public const int FollowSortingOrder = 80;
    public const string SortingTag = "ChangeOverrideSorting";
    public const string PickSound = "doudou";

    // One array for the per-frame cancel while held, rather than a new one every frame.
    private static readonly string[] SortingTags = [SortingTag];

    /// <summary>
    /// With targetPosGOArray filled, OnUpdate overwrites this with the spot being tested, and
    /// ActionStart glides to whatever it holds.
    /// </summary>
    public SceneObject? targetPosGO;
    public Transform?[] targetPosGOArray = [];
    /// <summary>
    /// In world units. Zero or less makes Init derive it from a spot's width.
    /// </summary>
    public float targetDistance = -1f;
    public bool isDraging;
    public bool inAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    public MyMessage? actionMessage;
    public float actionWaitTime;
    public bool actionOneTimeDestory;
    public MyMessage? cancelMessage;
    public bool NotCancel;
    public bool positionResetWhenUntouch;
    public bool oneTriggerOneTime;
    public bool isTriggerCheck;
    public Transform? Point;
    public Transform?[] targetTriggers = [];
    public int castLayerMask;
    public float InTriggerWaitTime;
    public MyMessage? InTriggerMessage;
    public MyMessage? OutTriggerMessage;
    public bool useTriggerValue;
    public float triggerDurationTime = 1f;
    public float lastSendTime;
    public float triggerValue;
    public bool isEffectTop;
    public SceneObject? triggerEffectTemplate;
    public Transform? triggerExportPoint;
    public float triggerEffectCreateInterval = 0.5f;
    public float lastCreateTime;
    public string? triggerSound;
    public bool ShakeWhenWait;
    public SceneObject? dragEffect;
    public GameEvent dragStartEvent = new();
    public GameEvent dragEndEvent = new();
    public MyMessage dragStartMsg = new();
    public MyMessage dragEndMsg = new();
    public bool isShowGuide = true;
    [NonSerialized] public Tween? tweener;
    public Vector3 lastPos;
    public float lastClickTime = 1f;
    /// <summary>
    /// In UI units, scaled to world units before use.
    /// </summary>
    public float checkDistance = 20f;

    [NonSerialized] private List<Collider2D>? _hits;
    [NonSerialized] private GameEvent? _pressEvent;
    [NonSerialized] private PunchTween? _wobble;

    /// <summary>
    /// Ten messages fit in triggerDurationTime: 1 s gives one every 0.1 s.
    /// </summary>
    public float triggerMessageSendInterval => triggerDurationTime / 10f;

    private static float Now => Time.time;

    public override void Init()
    {
        base.Init();
        // One width serves all spots: that of targetPosGO, else of the first array entry. A spot
        // without a RectTransform yields 0, which no distance can be below, so such spots need an
        // explicit targetDistance.
        if (targetDistance <= 0f)
        {
            if (targetPosGO.IsAlive()) targetDistance = WidthOf(targetPosGO!.Transform);
            else if (targetPosGOArray.Length > 0 && targetPosGOArray[0].IsAlive()) targetDistance = WidthOf(targetPosGOArray[0]!);
        }
        if (!triggerExportPoint.IsAlive()) triggerExportPoint = Transform;
    }

    private static float WidthOf(Transform t) => t is RectTransform rt ? rt.Size.X * CoordinateConversion.UIDistance2World : 0f;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        var target = This;
        if (value)
        {
            lastClickTime = Now;
            if (followStartType == FollowStartType.AutoStart)
            {
                DragStart();
                Invoke(nameof(ShowGuide), 0.1f);
            }
            else
            {
                _pressEvent = target.GetOrAddComponent<PointerDown>().trigger;
                // Removing first keeps a single registration when the step is enabled twice in a
                // row.
                _pressEvent.RemoveListener(OnPress);
                _pressEvent.AddListener(OnPress);
            }
            inAction = false;
            // A glide left from an earlier run would fight with the pointer over the position.
            KillTweener();
            target.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
            if (followStartType == FollowStartType.AutoStart)
            {
                target.Transform.Position = Input.PointerWorldPosition;
                MyPlaySound.Play(PickSound);
            }
        }
        else
        {
            // Without this, a press on a disabled step would start a drag.
            _pressEvent?.RemoveListener(OnPress);
            _pressEvent = null;
            DragEnd();
            inAction = false;
            StopTriggerSound();
            target.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        }
    }

    /// <summary>The press on the object that starts a click-started step.</summary>
    public void OnPress()
    {
        DragStart();
        MyPlaySound.Play(PickSound);
        if (targetPosGO.IsAlive()) Invoke(nameof(ShowGuide), 0.1f);
    }

    public void DragStart()
    {
        dragStartEvent.Invoke();
        dragStartMsg?.SendMessage();
        isDraging = true;
        if (dragEffect.IsAlive())
        {
            dragEffect!.SetActive(true);
            dragEffect.GetComponent<ParticleSystem>()?.Play();
        }
    }

    /// <summary>
    /// Sends the end event and message even when no drag was under way, as when SetEnable(false)
    /// runs on a waiting step.
    /// </summary>
    public void DragEnd()
    {
        dragEndEvent.Invoke();
        dragEndMsg?.SendMessage();
        isDraging = false;
        if (dragEffect.IsAlive()) dragEffect!.SetActive(false);
    }

    public void Cancel() => cancelMessage?.SendMessage();

    protected override void OnUpdate()
    {
        var target = This;
        // lastClickTime is refreshed on enabling, while held and here, so an idle object wobbles
        // once every five seconds.
        if (ShakeWhenWait && Now >= lastClickTime + 5f)
        {
            lastClickTime = Now;
            MyUGUI.PunchRotation(target.Transform, ref _wobble);
        }
        if (!isDraging || inAction) return;

        if (!Input.PointerHeld)
        {
            // For ClickStart with NotCancel set, this ends the drag but leaves the step enabled,
            // so another press can pick the object up again.
            if (followStartType == FollowStartType.ClickStart) DragEnd();
            if (!NotCancel)
            {
                Cancel();
                SetEnable(false);
            }
            if (positionResetWhenUntouch) target.Transform.LocalPosition = Vector3.Zero;
            DropSortingLater(target);
            return;
        }

        // Cancels the delayed sorting drop of a recent release, which would otherwise lower the
        // object while it is held again.
        MyDelayInvoke.Kill(SortingTags);
        if (target.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = FollowSortingOrder;
        }
        lastClickTime = Now;
        var t = target.Transform;
        PointerFollow.MoveUnder(t, onParentPlane: true);

        // lastPos changes only when the threshold is passed, so slow movement adds up over frames
        // until it triggers a check. A finger at rest causes none.
        if (Vector3.Distance(t.Position, lastPos) <= checkDistance * CoordinateConversion.UIDistance2World) return;
        lastPos = t.Position;

        if (isTriggerCheck)
        {
            TriggerCheck();
        }
        else if (targetPosGOArray.Length > 0)
        {
            foreach (var spot in targetPosGOArray)
            {
                if (!spot.IsAlive()) continue;
                targetPosGO = spot!.Object;
                // The first spot in array order within reach wins, not the nearest: with a limit
                // of 1, a spot at 0.9 listed before one at 0.3 is taken.
                if (Distance2D(t, spot) < targetDistance)
                {
                    ActionStart();
                    break;
                }
            }
        }
        else if (targetPosGO.IsAlive() && Distance2D(t, targetPosGO!.Transform) < targetDistance)
        {
            ActionStart();
        }
    }

    // Kept out of the per-frame method: a closure there would be allocated on every frame, held or not.
    private static void DropSortingLater(SceneObject target) => MyDelayInvoke.Run(0.2f, SortingTag, () =>
    {
        // The object may have been destroyed during the 0.2 s delay.
        var c = target.IsAlive() ? target.GetComponent<Canvas>() : null;
        if (c is not null) c.OverrideSorting = false;
    });

    /// <summary>
    /// Leaves out z, so objects on different depth planes can still meet: (3, 4, 0) and (0, 0, 50)
    /// are 5 apart.
    /// </summary>
    private static float Distance2D(Transform a, Transform b)
        => Vector2.Distance(new Vector2(a.Position.X, a.Position.Y), new Vector2(b.Position.X, b.Position.Y));

    private void KillTweener()
    {
        tweener?.Kill();
        tweener = null;
    }

    public void ActionStart()
    {
        // Stops OnUpdate from following the pointer, so the glide has the position to itself.
        inAction = true;
        actionMessage?.SendMessage();
        var target = This;
        // This path hides the object and advances at once, without glide or actionWaitTime.
        if (actionOneTimeDestory)
        {
            MyUGUI.FadeImmediate(target, 0f);
            NextStep();
            return;
        }
        if (!targetPosGO.IsAlive()) return;
        KillTweener();
        tweener = target.Transform.MoveTo(targetPosGO!.Transform.Position, 0.5f)
            .OnComplete(() =>
            {
                // A step switched off during the glide has been moved past or cancelled: it must not advance.
                if (this.IsAlive() && Enabled) Invoke(nameof(NextStep), actionWaitTime);
            });
    }

    public void ActionEnd() => inAction = false;

    public void ShowGuide()
    {
        if (!isShowGuide) return;
        var guide = Guide.Instance;
        if (guide is null) return;
        if (isTriggerCheck)
        {
            // Arrows point only at live targets with a collider on their own object; the closest
            // one is chosen.
            var withCollider = targetTriggers.Where(t => t.IsAlive() && t!.Object.GetComponent<Collider2D>() is not null).ToArray();
            if (withCollider.Length == 0) return;
            var closest = VectorTools.GetClosestTran(This.Transform, withCollider);
            if (closest is not null) guide.CreateArrowAt(closest);
        }
        else if (targetPosGO.IsAlive())
        {
            guide.CreateArrowAt(targetPosGO!.Transform.Position);
        }
    }

    public void ChangeSortingTop()
    {
    }

    public void ChangeSortingReduction()
    {
    }
}
