using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The mouth a carried piece enters: the piece spins into the opening, drops inside, and vanishes 0.3 s later.
/// The mouth keeps at most one entering piece; a new one makes the previous one vanish at once.
/// </summary>
public class ItemEntersInventory : Behaviour
{
    public Transform? Entranc;
    public Transform? Inner;
    [NonSerialized] public Tween? tweener1;
    [NonSerialized] public Tween? tweener2;
    public Transform? lastGoods;
    public string soundName = "";
    public GameEvent finishEvent = new();
    public SceneObject? effectPrafab;
    public Transform? effectDisplayPos;

    public void Enter(Transform item)
    {
        if (lastGoods.IsAlive() && !ReferenceEquals(lastGoods, item)) Finish(lastGoods!);
        lastGoods = item;
        tweener1?.Kill();
        tweener2?.Kill();

        item.SetParent(Transform, true);
        Tween.KillAll(item);
        item.LocalRotateTo(Vector3.Zero, 0.2f);
        tweener2 = item.LocalRotateBy(new Vector3(0f, 0f, 180f), 0.1f).SetLoops(2, LoopType.Incremental);

        var entrance = Entranc.IsAlive() ? Entranc!.Position : Transform.Position;
        tweener1 = item.MoveTo(entrance, 0.1f).OnComplete(() => Drop(item));
    }

    private void Drop(Transform item)
    {
        if (!item.IsAlive()) return;
        if (!string.IsNullOrEmpty(soundName)) MyPlaySound.Play(soundName);
        if (effectPrafab.IsAlive())
            SceneObjectTools.CreateEntity(effectPrafab!, effectDisplayPos.IsAlive() ? effectDisplayPos : Transform);
        item.SetParent(Inner.IsAlive() ? Inner : Transform, true);
        tweener1 = item.LocalMoveTo(Vector3.Zero, 0.1f).OnComplete(() =>
        {
            Object.GetOrAddComponent<ViewItemDisplay>().Hide();
            if (!item.IsAlive()) return;
            Scheduler.RunOwned(item.Object, 0.3f, () => Finish(item));
        });
    }

    /// <summary>Removes a piece once: its destruction and its <see cref="finishEvent"/> happen together.</summary>
    private void Finish(Transform item)
    {
        if (!item.IsAlive()) return;
        Tween.KillAll(item);
        item.Object.DestroyImmediate();
        finishEvent.Invoke();
    }

    private Scheduler Scheduler => Host.Scheduler;
}
