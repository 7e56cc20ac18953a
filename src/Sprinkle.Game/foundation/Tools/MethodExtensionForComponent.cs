/*
 * Adds or finds components by class name, with the Transform overloads forwarding to the
 * transform's object.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class MethodExtensionForComponent
{
    /// <summary>Adds a component by its type name, resolved among the registered component classes.</summary>
    public static Component? AddComponentWithName(this SceneObject obj, string typeName) => obj.AddComponent(typeName);

    public static Component? AddComponentWithName(this Transform t, string typeName) => t.Object.AddComponent(typeName);

    public static Component? GetOrAddComponentWithName(this SceneObject obj, string typeName)
    {
        // The name must match the exact class, so a subclass does not count, and a destroyed
        // component is passed over in favour of a new one.
        foreach (var c in obj.Components)
            if (c.GetType().Name == typeName && !c.IsDestroyed) return c;
        return obj.AddComponent(typeName);
    }

    public static Component? GetOrAddComponentWithName(this Transform t, string typeName)
        => t.Object.GetOrAddComponentWithName(typeName);
}
