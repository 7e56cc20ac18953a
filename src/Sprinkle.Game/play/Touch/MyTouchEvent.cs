using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A pointer movement in screen pixels.</summary>
[Serializable]
public class MyTouchEvent : GameEvent<Vector3>
{
}
