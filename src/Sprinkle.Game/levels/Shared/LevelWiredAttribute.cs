namespace Sprinkle.Game;

/// <summary>Marks a component whose reference fields a level scene must fill; the load-time wiring check
/// reads them. Subclasses inherit the mark.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LevelWiredAttribute : Attribute
{
}
