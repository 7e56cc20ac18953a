using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Receives the pick-up and put-down messages of the carrying hand and logs them.</summary>
public class PickUpItemAnimBase : Behaviour
{
    public void Play()
    {
    }

    public void PickUp() => Log.Debug("PickUp");

    public void PickDown() => Log.Debug("PickDown");
}
