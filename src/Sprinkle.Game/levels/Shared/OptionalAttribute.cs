namespace Sprinkle.Game;

/// <summary>A reference field of a level component that a scene may leave empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalAttribute : Attribute
{
}
