using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Passes the tool's hits on to the hit target's <see cref="DragItemAnimLauncher"/>; without one the tool
/// stays frozen.</summary>
public class DragItemAnimReceiver : Behaviour
{
    protected override void OnStart()
    {
        var trigger = Object.GetComponentInChildren<ItemActionTrigger>(includeInactive: true);
        trigger?.triggerEvent.AddListener(OnHit);
    }

    private void OnHit(SceneObject target)
    {
        if (target.IsAlive()) target.GetComponent<DragItemAnimLauncher>()?.AnimPlay(Object);
    }
}
