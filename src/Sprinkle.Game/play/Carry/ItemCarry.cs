/*
 * Drives a hand through a repeating three-step cycle, with currentStep deciding which trigger
 * check OnUpdate runs. SetEnable(true) enters step 1, where a touched piece reaches InTrigger and
 * is hung on the hand. Step 2 ends in InTrigger2 when there is an InventoryGO to carry to; without
 * one the piece is destroyed at the pick-up and a timer moves on. Step 3 is a pause before ToStep1
 * starts the next cycle. A lifted finger leaves the cycle through Cancel, which calls NextStep,
 * and then SetEnable(false).
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The carrying step: while the finger stays down the hand follows it, picks up a piece of food and carries it
/// into the mouth, cycle after cycle. Lifting the finger puts a carried piece back and ends the step.
/// </summary>
public class ItemCarry : UIInteractiveItem
{
    public const string PickSound = "doudou";

    public bool isActive;
    public bool isAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    public MyTriggerCheck myTriggerCheck = new();
    public MyTriggerCheck myTriggerCheck2 = new();
    public int currentStep;
    /// <summary>
    /// The pieces that pulse, rebuilt from the pick-up targets by InitGoodsAnim; a piece that is
    /// delivered must leave both lists.
    /// </summary>
    [NonSerialized] public List<SceneObject> goodsList = new();
    public SceneObject? Hand;
    public Transform? HandContent;
    public float HandAnimTime = 0.1f;
    public SceneObject? InventoryGO;
    public Vector3 InventoryDisplayPos;
    public Transform? goods;
    public Transform? goodsParentOld;
    public Vector3 goodsPositionOld;

    /// <summary>
    /// Goes up with every SetEnable call, on or off, so that a delayed call can tell it is stale:
    /// one made in round 3 finds 4 after a switch-off and does nothing.
    /// </summary>
    [NonSerialized] private int _round;

    public override void Init()
    {
        base.Init();
        myTriggerCheck.InitWithGO(Object);
        myTriggerCheck2.InitWithGO(Object);
        myTriggerCheck.InTriggerEvent.AddListener(InTrigger);
        myTriggerCheck2.InTriggerEvent.AddListener(InTrigger2);
        InitGoodsAnim();
        InitInvAnim();
        if (!HandContent.IsAlive()) HandContent = This.Transform;
    }

    public void InitGoodsAnim()
    {
        goodsList.Clear();
        foreach (var piece in myTriggerCheck.targetTriggers)
        {
            if (!piece.IsAlive()) continue;
            var anim = piece!.GetOrAddComponent<UIScaleAnim>();
            anim.scaleMin = new Vector3(0.8f, 0.8f, 1f);
            anim.scaleMax = new Vector3(1.2f, 1.2f, 1f);
            anim.autoStart = false;
            goodsList.Add(piece);
        }
    }

    public void InitInvAnim()
    {
        if (!InventoryGO.IsAlive()) return;
        // Taken once here; the guide in ToStep2 points to this stored position, not to where
        // InventoryGO is by then.
        InventoryDisplayPos = InventoryGO!.Transform.Position;
        InventoryGO.GetOrAddComponent<UIScaleAnim>().autoStart = false;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        _round++;
        if (value)
        {
            ToStep1();
            goods = null;
            // Clears a pick-up pause left from an earlier turn, which would keep OnUpdate from
            // running.
            isAction = false;
        }
        isActive = value;
    }

    protected override void OnUpdate()
    {
        // During the pick-up pause the hand neither follows nor tests for a lift, so a finger
        // lifted then is noticed on the first update after ActionEnd.
        if (!isActive || isAction) return;
        if (!PointerFollow.FollowHeld(This.Transform, onParentPlane: false))
        {
            if (followStartType == FollowStartType.ClickStart)
            {
                isActive = false;
                This.Transform.LocalPosition = Vector3.Zero;
            }
            Cancel();
            SetEnable(false);
            return;
        }

        // Step 3 matches neither branch: the hand still follows the finger but touches nothing
        // until ToStep1 sets the step back to 1.
        if (currentStep <= 1) myTriggerCheck.Check();
        else if (currentStep == 2) myTriggerCheck2.Check();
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
        // Slots of delivered or destroyed pieces stay null here, so the arrow goes to a piece that
        // is still there, or is not drawn when no nearest one is found.
        var pieces = new Transform?[myTriggerCheck.targetTriggers.Length];
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = myTriggerCheck.targetTriggers[i].IsAlive() ? myTriggerCheck.targetTriggers[i]!.Transform : null;
        var nearest = VectorTools.GetClosestTran(This.Transform, pieces);
        if (nearest is not null) Guide.Instance?.CreateArrowAt(nearest);
        Send(Hand, "AnimStop");
        currentStep = 1;
        GoodsAnimPlay(true);
    }

    public void ToStep2()
    {
        Guide.Instance?.End();
        MyPlaySound.Play(PickSound);
        HandAnimPlay(true);
        ActionStart();
        Invoke(nameof(ActionEnd), HandAnimTime);
        currentStep = 2;
        GoodsAnimPlay(false);
        if (InventoryGO.IsAlive())
        {
            InvAnimPlay(true);
            InvShow(true);
            Guide.Instance?.CreateAt(Object.Transform.Position, InventoryDisplayPos);
        }
        else
        {
            // With no place to carry to, the piece counts as eaten at once; goods is emptied so
            // that a later Cancel has nothing to put back.
            if (goods.IsAlive()) goods!.Object.Destroy();
            goods = null;
            // The scheduler call outlives a switch-off, so it carries the turn it was made in.
            var round = _round;
            MyDelayInvoke.Run(HandAnimTime, () =>
            {
                if (round == _round && this.IsAlive()) ToStep3();
            });
        }
    }

    public void ToStep3()
    {
        Log.Debug("Step2");
        currentStep = 3;
        if (InventoryGO.IsAlive()) InvAnimPlay(true);
        Invoke(nameof(ToStep1), 0.5f);
    }

    public void InTrigger(Vector3 pos, SceneObject go)
    {
        // Only one piece is held at a time: from step 2 on, further touches are ignored until the
        // cycle is back at step 1.
        if (currentStep > 1) return;
        goods = go.Transform;
        // Parent and local position must be saved before SetParent, since afterwards they would
        // describe the hand; Cancel needs both to put the piece back.
        goodsParentOld = goods.Parent;
        goodsPositionOld = goods.LocalPosition;
        goods.SetParent(HandContent.IsAlive() ? HandContent : This.Transform, false);
        goods.LocalPosition = Vector3.Zero;
        Send(go, "PickUp");
        ToStep2();
    }

    public void InTrigger2(Vector3 pos, SceneObject go)
    {
        if (currentStep != 2) return;
        if (goods.IsAlive())
        {
            InventoryGO?.GetComponent<ItemEntersInventory>()?.Enter(goods!);
            // The delivered piece's slot is emptied, not removed, so the array keeps its length
            // and ToStep1 skips the piece. goods is cleared last because the search and the
            // removal still read it.
            var list = myTriggerCheck.targetTriggers;
            for (var i = 0; i < list.Length; i++)
                if (ReferenceEquals(list[i], goods!.Object)) list[i] = null;
            goodsList.Remove(goods!.Object);
            goods = null;
        }
        ToStep3();
    }

    public void Cancel()
    {
        if (goods.IsAlive())
        {
            var piece = goods!;
            // The old parent comes first because goodsPositionOld is local to it; the piece then
            // takes 0.5 s to move back to its place.
            piece.SetParent(goodsParentOld, true);
            piece.LocalMoveTo(goodsPositionOld, 0.5f);
            Send(piece.Object, "PickDown");
            MyPlaySound.Play(PickSound);
        }
        goods = null;
        InvShow(false);
        GoodsAnimPlay(false);
        // Runs with or without a piece in hand, so every lift that OnUpdate notices moves the
        // sequence on.
        NextStep();
    }

    public void HandAnimPlay(bool value) => Send(Hand, value ? "AnimPlay" : "AnimStop");

    public void GoodsAnimPlay(bool value)
    {
        foreach (var piece in goodsList)
        {
            if (!piece.IsAlive()) continue;
            var anim = piece.GetComponent<UIScaleAnim>();
            if (anim is null) continue;
            if (value) anim.Play();
            else anim.Stop();
        }
    }

    public void InvAnimPlay(bool value)
    {
        if (!InventoryGO.IsAlive()) return;
        var anim = InventoryGO!.GetOrAddComponent<UIScaleAnim>();
        if (value) anim.Play();
        else anim.Stop();
    }

    public void InvShow(bool value)
    {
        if (!InventoryGO.IsAlive()) return;
        var view = InventoryGO!.GetOrAddComponent<ViewItemDisplay>();
        if (value) view.Show();
        else view.Hide();
    }

    private static void Send(SceneObject? target, string message)
    {
        if (target.IsAlive()) target!.SendMessage(message);
    }
}
