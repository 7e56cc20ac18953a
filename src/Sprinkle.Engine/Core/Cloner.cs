/*
 * Copies an object tree in two passes inside one lifecycle batch. The first pass builds the
 * objects and bare components and fills a CloneMap from originals to copies; the second copies
 * field values, using that finished map to point references inside the tree at the copies. Only
 * then is the copy parented and its components refreshed, so hooks see complete settings. The
 * reflected field lists are cached per type and shared by all clones.
 */
using System.Collections.Concurrent;
using System.Collections;
using System.Reflection;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

/// <summary>Deep copy of an object tree with reference remapping, done once per clone.</summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> SettingFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordFields = new();

    public static SceneObject Clone(GameHost host, SceneObject original, SceneObject? parent, bool worldPositionStays)
    {
        var map = new CloneMap();
        var pairs = new List<(Component From, Component To)>();
        // Holds back OnCreate and OnEnable until the method exits. If this is the outermost batch,
        // they run then, before the caller gets the copy.
        using var batch = host.Lifecycle.Batch();
        var copy = CopyStructure(host, original, null, map, pairs);
        // Needs the complete map: a field on the first object may refer to a component on its last
        // child.
        foreach (var (from, to) in pairs) CopySettings(from, to, map);
        foreach (var (_, to) in pairs)
            if (to is Transform t) t.MarkDirty();
        if (parent is not null && parent.IsAlive())
        {
            copy.SetParent(parent, worldPositionStays);
        }
        foreach (var (_, to) in pairs)
            if (to is not Transform) host.Lifecycle.Refresh(to);
        return copy;
    }

    private static SceneObject CopyStructure(GameHost host, SceneObject src, SceneObject? parent, CloneMap map,
        List<(Component, Component)> pairs)
    {
        // A transform of a derived type is recreated by its runtime type below; a plain one reuses
        // the transform the new object already has.
        var isRect = src.Transform.GetType() != typeof(Transform);
        var dst = new SceneObject(host, src.Name, parent, rect: false) { Layer = src.Layer, Tag = src.Tag };
        if (!src.ActiveSelf) dst.SetActive(false);
        map.Add(src, dst);
        foreach (var c in src.ComponentList)
        {
            // Destroyed components get no map entry, so a reference to one keeps pointing at the
            // original.
            if (c.Destroyed) continue;
            Component to;
            if (c is Transform)
            {
                if (isRect)
                {
                    to = (Component)Activator.CreateInstance(c.GetType())!;
                    dst.AttachSilently(to);
                }
                else
                {
                    to = dst.Transform;
                }
            }
            else
            {
                to = (Component)Activator.CreateInstance(c.GetType())!;
                dst.AttachSilently(to);
            }
            map.Add(c, to);
            pairs.Add((c, to));
        }
        host.Lifecycle.StructureChanged();
        foreach (var child in src.ChildList)
            if (!child.IsDestroyed) CopyStructure(host, child, dst, map, pairs);
        return dst;
    }

    private static void CopySettings(Component from, Component to, CloneMap map)
    {
        // Each field has its own try: one that fails is logged and keeps the value the constructor
        // gave it, while the rest are still copied.
        foreach (var f in FieldsOf(from.GetType()))
        {
            try
            {
                f.SetValue(to, CopyValue(f.GetValue(from), map));
            }
            catch (Exception e)
            {
                Log.Warning($"Clone: field {f.DeclaringType?.Name}.{f.Name} not copied: {e.Message}");
            }
        }
        // Runs after this component's own fields are set. The map is complete, but components
        // later in the list have not received their settings yet.
        if (to is ICloneCallback cb) cb.OnCloned(from, map);
    }

    private static FieldInfo[] FieldsOf(Type type) => SettingFields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Walks up the base types because reflection on a derived type does not return private
        // fields of its bases. Behaviour's private _enabled is found this way, so a disabled
        // component's copy is disabled too.
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute)) || f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SettingAttribute))) list.Add(f);
            }
        }
        return list.ToArray();
    });

    /// <summary>
    /// Order matters here: scene references are remapped before any other rule is tried. Containers
    /// recurse, so a list [a, b] with only a inside the tree becomes a new list [copy of a, b].
    /// </summary>
    internal static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Component:
                return map.TryGet(value, out var mapped) ? mapped : value;
            case ICloneWith cw:
                return cw.CloneWith(map);
            case Delegate d:
                return RemapDelegate(d, map);
            case Array arr:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (var i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map), i);
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)value;
            var list = (IList)Activator.CreateInstance(type, src.Count)!;
            foreach (var item in src) list.Add(CopyValue(item, map));
            return list;
        }
        // Enumerable types are kept out, so a dictionary falls through and is shared by reference
        // instead of being rebuilt field by field.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            // Plain records are copied by value, like their owner's other settings.
            var copy = Activator.CreateInstance(type)!;
            foreach (var f in RecordFields.GetOrAdd(type, static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                         .Where(f => !f.IsDefined(typeof(NonSerializedAttribute))).ToArray()))
                f.SetValue(copy, CopyValue(f.GetValue(value), map));
            return copy;
        }
        // Assets (sprites, fonts, clips) and other shared objects are shared by reference.
        return value;
    }

    internal static Delegate RemapDelegate(Delegate d, CloneMap map)
    {
        // Static methods have no target, and a lambda's closure object is not in the map; such
        // delegates are returned unchanged and shared with the original.
        if (d.Target is null || !map.TryGet(d.Target, out var newTarget)) return d;
        return Delegate.CreateDelegate(d.GetType(), newTarget, d.Method);
    }
}
