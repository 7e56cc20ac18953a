/*
 * Subscribes Finish to the fullEvent of each live destination pile, so one pile filling up leads
 * to a look at all of them. ItemInventory raises that event after increasing its count, and again
 * on later additions at or over the maximum, so the praise can repeat. EditorInit prepares the
 * objects this needs: piles, hand and the two testers of its ItemCarry2.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Praises and reports when every destination pile is full, and again at every item added after.</summary>
public class ItemDrag2InventoryType2 : Behaviour
{
    public Transform?[] StartInvs = [];
    public Transform?[] EndInvs = [];
    public Transform? Hand;
    public MyMessage finishMessage = new();
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        foreach (var pile in EndInvs)
            if (pile.IsAlive()) pile!.Object.GetComponent<ItemInventory>()?.fullEvent.AddListener(Finish);
    }

    protected override void OnDestroy()
    {
        foreach (var pile in EndInvs)
            if (pile.IsAlive()) pile!.Object.GetComponent<ItemInventory>()?.fullEvent.RemoveListener(Finish);
    }

    public void Play()
    {
        Object.GetComponent<ViewItemDisplay>()?.Show();
    }

    public void Finish()
    {
        // Dead entries and piles without an ItemInventory do not hold up the finish. With two
        // piles of maximum 10 holding 10 and 9, the second still has space and nothing is sent;
        // its tenth item lets the loop run through.
        foreach (var pile in EndInvs)
        {
            if (!pile.IsAlive()) continue;
            if (pile!.Object.GetComponent<ItemInventory>() is { HaveSpace: true }) return;
        }
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        finishMessage.SendMessage();
        finEvent.Invoke();
    }

    /// <summary>Authoring aid: piles, a check point under the hand, the hand's components and its two testers.</summary>
    public void EditorInit()
    {
        foreach (var pile in StartInvs)
            if (pile.IsAlive()) pile!.Object.GetOrAddComponent<ItemInventory>();
        foreach (var pile in EndInvs)
            if (pile.IsAlive()) pile!.Object.GetOrAddComponent<ItemInventory>();
        if (!Hand.IsAlive()) return;
        var hand = Hand!.Object;
        // A CheckPoint already found under the hand is reused, so a second run adds no duplicate.
        var checkPoint = hand.Find("CheckPoint") ?? SceneObject.CreateUi("CheckPoint", hand);
        hand.GetOrAddComponent<ItemCarryHand>();
        var carry = hand.GetOrAddComponent<ItemCarry2>();
        carry.followStartType = FollowStartType.ClickStart;
        carry.StartingPoint = new MyTriggerCheck { targetTriggers = Objects(StartInvs), checkPoint = checkPoint.Transform };
        carry.EndPoint = new MyTriggerCheck { targetTriggers = Objects(EndInvs), checkPoint = checkPoint.Transform };
        carry.Hand = hand;
    }

    /// <summary>
    /// Keeps the order and length of the input, with null where a pile is dead.
    /// </summary>
    private static SceneObject?[] Objects(Transform?[] piles)
    {
        var result = new SceneObject?[piles.Length];
        for (var i = 0; i < piles.Length; i++) result[i] = piles[i].IsAlive() ? piles[i]!.Object : null;
        return result;
    }
}
