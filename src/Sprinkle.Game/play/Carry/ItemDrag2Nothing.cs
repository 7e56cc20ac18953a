using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Moves the scene's sequencers on when a scene message finds no piece left to carry.</summary>
public class ItemDrag2Nothing : Behaviour
{
    public Transform? StartBtn;
    public Transform? Hand;
    public Transform? GoodsParent;
    public MyMessage finMsg = new();

    public void FinishCheck()
    {
        if (!CarryFinish.AllCarried(GoodsParent)) return;
        CarryFinish.Advance(StartBtn, Hand, finMsg);
    }
}
