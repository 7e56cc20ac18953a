using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>On each placed object: the name of the template it was made from.</summary>
public class SceneObjectInfo : Behaviour
{
    public string valueName = "";

    public void EditorInitWithSelf() => valueName = Object.Name;
}
