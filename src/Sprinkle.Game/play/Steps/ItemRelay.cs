/*
 * When enabled, finishes one sequencer, then starts the other and advances its own step, all
 * within the same call.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Hands over from one sequencer to another: finishes <see cref="endItem"/>, plays <see cref="startItem"/>.</summary>
public class ItemRelay : UIInteractiveItem
{
    public SceneObject? endItem;
    public SceneObject? startItem;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        if (endItem.IsAlive())
        {
            if (endItem!.GetComponent<UIInteractiveManager>() is { } end) end.Finish();
            else Log.Error("endItem don't have UIInteractiveManager");
        }
        if (startItem.IsAlive())
        {
            if (startItem!.GetComponent<UIInteractiveManager>() is { } start) start.Play();
            else Log.Error("startItem don't have UIInteractiveManager");
        }
        Log.Debug("ItemRelay finish");
        // A missing item is skipped silently and one without a sequencer only logs an error, so
        // the step advances either way.
        NextStep();
    }
}
