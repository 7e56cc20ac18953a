using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Calls a method by name on an object that must have a receiver, then advances at once.</summary>
public class SendEventOneTime : UIInteractiveItem
{
    public SceneObject? triggerGO;
    public string eventName = "Play";

    public override void Play()
    {
        base.Play();
        if (triggerGO.IsAlive())
        {
            if (triggerGO!.SendMessage(eventName) == 0) Log.Error($"SendEventOneTime: {triggerGO.Path} has no receiver for \"{eventName}\"");
        }
        else
        {
            Log.Error("triggerGO is null");
        }
        NextStep();
    }
}
