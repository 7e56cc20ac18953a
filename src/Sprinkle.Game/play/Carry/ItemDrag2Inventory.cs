/*
 * Runs a check each time the mouth on Inventory raises finishEvent, which it does only after
 * destroying the piece, so that piece no longer counts as left to carry.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Moves the scene's sequencers on, once, when the last piece has finished entering the mouth.</summary>
public class ItemDrag2Inventory : Behaviour
{
    public Transform? StartBtn;
    public Transform? Hand;
    public Transform? GoodsParent;
    public Transform? Inventory;
    public MyMessage finMsg = new();
    public GameEvent finEvent = new();

    private ItemEntersInventory? Mouth => Inventory.IsAlive() ? Inventory!.Object.GetComponent<ItemEntersInventory>() : null;

    protected override void OnStart() => Mouth?.finishEvent.AddListener(FinishCheck);

    protected override void OnDestroy() => Mouth?.finishEvent.RemoveListener(FinishCheck);

    public void FinishCheck()
    {
        if (!CarryFinish.AllCarried(GoodsParent)) return;
        // Unsubscribed before the sequencers move, so a piece vanishing later cannot advance them
        // again through this event.
        Mouth?.finishEvent.RemoveListener(FinishCheck);
        CarryFinish.Advance(StartBtn, Hand, finMsg);
        finEvent.Invoke();
    }
}
