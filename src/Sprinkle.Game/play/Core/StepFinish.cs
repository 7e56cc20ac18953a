using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Counts the hit targets of a plating game: every hit but the last raises <see cref="checkEvent"/>; the last
/// one leads to <see cref="Finish"/> 1.5 s later.
/// </summary>
public class StepFinish : Behaviour
{
    public ItemFinish?[] items = [];
    public MyMessage? finishMessage;
    public GameEvent finishEvent = new();
    public GameEvent checkEvent = new();

    protected override void OnStart()
    {
        // A plating game on this object names the targets through its TargetParent; without one the scene lists
        // them. Only targets switched on count: a target that is off could never be hit and would block the end.
        if (Object.GetComponent<RepeatedlyDragItemToChange>() is { TargetParent: { } parent } && parent.IsAlive())
            items = parent.Object.GetComponentsInChildren<ItemFinish>(includeInactive: false).ToArray();
        foreach (var item in items)
            if (item.IsAlive()) item!.Init(this);
    }

    public void FinishCheck()
    {
        foreach (var item in items)
        {
            if (item.IsAlive() && !item!.isFinish)
            {
                checkEvent.Invoke();
                return;
            }
        }
        MyDelayInvoke.Run(1.5f, () =>
        {
            if (this.IsAlive()) Finish();
        });
    }

    public void Finish()
    {
        MyPlaySound.SmallSuccess();
        finishMessage?.SendMessage();
        finishEvent.Invoke();
    }
}
