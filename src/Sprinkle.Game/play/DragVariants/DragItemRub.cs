using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A rubbing wiggle of a picture: two short out-and-back legs with a brush sound each.</summary>
public class DragItemRub : Behaviour
{
    public RectTransform? displayTran;

    public void AnimPlay()
    {
        Wiggle();
        MyDelayInvoke.Run(0.2f, () =>
        {
            if (this.IsAlive()) Wiggle();
        });
    }

    private void Wiggle()
    {
        var t = displayTran;
        if (!t.IsAlive()) return;
        t!.AnchorTo(new Vector2(20f, 20f), 0.1f).OnComplete(() =>
        {
            if (!t.IsAlive()) return;
            MyPlaySound.Play("shua");
            t.AnchorTo(Vector2.Zero, 0.1f);
        });
    }
}
