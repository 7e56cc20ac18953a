/*
 * Runs the plating round from locked items to the closing actions. OnStart blocks touches on the
 * items; Play lifts the block, starts their sequencers and idle animations, enables the target
 * colliders and hooks the closing handlers to the finish event. Finish and event access go through
 * the StepFinish on the same object, looked up on each use. Play has to come after OnStart, which
 * would otherwise lock the items again.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A plating game: every item under <see cref="DragItemParent"/> must be dragged onto one of the targets under
/// <see cref="TargetParent"/>. The items cannot be touched until <see cref="Play"/>; the <see cref="StepFinish"/>
/// on the same object counts the hit targets and reports the end, after which the game hides or switches off.
/// </summary>
public class RepeatedlyDragItemToChange : UniversalGame
{
    public const float HideDelay = 1f;
    public const float GuideDelay = 0.5f;

    public Transform? DragItemParent;
    public Transform? TargetParent;
    public bool closeWhenFinish = true;
    public bool unRayWhenFinish;
    public bool disableDrag;
    public bool disableTarget;
    public bool useAnim = true;
    public bool GuideWhen;
    /// <summary>
    /// Guards AnimPlay and AnimStop, so repeated calls send the items no second message.
    /// </summary>
    public bool isAnimPlaying;

    private StepFinish? Finisher => Object.GetComponent<StepFinish>();

    public MyMessage? finMsg
    {
        get => Finisher?.finishMessage;
        set
        {
            if (Finisher is { } f) f.finishMessage = value;
        }
    }

    /// <summary>
    /// Without a StepFinish the game's own finEvent is used; the setter follows the same choice, so
    /// both reach the same event.
    /// </summary>
    public override GameEvent GetFinEvent() => Finisher?.finishEvent ?? finEvent;

    public override void SetFinEvent(GameEvent value)
    {
        if (Finisher is { } f) f.finishEvent = value;
        else finEvent = value;
    }

    protected override void OnStart()
    {
        if (DragItemParent.IsAlive()) DragItemParent!.Object.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        if (GuideWhen && Finisher is { } f) f.checkEvent.AddListener(ShowGuide);
    }

    public override void Play()
    {
        if (DragItemParent.IsAlive())
        {
            // Only looks the group up, relying on OnStart to have added it.
            if (DragItemParent!.Object.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = true;
            foreach (var sequencer in DragItemParent.Object.GetComponentsInChildren<UIInteractiveManager>())
                if (sequencer.IsAlive()) sequencer.Play();
        }
        if (useAnim) AnimPlay();
        if (TargetParent.IsAlive())
        {
            // Inactive objects are included, so targets that are still hidden can be hit once they
            // appear.
            foreach (var collider in TargetParent!.Object.GetComponentsInChildren<Collider2D>(includeInactive: true))
                collider.Enabled = true;
            if (TargetParent.Object.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = true;
        }
        Object.GetComponent<ViewDisplay>()?.Show();
        Object.GetComponent<ViewItemDisplay>()?.Show();
        if (Finisher is { } finisher)
        {
            // Added again on every Play, as the scenes expect.
            if (closeWhenFinish) finisher.finishEvent.AddListener(HideSelf);
            // Independent of closeWhenFinish: with both set, UnRaySelf runs on the finish event
            // itself and hiding follows after HideDelay.
            if (unRayWhenFinish) finisher.finishEvent.AddListener(UnRaySelf);
        }
    }

    public void AnimPlay()
    {
        if (isAnimPlaying) return;
        isAnimPlaying = true;
        foreach (var item in Items()) ItemAnimPlay(item);
    }

    public void AnimStop()
    {
        if (!isAnimPlaying) return;
        isAnimPlaying = false;
        foreach (var item in Items()) ItemAnimStop(item);
    }

    public static void ItemAnimPlay(Transform item) => Send(item, "AnimPlay");

    public static void ItemAnimStop(Transform item) => Send(item, "AnimStop");

    private static void Send(Transform item, string message)
    {
        var receiver = AnimReceiver(item);
        // The method is reached by its name as text, so renaming AnimPlay or AnimStop on a
        // receiver breaks the call without a compile error.
        if (receiver is not null) MyMessage.SendMessageOneTime(receiver, message, "", null);
    }

    /// <summary>The object an item's idle animation is started on: its sequencer's, else its draggable tool's.</summary>
    private static SceneObject? AnimReceiver(Transform? item)
    {
        if (!item.IsAlive()) return null;
        var obj = item!.Object;
        // An item with neither component gives null, and Send then skips it.
        return obj.GetComponentInChildren<UIInteractiveManager>(includeInactive: true)?.Object
            ?? obj.GetComponentInChildren<DragItem>(includeInactive: true)?.Object;
    }

    /// <summary>
    /// The game may be destroyed during the delay, hence the check before hiding.
    /// </summary>
    public void HideSelf() => MyDelayInvoke.Run(HideDelay, () =>
    {
        if (this.IsAlive()) Hide();
    });

    /// <summary>
    /// Deactivates the whole item or target parent, each under its own flag; with both flags off it
    /// changes nothing.
    /// </summary>
    public void UnRaySelf()
    {
        if (disableDrag && DragItemParent.IsAlive()) DragItemParent!.Object.SetActive(false);
        if (disableTarget && TargetParent.IsAlive()) TargetParent!.Object.SetActive(false);
    }

    public void ShowGuide() => MyDelayInvoke.Run(GuideDelay, () =>
    {
        if (!this.IsAlive()) return;
        var guide = Guide.Instance;
        if (guide is null) return;
        foreach (var item in Items())
        {
            // Items without a sequencer get no arrow, even if they hold a DragItem that
            // AnimReceiver would accept.
            if (item.Object.GetComponentInChildren<UIInteractiveManager>(includeInactive: true) is null) continue;
            // Skips items faded out completely; one without a CanvasGroup counts as visible.
            if (item.Object.GetComponent<CanvasGroup>() is { } group && group.Alpha <= 0f) continue;
            guide.CreateArrowAt(item);
        }
    });

    public void Finish() => Finisher?.Finish();

    /// <summary>
    /// Builds a new list of the live direct children on each call, so callers can loop while items
    /// are added or removed. Without a parent it is empty, and the loops do nothing.
    /// </summary>
    private List<Transform> Items()
    {
        var list = new List<Transform>();
        if (!DragItemParent.IsAlive()) return list;
        foreach (var child in DragItemParent!.Object.Children)
            if (child.IsAlive()) list.Add(child.Transform);
        return list;
    }
}
