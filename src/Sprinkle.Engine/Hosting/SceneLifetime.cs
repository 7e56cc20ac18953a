using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Hosting;

/// <summary>
/// The pictures objects hold: every texture or sprite that a component of the objects (active or not) keeps in a
/// field, alone or in an array or list. The objects kept across scenes are walked at a scene change, so that
/// their pictures (the loader's fades and loading screen) stay loaded while the old scene's go.
/// </summary>
internal static class SceneLifetime
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static HashSet<Texture> TexturesOf(IReadOnlyList<SceneObject> roots)
    {
        var set = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], set);
        return set;
    }

    private static void Walk(SceneObject o, HashSet<Texture> set)
    {
        if (o.IsDestroyed) return;
        foreach (var c in o.ComponentList)
            foreach (var f in FieldsOf(c.GetType()))
                Add(f.GetValue(c), set);
        foreach (var child in o.ChildList) Walk(child, set);
    }

    private static void Add(object? value, HashSet<Texture> set)
    {
        switch (value)
        {
            case Texture t: set.Add(t); break;
            case Sprite s: set.Add(s.Texture); break;
            case IEnumerable many and not string:
                foreach (var item in many)
                    if (item is Texture or Sprite) Add(item, set);
                break;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (Holds(f.FieldType)) list.Add(f);
        return list.ToArray();
    });

    private static bool Holds(Type type)
    {
        if (typeof(Texture).IsAssignableFrom(type) || type == typeof(Sprite)) return true;
        if (type.IsArray) return Holds(type.GetElementType()!);
        return type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type)
            && type.GetGenericArguments() is [var arg] && Holds(arg);
    }
}
