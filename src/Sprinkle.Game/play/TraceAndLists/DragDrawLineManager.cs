using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Plays its trace-the-dots figures one after the other with one tool, then parks the tool in its slot.</summary>
public class DragDrawLineManager : Behaviour
{
    public const float RetargetDelay = 0.1f;
    public const float ParkTime = 0.5f;

    public DragDrawLine[] dragDrawLines = Array.Empty<DragDrawLine>();
    public DragItem? dragItem;
    public Transform? dragItemSlot;
    public int index;
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        dragDrawLines = Object.GetComponentsInChildren<DragDrawLine>().ToArray();
        if (dragItem.IsAlive()) dragItemSlot = dragItem!.Transform.Parent;
    }

    public void Play()
    {
        index = -1;
        PlayNext();
    }

    public void PlayNext()
    {
        index++;
        if (index >= dragDrawLines.Length)
        {
            Finish();
            return;
        }
        var line = dragDrawLines[index];
        if (!line.IsAlive())
        {
            PlayNext();
            return;
        }
        line.Play();
        // Played again, the manager must not move on twice per line.
        line.finEvent.RemoveListener(PlayNext);
        line.finEvent.AddListener(PlayNext);
        // The line change happens inside the tool's hit handling, after which the trigger drops one entry of the
        // new list; the full list is put back a moment later.
        MyDelayInvoke.Run(RetargetDelay, () =>
        {
            if (!dragItem.IsAlive() || !line.IsAlive()) return;
            if (dragItem!.targetTrans is { } targets)
            {
                targets.Clear();
                targets.AddRange(line.GetPosArray());
            }
            dragItem.Object.GetOrAddComponent<Canvas>().OverrideSorting = true;
            dragItem.Play();
        });
    }

    public void Finish()
    {
        if (dragItem.IsAlive())
        {
            dragItem!.ActionStart();
            if (dragItemSlot.IsAlive()) dragItem.Object.SetParent(dragItemSlot!.Object, worldPositionStays: true);
            dragItem.Transform.LocalMoveTo(Vector3.Zero, ParkTime);
        }
        finEvent.Invoke();
    }
}
