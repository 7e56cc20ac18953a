using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Puts its object at the local origin when created.</summary>
public class AwakeStartPos : Behaviour
{
    protected override void OnCreate() => Transform.LocalPosition = Vector3.Zero;
}
