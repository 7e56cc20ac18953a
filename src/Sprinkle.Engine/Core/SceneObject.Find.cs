using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>A direct child by name, or a descendant by a "A/B/C" path. Inactive children are found too.</summary>
    public SceneObject? Find(string path)
    {
        if (IsDestroyed || string.IsNullOrEmpty(path)) return null;
        var o = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            SceneObject? next = null;
            foreach (var c in o._children)
                if (!c.IsDestroyed && c.Name == part) { next = c; break; }
            if (next is null) return null;
            o = next;
        }
        return o;
    }

    /// <summary>The first descendant (pre-order, not this object) with that name.</summary>
    public SceneObject? FindDescendant(string name, bool includeInactive = true)
    {
        foreach (var c in _children)
        {
            if (c.IsDestroyed || (!includeInactive && !c.ActiveInHierarchy)) continue;
            if (c.Name == name) return c;
            var deeper = c.FindDescendant(name, includeInactive);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>All descendants in pre-order, not this object.</summary>
    public List<SceneObject> GetDescendants(bool includeInactive = false)
    {
        var list = new List<SceneObject>();
        CollectDescendants(list, includeInactive);
        return list;
    }

    private void CollectDescendants(List<SceneObject> into, bool includeInactive)
    {
        foreach (var c in _children)
        {
            if (c.IsDestroyed || (!includeInactive && !c.ActiveInHierarchy)) continue;
            into.Add(c);
            c.CollectDescendants(into, includeInactive);
        }
    }

    /// <summary>Calls a public method by name on every component of this object that has it
    /// (no parameter, or one parameter that accepts <paramref name="arg"/>). With a component type name,
    /// nothing is sent unless a component of that type is present. Returns how many components received it.</summary>
    public int SendMessage(string method, object? arg = null, string? componentType = null)
        => IsDestroyed ? 0 : MessageDispatcher.Send(this, method, arg, componentType);

    /// <summary>Finds the first active object with that name in the loaded scenes.</summary>
    public static SceneObject? FindByName(string name) => GameHost.Current.Scenes.FindByName(name);

    /// <summary>Finds an object by a path from a root: "Root/Child/Grandchild".</summary>
    public static SceneObject? FindByPath(string path) => GameHost.Current.Scenes.FindByPath(path);

    /// <summary>The first component of type T on an active object, active scene first, then persistent objects.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
        => GameHost.Current.Scenes.FindFirst<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
        => GameHost.Current.Scenes.FindAll<T>(includeInactive);
}
