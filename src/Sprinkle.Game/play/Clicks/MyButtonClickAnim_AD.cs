using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Tap feedback relative to the scale the button was made with: 1.3 times it, then back to it.</summary>
public class MyButtonClickAnim_AD : ButtonClickAnimBase
{
    public Vector3 defScale;

    protected override void OnCreate() => defScale = Transform.LocalScale;

    public void Play()
    {
    }

    protected override Transform? PulseTarget => Transform;

    protected override Vector3 PressScale => defScale * 1.3f;

    protected override Vector3 RestScale => defScale;
}
