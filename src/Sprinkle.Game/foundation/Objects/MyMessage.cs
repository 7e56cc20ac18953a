using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A late-bound call: a target object, a method name ("Play" by default), an optional component type that
/// the target must carry, and one argument. Sending needs no receiver; with no live target nothing is sent.
/// </summary>
[Serializable]
public class MyMessage
{
    public SceneObject? TargetGO;
    public string MessageName = "Play";
    public string ComponentName = "";
    public SceneObject? value;

    public MyMessage()
    {
    }

    /// <summary>Copies the target, the name and the component name; the argument is left unset.</summary>
    public MyMessage(MyMessage other)
    {
        TargetGO = other.TargetGO;
        MessageName = other.MessageName;
        ComponentName = other.ComponentName;
    }

    public MyMessage(SceneObject? target, string messageName, string componentName, SceneObject? value)
    {
        TargetGO = target;
        MessageName = messageName;
        ComponentName = componentName ?? "";
        this.value = value;
    }

    public MyMessage(SceneObject? target, string messageName, Component component)
    {
        TargetGO = target;
        MessageName = messageName;
        ComponentName = component.GetType().Name;
    }

    public bool SendMessage()
    {
        if (!TargetGO.IsAlive()) return false;
        SendMessageOneTime(TargetGO!, MessageName, ComponentName, value);
        return true;
    }

    public static bool SendMessageOneTime(SceneObject target, string messageName, string componentName, SceneObject? value)
    {
        target.SendMessage(messageName, value, string.IsNullOrEmpty(componentName) ? null : componentName);
        return true;
    }

    public static bool SendMessageOneTime(Transform target, string messageName, string componentName, SceneObject? value)
        => SendMessageOneTime(target.Object, messageName, componentName, value);
}
