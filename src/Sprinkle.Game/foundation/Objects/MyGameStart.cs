using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Starts a scene: sends its message a while after it starts.</summary>
public class MyGameStart : Behaviour
{
    public MyMessage myMessage = new();
    public float delayTime;

    protected override void OnStart() => MyDelayInvoke.Run(delayTime, () => myMessage.SendMessage());
}
