using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Effects;

/// <summary>One live particle, kept by value in its system's pool.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 Gravity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public Color Color;
}
