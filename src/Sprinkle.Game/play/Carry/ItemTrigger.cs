/*
 * Runs a cycle held in currentStep while isActive is set. ToStep1 waits for a touch, InTrigger
 * records the target and schedules ToStep3 after animTime, and ToStep3 uses the target up, sends
 * finishCheckMsg and schedules ToStep1 again. OnUpdate lets the tool follow the finger and tests
 * for touches only in step 0 or 1. When the finger is lifted the tool is cancelled and disabled,
 * and enabling it again restarts the cycle.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A tool under the finger that works on targets one after another: a touched target makes the hand animate, a
/// moment later the target animates, is used up and a check message goes out. Lifting the finger ends the step.
/// </summary>
public class ItemTrigger : UIInteractiveItem
{
    public bool isActive;
    public bool isAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    public MyTriggerCheck myTriggerCheck = new();
    /// <summary>
    /// 0 until first enabled, 1 waiting for a touch, 2 target hit, 3 target used; a hit is accepted
    /// only at 0 or 1.
    /// </summary>
    public int currentStep;
    public SceneObject? Hand;
    public Transform? HandContent;
    public float animTime = 0.2f;
    public MyMessage finishCheckMsg = new();
    public bool sendTrigger2Hand;
    public bool autoCloseToTrigger;
    public Vector3 triggerPosOffset;
    public Transform? goods;

    public override void Init()
    {
        base.Init();
        myTriggerCheck.InitWithGO(Object);
        myTriggerCheck.InTriggerEvent.AddListener(InTrigger);
        if (!HandContent.IsAlive()) HandContent = This.Transform;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (value)
        {
            // A lift during a use can leave step 2, a target and isAction behind; without this
            // reset no touch would be tested after enabling.
            ToStep1();
            goods = null;
            isAction = false;
        }
        isActive = value;
    }

    protected override void OnUpdate()
    {
        if (!isActive) return;
        // A lift during a use is seen at once, so it can still spare the target.
        if (isAction && Input.PointerHeld) return;
        if (!PointerFollow.FollowHeld(This.Transform, onParentPlane: false))
        {
            // A ClickStart tool returns to its parent's origin; with another start type it stays
            // where it was lifted.
            if (followStartType == FollowStartType.ClickStart)
            {
                isActive = false;
                This.Transform.LocalPosition = Vector3.Zero;
            }
            Cancel();
            SetEnable(false);
            return;
        }

        if (currentStep <= 1) myTriggerCheck.Check();
    }

    public void StartNewRound()
    {
        ToStep1();
        goods = null;
    }

    public void ActionStart() => isAction = true;

    public void ActionEnd() => isAction = false;

    public void ToStep1()
    {
        var targets = new Transform?[myTriggerCheck.targetTriggers.Length];
        for (var i = 0; i < targets.Length; i++)
            targets[i] = myTriggerCheck.targetTriggers[i].IsAlive() ? myTriggerCheck.targetTriggers[i]!.Transform : null;
        var nearest = VectorTools.GetClosestTran(This.Transform, targets);
        if (nearest is not null) Guide.Instance?.CreateArrowAt(nearest);
        Send(Hand, "AnimStop", null);
        currentStep = 1;
    }

    public void InTrigger(Vector3 pos, SceneObject go)
    {
        if (currentStep > 1) return;
        Guide.Instance?.End();
        goods = go.Transform;
        HandAnimPlay(goods, true);
        ActionStart();
        Invoke(nameof(ActionEnd), animTime);
        currentStep = 2;
        Invoke(nameof(ToStep3), animTime);
    }

    public void HandAnimPlay(Transform target, bool value)
    {
        if (!value)
        {
            Send(Hand, "AnimStop", null);
            return;
        }
        if (autoCloseToTrigger && Hand.IsAlive())
            Hand!.Transform.Position = target.Position + triggerPosOffset * CoordinateConversion.UIDistance2World;
        Send(Hand, "AnimPlay", sendTrigger2Hand ? target.Object : null);
    }

    public void ToStep3()
    {
        currentStep = 3;
        if (goods.IsAlive())
        {
            var target = goods!.Object;
            Send(target, "AnimPlay", null);
            // Removed before finishCheckMsg goes out: ItemDrag2Trigger counts a target without a
            // BoxCollider2D as used, so a check run by that message can include this one.
            if (target.GetComponent<BoxCollider2D>() is { } box) target.RemoveComponent(box);
            if (target.GetComponent<TriggerActivation>() is { } hit) target.RemoveComponent(hit);
        }
        goods = null;
        finishCheckMsg.SendMessage();
        Invoke(nameof(ToStep1), 0f);
    }

    public void Cancel()
    {
        // This class sets goods only between a hit and ToStep3, so a live one means a use is
        // pending and its target can be spared. If the target was destroyed meanwhile, ToStep3 is
        // not cancelled here and still sends the check message.
        if (goods.IsAlive()) CancelInvoke(nameof(ToStep3));
        NextStep();
    }

    private static void Send(SceneObject? target, string message, SceneObject? value)
    {
        if (target.IsAlive()) target!.SendMessage(message, value);
    }
}
