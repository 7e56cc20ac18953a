using System.Reflection;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Reaches components of the advertising and photo layers by type name, so callers work before those layers
/// are in the build and do nothing while their objects are missing.
/// </summary>
internal static class LateBound
{
    public static Component? Find(string typeName)
        => SceneObject.FindAll<Component>(includeInactive: true).FirstOrDefault(c => c.GetType().Name == typeName && !c.IsDestroyed);

    /// <summary>Sends a method by name to the first component of that type; false when there is none.</summary>
    public static bool Send(string typeName, string method)
    {
        var c = Find(typeName);
        if (c is null) return false;
        c.Object.SendMessage(method, null, typeName);
        return true;
    }

    /// <summary>A public bool field or property of the first component of that type; false when missing.</summary>
    public static bool ReadBool(string typeName, string member)
    {
        var c = Find(typeName);
        if (c is null) return false;
        var t = c.GetType();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        if (t.GetField(member, flags) is { FieldType: var ft } f && ft == typeof(bool)) return (bool)f.GetValue(c)!;
        if (t.GetProperty(member, flags) is { PropertyType: var pt } p && pt == typeof(bool) && p.CanRead) return (bool)p.GetValue(c)!;
        return false;
    }
}
