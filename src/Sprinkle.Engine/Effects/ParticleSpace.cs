namespace Sprinkle.Engine.Effects;

/// <summary>Where live particles are kept: moving with the system, or left behind in the world.</summary>
public enum ParticleSpace
{
    Local,
    /// <summary>Particles stay where they were emitted, so a moving emitter leaves a trail.</summary>
    World,
}
