using System.Collections.Concurrent;
using System.Reflection;

namespace Sprinkle.Engine.Core;

/// <summary>
/// Component types addable by name. Only registered types resolve: names never reach free reflection.
/// The engine's own components are registered on first use; the game registers its assembly at start-up.
/// An assembly's types are read when a name is first looked up, not when it is registered, so start-up does
/// not pay for reflecting over every type.
/// </summary>
public static class ComponentRegistry
{
    private static readonly ConcurrentDictionary<string, Type> Types = new();
    private static readonly List<Assembly> Pending = new();
    private static readonly HashSet<Assembly> Known = new();

    static ComponentRegistry() => RegisterAssembly(typeof(Component).Assembly);

    public static void Register<T>() where T : Component => Register(typeof(T));

    public static void Register(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) return;
        Types[type.Name] = type;
        if (type.FullName is { } full) Types[full] = type;
    }

    /// <summary>Registers every public, concrete component type of an assembly (read at the first look-up).</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Pending)
            if (Known.Add(assembly)) Pending.Add(assembly);
    }

    public static bool TryResolve(string name, out Type type)
    {
        ScanPending();
        return Types.TryGetValue(name, out type!);
    }

    private static void ScanPending()
    {
        lock (Pending)
        {
            if (Pending.Count == 0) return;
            foreach (var assembly in Pending)
                foreach (var t in assembly.GetTypes())
                    if (t.IsPublic && !t.IsAbstract && typeof(Component).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
                        Register(t);
            Pending.Clear();
        }
    }
}
