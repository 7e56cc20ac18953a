namespace Sprinkle.Engine.Effects;

/// <summary>Where particles start and which way they fly, in the system's XY plane.</summary>
public enum EmitShape
{
    /// <summary>From a disc of the shape radius, flying up (local +y) within the shape angle either side.</summary>
    Cone,
    /// <summary>From the rim of a circle of the shape radius, flying outwards, over the shape arc.</summary>
    Circle,
}
