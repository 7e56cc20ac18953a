using System.Reflection;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Reaches components of the advertising and photo layers by type name, so callers work before those layers
/// are in the build and do nothing while their objects are missing. A call goes to that component only, not to
/// every component of its object that happens to have a method of the same name.
/// </summary>
internal static class LateBound
{
    private const BindingFlags Flags = BindingFlags.Public | BindingFlags.Instance;

    public static Component? Find(string typeName)
        => SceneObject.FindAll<Component>(includeInactive: true).FirstOrDefault(c => c.GetType().Name == typeName && !c.IsDestroyed);

    public static Component? On(SceneObject? o, string typeName)
        => o.IsAlive() ? o!.Components.FirstOrDefault(c => c.GetType().Name == typeName && !c.IsDestroyed) : null;

    /// <summary>Calls the first component of that type in the scene; false when there is none.</summary>
    public static bool Send(string typeName, string method) => Call(Find(typeName), method);

    /// <summary>Calls a public parameterless method; false when the component or the method is missing.</summary>
    public static bool Call(Component? c, string method)
    {
        if (c is null || c.IsDestroyed) return false;
        var m = c.GetType().GetMethod(method, Flags, Type.EmptyTypes);
        if (m is null) return false;
        try
        {
            m.Invoke(c, null);
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"{method} failed on {c.Object.Path}: {e.InnerException ?? e}");
        }
        return true;
    }

    /// <summary>A public bool field or property of the first component of that type; false when missing.</summary>
    public static bool ReadBool(string typeName, string member)
    {
        var c = Find(typeName);
        if (c is null) return false;
        var t = c.GetType();
        if (t.GetField(member, Flags) is { } f && f.FieldType == typeof(bool)) return (bool)f.GetValue(c)!;
        if (t.GetProperty(member, Flags) is { CanRead: true } p && p.PropertyType == typeof(bool)) return (bool)p.GetValue(c)!;
        return false;
    }
}
