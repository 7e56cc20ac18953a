using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A step moved on only from outside: a "NextStep" message to it, or the sequencer's PlayNext.</summary>
public class UIInteractiveTriggerItem : UIInteractiveItem
{
    public SceneObject? triggerGO;
    public string triggerEventName = "Play";

    /// <summary>Scene-bound: calls <see cref="triggerEventName"/> on <see cref="triggerGO"/>.</summary>
    public void SendEvent()
    {
        if (triggerGO.IsAlive()) triggerGO!.SendMessage(triggerEventName);
    }
}
