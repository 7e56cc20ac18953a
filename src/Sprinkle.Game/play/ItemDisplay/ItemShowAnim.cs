using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A pop-up badge: it fades in spinning while its picture jumps up and settles; after 2 s the spin
/// stops with "小升级".</summary>
public class ItemShowAnim : Behaviour
{
    public Transform? image;

    public void Show()
    {
        MyUGUI.Fade(Object, 1f, 0.2f);
        var spin = Object.GetOrAddComponent<UIRotate>();
        spin.PlayAnim();
        if (image.IsAlive()) image!.LocalMoveTo(new Vector3(0f, 150f, 0f), 0.5f).Then(image.LocalMoveTo(Vector3.Zero, 1.5f));
        MyDelayInvoke.Run(2f, () =>
        {
            if (spin.IsAlive()) spin.Stop();
            MyPlaySound.Play("小升级");
        });
    }
}
