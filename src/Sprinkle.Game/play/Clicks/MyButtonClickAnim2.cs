using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Tap feedback that swells the button to 1.3 and back to 1; its finish event is raised only from outside.</summary>
public class MyButtonClickAnim2 : ButtonClickAnimBase
{
    public GameEvent finEvent = new();

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();

    protected override Transform? PulseTarget => Transform;

    protected override Vector3 PressScale => new(1.3f);

    protected override Vector3 RestScale => Vector3.One;
}
