/*
 * Tracks what overlaps the bin in collisionGOs. When the pointer goes up while the bin is open,
 * OnUpdate deletes those pieces and then drops the current edit. isOpen follows from the list, so
 * SetOpen must run after each change to it.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The bin: pieces let go over it are thrown away, with the piece being edited.</summary>
public class TrashCan : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    public List<SceneObject?> collisionGOs = new();
    public bool isOpen;

    public void OnTriggerEnter2D(Collider2D other)
    {
        ContactList.Enter(collisionGOs, other);
        SetOpen();
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        ContactList.Exit(collisionGOs, other);
        SetOpen();
    }

    protected override void OnUpdate()
    {
        if (!isOpen || !Input.PointerWentUp) return;
        for (var i = collisionGOs.Count - 1; i >= 0; i--)
            if (collisionGOs[i].IsAlive() && collisionGOs[i]!.GetComponent<PuzzleItem>() is { } piece) piece.DeleteSelf();
        collisionGOs.Clear();
        SetOpen();
        // Also clears pickUpGO, so a later OperateEnd cannot bring the discarded piece back.
        PuzzleCtrl.Instance?.DestoryPickUpItem();
    }

    private void SetOpen()
    {
        var open = collisionGOs.Count > 0;
        if (open == isOpen) return;
        isOpen = open;
        Log.Info(open ? "Open" : "Closed");
    }
}
