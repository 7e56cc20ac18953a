using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A light spring on each click of the object's button; objects without a button stay still.</summary>
public class BtnClickEffect : Behaviour
{
    public const float Strength = 0.2f;

    public Transform? target;

    protected override void OnStart()
    {
        Object.GetComponent<Button>()?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        if (!this.IsAlive()) return;
        if (!target.IsAlive()) target = Transform;
        MyUGUI.Spring(target, Strength);
    }
}
