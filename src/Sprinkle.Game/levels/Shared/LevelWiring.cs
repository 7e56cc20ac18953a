using System.Collections;
using System.Reflection;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The load-time wiring check of a level scene: every reference field of its level components (managers,
/// steps, fly-ins, payloads) must point at a live object unless marked optional, and the scene must hold what
/// they reach through static instances (the victory view for a manager, the progress bar for an oven).
/// Each problem is logged as one line with the field's name and the object's path.
/// </summary>
public static class LevelWiring
{
    public const string Prefix = "Wiring: ";

    /// <summary>Checks the active scene; returns the problems found (also logged).</summary>
    public static List<string> Check()
    {
        var problems = new List<string>();
        var components = SceneObject.FindAll<Component>(includeInactive: true);
        foreach (var c in components)
        {
            if (c.GetType().GetCustomAttribute<LevelWiredAttribute>(inherit: true) is null) continue;
            foreach (var f in Fields(c.GetType())) CheckField(c, f, problems);
        }
        if (components.Any(IsManager) && !components.OfType<VictoryView>().Any())
            problems.Add("the scene has no victory view");
        if (components.OfType<Lv3KaoXiangCtrl>().Any() && !components.OfType<ProgressBar>().Any(b => b.IsInstance))
            problems.Add("the oven needs a progress bar with IsInstance set");
        foreach (var p in problems) Log.Warning(Prefix + p);
        return problems;
    }

    private static bool IsManager(Component c) => c is Lv1GameManager or Lv2GameManager or Lv3GameManager or Lv4GameManager or Lv5GameManager;

    private static IEnumerable<FieldInfo> Fields(Type type)
        => type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.GetCustomAttribute<OptionalAttribute>() is null && IsReference(f.FieldType));

    private static bool IsReference(Type t)
        => IsObject(t) || (t.IsArray && IsObject(t.GetElementType()!))
           || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && IsObject(t.GetGenericArguments()[0]));

    private static bool IsObject(Type t) => typeof(Component).IsAssignableFrom(t) || t == typeof(SceneObject);

    private static void CheckField(Component owner, FieldInfo f, List<string> problems)
    {
        var where = $"{owner.GetType().Name}.{f.Name} ({owner.Object.Path})";
        var value = f.GetValue(owner);
        if (value is IList list && !IsObject(f.FieldType))
        {
            for (var i = 0; i < list.Count; i++)
                if (!Alive(list[i])) problems.Add($"{owner.GetType().Name}.{f.Name}[{i}] is not set ({owner.Object.Path})");
            return;
        }
        if (!Alive(value)) problems.Add(where.Replace(" (", " is not set (", StringComparison.Ordinal));
    }

    private static bool Alive(object? o) => o switch
    {
        Component c => c.IsAlive(),
        SceneObject s => s.IsAlive(),
        _ => false,
    };
}
