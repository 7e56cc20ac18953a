using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class MethodExtensionForObject
{
    /// <summary>T on the component's object, added when missing; switched on when asked.</summary>
    public static T GetOrAddComponent<T>(this Component component, bool setEnable) where T : Component, new()
    {
        var c = component.Object.GetComponent<T>() ?? component.Object.AddComponent<T>();
        if (setEnable && c is Behaviour b) b.Enabled = true;
        return c;
    }

    /// <summary>
    /// T on the object, added when missing and switched on. A failure (a dead object, a throwing component) is
    /// logged with the type's name and gives null, so callers that may meet one check <c>IsAlive()</c>.
    /// Game code reaches this rather than the engine's plain get-or-add.
    /// </summary>
    public static T GetOrAddComponent<T>(this SceneObject obj) where T : Component, new()
    {
        try
        {
            var c = obj.GetComponent<T>() ?? obj.AddComponent<T>();
            if (c is Behaviour b) b.Enabled = true;
            return c;
        }
        catch (Exception e)
        {
            Log.Error(e + "__type:" + typeof(T).Name);
            return null!;
        }
    }

    /// <summary>T on the transform's object, added when missing, always switched on.</summary>
    public static T GetOrAddComponent<T>(this Transform transform) where T : Component, new()
        => transform.GetOrAddComponent<T>(true);

    public static void RemoveComponentTry<T>(this SceneObject obj) where T : Component
    {
        var c = obj.GetComponent<T>();
        if (c is not null) obj.RemoveComponent(c);
    }

    /// <summary>Pre-order visit of the object and its descendants.</summary>
    public static void walk(this SceneObject obj, Action<SceneObject> action)
    {
        action(obj);
        foreach (var child in obj.Children.ToArray()) child.walk(action);
    }
}
