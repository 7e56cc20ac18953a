using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A hit on a target: where it was hit (the tester's check point, or zero) and what hit it.</summary>
[Serializable]
public class TriggerEvent : GameEvent<Vector3, SceneObject>
{
}
