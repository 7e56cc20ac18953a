using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A copy pulled out of a list that follows the finger and reports its start and end by message; what
/// happens where it is dropped is the receiver's business.</summary>
public class ScrollViewDragItem : Behaviour
{
    public bool isActive;
    public Vector3 defPos;
    public Vector3 lastPos;
    public int id;
    public string groupId = "";
    public MyMessage dragStartMsg = new();
    public MyMessage dragEndMsg = new();

    /// <summary>Live copies of this host; they outlive scene changes until <see cref="ClearGroup"/> drops them.</summary>
    public static List<ScrollViewDragItem> ActiveScrollViewDragItems =>
        SingletonSlots.Current.Shared<ScrollViewDragItem, List<ScrollViewDragItem>>(() => new());

    protected override void OnStart()
    {
        if (dragStartMsg is not null) dragStartMsg.value = Object;
        if (dragEndMsg is not null) dragEndMsg.value = Object;
        defPos = Transform.Position;
        ActiveScrollViewDragItems.Add(this);
    }

    public void SetActive()
    {
        isActive = true;
        dragStartMsg?.SendMessage();
    }

    protected override void OnUpdate()
    {
        if (!isActive) return;
        if (Input.PointerHeld || Input.TouchCount > 0)
        {
            PointerFollow.MoveUnder(Transform, onParentPlane: true);
            lastPos = Transform.Position;
        }
        else
        {
            DragEnd();
        }
    }

    public void DragEnd()
    {
        isActive = false;
        dragEndMsg?.SendMessage();
    }

    public void InTrigger(Vector3 pos, SceneObject? target)
    {
        if (target.IsAlive() && target!.GetComponent<TriggerActivation>() is { } trigger) trigger.Activation(pos, Object);
    }

    public static void ClearGroup(string groupId)
    {
        var list = ActiveScrollViewDragItems;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            if (!item.IsAlive())
            {
                list.RemoveAt(i);
                continue;
            }
            if (item.groupId != groupId) continue;
            item.Object.Destroy();
            list.RemoveAt(i);
        }
    }
}
