using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A trial of the event bus: posts one named event when it starts.</summary>
public class SendTest : Behaviour
{
    public const string Message = "Test message！";

    protected override void OnStart()
    {
        Log.Info(" Send message");
        GameBus.Post(new MyGameEvent(Message));
    }
}
