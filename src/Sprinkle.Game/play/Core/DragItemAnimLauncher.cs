using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The base of target-side animations: it plays when a tool reaches its target and hands the tool back
/// (<see cref="DragItem.ContinueCtrl"/>) when done. The base just waits 1 s.</summary>
public class DragItemAnimLauncher : Behaviour
{
    public virtual void AnimPlay(SceneObject targetGO)
    {
        MyDelayInvoke.Run(1f, () =>
        {
            if (targetGO.IsAlive()) targetGO.GetComponent<DragItem>()?.ContinueCtrl();
        });
    }

    public virtual void ShowGuide()
    {
    }
}
