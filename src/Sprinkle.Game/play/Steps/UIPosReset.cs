using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Moves the target back to its local origin over 0.2 s and advances when it arrives.</summary>
public class UIPosReset : UIInteractiveItem
{
    [NonSerialized] public Tween? tweener;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (value)
        {
            tweener = This.Transform.LocalMoveTo(Vector3.Zero, 0.2f).OnComplete(NextStepInTurn());
            return;
        }
        tweener?.Kill();
        tweener = null;
    }
}
