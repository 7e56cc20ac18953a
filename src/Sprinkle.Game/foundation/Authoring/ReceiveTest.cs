using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A trial of the event bus: logs every named event while enabled.</summary>
public class ReceiveTest : Behaviour
{
    protected override void OnEnable() => GameBus.Subscribe<MyGameEvent>(OnEvent);

    protected override void OnDisable() => GameBus.Unsubscribe<MyGameEvent>(OnEvent);

    private void OnEvent(MyGameEvent e) => Log.Info(" Receive message: " + e.EventName);
}
