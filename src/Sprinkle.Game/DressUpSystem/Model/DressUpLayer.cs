namespace Sprinkle.Game;

/// <summary>The role a named dress-up object plays.</summary>
public enum DressUpLayer
{
    /// <summary>A category button.</summary>
    Class1 = 0,
    /// <summary>An item button.</summary>
    Class2 = 1,
    /// <summary>A model item.</summary>
    Entity = 2,
}
