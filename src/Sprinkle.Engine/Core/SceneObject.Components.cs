/*
 * Adds, looks up and removes the components of a scene object, all through the _components list,
 * whose slot 0 is reserved for the transform. The public add methods end in AddComponentInstance,
 * which attaches, lists and then refreshes a component, while a Transform takes the place of the
 * current one instead. Lookups skip destroyed components, and the tree searches are built on the
 * single-object ones. Removal is checked here and handed to the host's Lifecycle; DropComponent is
 * the step that takes the entry out of the list.
 */
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

public sealed partial class SceneObject
{
    public T AddComponent<T>() where T : Component, new()
    {
        // The constructor runs before Attach, so a component cannot rely on its object there.
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    public Component? AddComponent(Type type)
    {
        // CreateInstance also needs a public parameterless constructor; a type without one passes
        // this check and throws below.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            Log.Error($"AddComponent: {type.Name} is not a component type");
            return null;
        }
        var c = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(c);
        return c;
    }

    /// <summary>Adds a component by its registered type name; an unknown name logs an error and adds nothing.</summary>
    public Component? AddComponent(string typeName)
    {
        if (!ComponentRegistry.TryResolve(typeName, out var type))
        {
            Log.Error($"AddComponent: unknown component type \"{typeName}\" on {Path}");
            return null;
        }
        return AddComponent(type);
    }

    internal void AddComponentInstance(Component c)
    {
        // The caller still gets a non-null component, but it is already marked destroyed and never
        // enters the list.
        if (IsDestroyed) { c.Attach(this); c.Destroyed = true; return; }
        if (c is Transform t)
        {
            ReplaceTransform(t);
            return;
        }
        c.Attach(this);
        _components.Add(c);
        Host.Lifecycle.StructureChanged();
        // Comes last, when the component is attached and listed and lookups on this object can
        // find it.
        Host.Lifecycle.Refresh(c);
    }

    // A rect transform replaces the plain transform, keeping the pose and position in the list.
    private void ReplaceTransform(Transform t)
    {
        // Without this check, passing the current transform would mark it destroyed while it is
        // still in use.
        if (ReferenceEquals(t, Transform)) return;
        t.Attach(this);
        // Set by hand, as in the SceneObject constructor, because this path returns without
        // calling Refresh.
        t.Created = true;
        t.CopyPoseFrom(Transform);
        Transform.Destroyed = true;
        // Overwrites slot 0 instead of appending, which keeps the transform first and leaves a
        // single one in the list.
        _components[0] = t;
        Transform = t;
        t.MarkDirty();
    }

    /// <summary>Attaches without hooks; the cloner refreshes hooks once the whole tree is copied.</summary>
    internal void AttachSilently(Component c)
    {
        // Neither StructureChanged nor Refresh is called for an ordinary component, so the caller
        // has to see to both.
        if (c is Transform t) { ReplaceTransform(t); return; }
        c.Attach(this);
        _components.Add(c);
    }

    public T? GetComponent<T>() where T : class
    {
        if (IsDestroyed) return null;
        // The first match in list order wins, and T may be an interface as well as a component
        // class.
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        if (IsDestroyed) return null;
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.Destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The "!" only quiets the compiler: component is null whenever the result is false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// Appends without clearing, which CollectInChildren depends on to gather a tree; a caller
    /// reusing a list must clear it first.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        if (IsDestroyed) return;
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) into.Add(t);
    }

    /// <summary>Pre-order: this object's components first, then each child in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Children of an inactive object are inactive in the hierarchy too, so returning here
        // skips the whole branch.
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        GetComponents(into);
        foreach (var child in _children) child.CollectInChildren(into, includeInactive);
    }

    /// <summary>Nearest first, this object included.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var o = this; o is not null; o = o._parent)
        {
            // Moves on to the parent instead of stopping, since an inactive object can sit under
            // an active one: from an inactive button in an active panel, the panel's component is
            // found.
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Removes a component at once: queries stop seeing it in the same call.</summary>
    public bool RemoveComponent(Component? c)
    {
        // False means nothing was removed. The transform is refused because slot 0 must stay
        // filled, and a component of another object must be removed through its own object.
        if (c is null || c.Destroyed || c is Transform || !ReferenceEquals(c.ObjectOrNull, this)) return false;
        if (!c.CanBeRemoved()) return false;
        Host.Lifecycle.DestroyComponentNow(c);
        return true;
    }

    /// <summary>
    /// Removes just the first match; with none, the null passed on gives false.
    /// </summary>
    public bool RemoveComponent<T>() where T : Component => RemoveComponent(GetComponent<T>());

    internal void DropComponent(Component c)
    {
        // Only takes the entry out of the list; it does not set the component's Destroyed flag.
        _components.Remove(c);
        Host.Lifecycle.StructureChanged();
    }
}
