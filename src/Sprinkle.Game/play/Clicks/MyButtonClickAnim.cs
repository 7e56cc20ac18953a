using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Tap feedback with a settable pulse (press scale, rest scale, which element), a small praise burst
/// by default and an event on each accepted tap.</summary>
public class MyButtonClickAnim : ButtonClickAnimBase
{
    public float scaleValue1 = 0.7f;
    public float scaleValue2 = 1f;
    public Transform? scaleTran;
    public GameEvent onClick = new();

    public MyButtonClickAnim()
    {
        particleName = "SmallSuccess";
        disableTime = 0.2f;
    }

    protected override void BeforeInit()
    {
        if (!scaleTran.IsAlive()) scaleTran = Transform;
    }

    protected override void OnAccepted() => onClick.Invoke();

    protected override Transform? PulseTarget => scaleTran.IsAlive() ? scaleTran : Transform;

    protected override Vector3 PressScale => new(scaleValue1);

    protected override Vector3 RestScale => new(scaleValue2);
}
