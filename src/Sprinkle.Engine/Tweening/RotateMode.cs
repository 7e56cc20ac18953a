namespace Sprinkle.Engine.Tweening;

/// <summary>How a rotation tween travels to its Euler target.</summary>
public enum RotateMode
{
    /// <summary>The shortest way, through quaternions.</summary>
    Shortest,
    /// <summary>Travels the Euler difference itself, even beyond 360°.</summary>
    Full,
}
