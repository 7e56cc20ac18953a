using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Moves counted items between piles by hand: a press on the hand starts a carry, a touched source pile gives
/// one item, a touched destination with room takes it. Lifting the finger returns a held item to its source.
/// Runs from its own press handler, not from a sequencer.
/// </summary>
public class ItemCarry2 : Behaviour
{
    public const float PickPause = 0.2f;

    public bool isActive;
    public bool isAction;
    public FollowStartType followStartType = FollowStartType.AutoStart;
    public MyTriggerCheck StartingPoint = new();
    public MyTriggerCheck EndPoint = new();
    public int currentStep;
    public SceneObject? Hand;
    public string pickUpSound = "shua";
    public string pickDownSound = "shua";
    public bool isHaveGoods;
    public ItemInventory? fromInv;
    public bool resetPosWhenCancel = true;

    [NonSerialized] private PointerDown? _press;

    protected override void OnStart() => Init();

    protected override void OnDestroy() => _press?.trigger.RemoveListener(OnHandDown);

    public void Init()
    {
        StartingPoint.InitWithGO(Object);
        EndPoint.InitWithGO(Object);
        StartingPoint.InTriggerEvent.AddListener(InTrigger);
        EndPoint.InTriggerEvent.AddListener(InTrigger2);
        if (Hand.IsAlive())
        {
            _press = Hand!.GetOrAddComponent<PointerDown>();
            _press.trigger.AddListener(OnHandDown);
        }
    }

    private void OnHandDown() => StartNewRound();

    public void StartNewRound() => ToStep1();

    public void ToStep1()
    {
        isActive = true;
        isAction = false;
        GuideFullInv();
        Send("AnimStop");
        currentStep = 1;
    }

    protected override void OnUpdate()
    {
        if (!isActive || isAction) return;
        if (Input.PointerHeld)
        {
            if (Hand.IsAlive()) PointerFollow.MoveUnder(Hand!.Transform, onParentPlane: false);
        }
        else
        {
            if (followStartType == FollowStartType.ClickStart)
            {
                isActive = false;
                if (resetPosWhenCancel && Hand.IsAlive()) Hand!.Transform.LocalPosition = Vector3.Zero;
            }
            Cancel();
            // Out of a carry the hand waits for the next press; in AutoStart mode it keeps testing.
            if (!isActive) return;
        }

        if (currentStep <= 1) StartingPoint.Check();
        else if (currentStep == 2) EndPoint.Check();
    }

    public void InTrigger(Vector3 pos, SceneObject go)
    {
        if (currentStep > 1) return;
        ToStep2();
        var inv = go.GetComponent<ItemInventory>();
        if (inv is not null && inv.HaveItem)
        {
            inv.itemCount--;
            inv.UpdateDisplay(ItemInventory.FadeTime);
            fromInv = inv;
            isHaveGoods = true;
            Send("ShowItem");
        }
    }

    public void InTrigger2(Vector3 pos, SceneObject go)
    {
        if (currentStep != 2) return;
        var inv = go.GetComponent<ItemInventory>();
        if (inv is null || !inv.HaveSpace) return;
        // An empty hand (an empty source was touched, or the item went back) drops nothing.
        if (isHaveGoods) inv.AddItem();
        fromInv = null;
        isHaveGoods = false;
        Send("HideItem");
        ToStep3();
    }

    public void ToStep2()
    {
        Guide.Instance?.End();
        MyPlaySound.Play(pickUpSound);
        HandAnimPlay(true);
        ActionStart();
        Invoke(nameof(ActionEnd), PickPause);
        currentStep = 2;
        GuideEmptyInv();
    }

    public void ToStep3()
    {
        MyPlaySound.Play(pickDownSound);
        Log.Debug("Step2");
        GuideFullInv();
        Send("AnimStop");
        currentStep = 1;
    }

    public void Cancel()
    {
        if (isHaveGoods)
        {
            fromInv?.AddItem();
            isHaveGoods = false;
            fromInv = null;
        }
        Send("HideItem");
    }

    public void ActionStart() => isAction = true;

    public void ActionEnd() => isAction = false;

    public void HandAnimPlay(bool value) => Send(value ? "AnimPlay" : "AnimStop");

    /// <summary>The arrow on the nearest source pile that still has an item.</summary>
    public void GuideFullInv() => Point(StartingPoint, inv => inv.HaveItem);

    /// <summary>The arrow on the nearest destination pile with room.</summary>
    public void GuideEmptyInv() => Point(EndPoint, inv => inv.HaveSpace);

    private void Point(MyTriggerCheck check, Func<ItemInventory, bool> wanted)
    {
        if (!Hand.IsAlive()) return;
        var piles = new Transform?[check.targetTriggers.Length];
        for (var i = 0; i < piles.Length; i++)
        {
            var t = check.targetTriggers[i];
            if (t.IsAlive() && t!.GetComponent<ItemInventory>() is { } inv && wanted(inv)) piles[i] = t.Transform;
        }
        var nearest = VectorTools.GetClosestTran(Hand!.Transform, piles);
        if (nearest is not null) Guide.Instance?.CreateArrowAt(nearest);
    }

    private void Send(string message)
    {
        if (Hand.IsAlive()) Hand!.SendMessage(message);
    }
}
