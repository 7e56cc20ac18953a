using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A sample target animation: the arriving tool poses at a mark, then turns back and goes home.</summary>
public class AnimTest : Behaviour
{
    public Transform? target;
    public Transform? pos1;

    public void AnimPlay(SceneObject? tool)
    {
        if (!tool.IsAlive() || !pos1.IsAlive()) return;
        var t = tool!.Transform;
        t.MoveTo(pos1!.Position, 0.5f);
        t.RotateTo(pos1.Rotation, 0.5f);
        MyDelayInvoke.Run(2.5f, () =>
        {
            if (!tool.IsAlive()) return;
            t.LocalRotateTo(System.Numerics.Vector3.Zero, 0.5f).OnComplete(() =>
            {
                if (!tool.IsAlive()) return;
                // Only a draggable tool answers; anything else just stays.
                tool.SendMessage("BackHome", null, "DragItem");
                tool.SendMessage("PlayNext", null, "DragItem");
            });
        });
    }
}
