using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Tap feedback for the advert buttons: swells to 1.3 and back to 1.</summary>
public class MyButtonClickAnimAD : ButtonClickAnimBase
{
    public void Play()
    {
    }

    protected override Transform? PulseTarget => Transform;

    protected override Vector3 PressScale => new(1.3f);

    protected override Vector3 RestScale => Vector3.One;
}
