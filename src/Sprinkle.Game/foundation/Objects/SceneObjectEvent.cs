using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An event carrying one scene object (the distance trigger's hit).</summary>
[Serializable]
public class SceneObjectEvent : GameEvent<SceneObject>
{
}
