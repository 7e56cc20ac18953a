/*
 * Finds methods by name through reflection and calls them on one component or on all live
 * components of an object. Methods caches the candidates per type and name, Pick chooses one to
 * suit the argument, and Invoke calls it and logs any exception, so one failing receiver does not
 * stop the others.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.Core;

/// <summary>Call by name: public instance methods with no parameter or one, looked up once per type.</summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    public static int Send(SceneObject target, string method, object? arg, string? componentType)
    {
        // Works on a snapshot, since a called method may add or remove components.
        var comps = target.ComponentList.ToArray();
        if (!string.IsNullOrEmpty(componentType))
        {
            // The type name is a gate, not a filter: once one live component matches, all
            // components are tried.
            var present = false;
            foreach (var c in comps)
                if (!c.Destroyed && (c.GetType().Name == componentType || c.GetType().FullName == componentType)) { present = true; break; }
            if (!present) return 0;
        }
        var count = 0;
        foreach (var c in comps)
        {
            if (c.Destroyed) continue;
            var m = Pick(Methods(c.GetType(), method), arg);
            if (m is null) continue;
            // Counts methods found and called, including those that throw.
            count++;
            Invoke(c, m, arg);
        }
        return count;
    }

    /// <summary>Calls the named method on one component; false when it has none.</summary>
    public static bool SendTo(Component c, string method, object? arg)
    {
        var m = Pick(Methods(c.GetType(), method), arg);
        if (m is null) return false;
        Invoke(c, m, arg);
        return true;
    }

    /// <summary>
    /// Sorted with the parameterless method first, which Pick relies on. Empty results are cached
    /// too.
    /// </summary>
    private static MethodInfo[] Methods(Type type, string name)
        => Cache.GetOrAdd((type, name), static key =>
            key.Item1.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(m => m.Name == key.Item2 && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
                .OrderBy(m => m.GetParameters().Length)
                .ToArray());

    /// <summary>
    /// With Hit() and Hit(int), argument 5 picks Hit(int), while null or "x" picks Hit() and the
    /// argument is dropped. Types are not converted: an int does not match a float parameter.
    /// </summary>
    private static MethodInfo? Pick(MethodInfo[] candidates, object? arg)
    {
        MethodInfo? noArg = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) { noArg ??= m; continue; }
            var pt = ps[0].ParameterType;
            if (arg is null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) is not null : pt.IsInstanceOfType(arg))
                return arg is null && noArg is not null ? noArg : m;
        }
        return noArg;
    }

    private static void Invoke(Component c, MethodInfo m, object? arg)
    {
        try
        {
            m.Invoke(c, m.GetParameters().Length == 0 ? null : new[] { arg });
        }
        catch (TargetInvocationException e)
        {
            // Reflection wraps what the method threw, so the inner exception is logged.
            Log.Error($"{m.Name} failed on {c}: {e.InnerException ?? e}");
        }
        catch (Exception e)
        {
            Log.Error($"{m.Name} failed on {c}: {e}");
        }
    }
}
