using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class MethodExtensionForTransform
{
    public static Transform GetRoot(this Transform t) => t.Root;

    /// <summary>A new empty child at the local origin with scale 1.</summary>
    public static Transform AddChild(this Transform t, string name)
    {
        var child = new SceneObject(name, t.Object);
        child.Transform.LocalScale = Vector3.One;
        child.Transform.LocalPosition = Vector3.Zero;
        return child.Transform;
    }

    /// <summary>As <see cref="AddChild"/>, with a rect transform on the new child.</summary>
    public static RectTransform AddChildRect(this Transform t, string name) => EnsureRect(t.AddChild(name));

    public static Transform FindOrAddChild(this Transform t, string name) => t.Find(name) ?? t.AddChild(name);

    /// <summary>The child found by name (a path is allowed) or a new one, with a rect transform ensured.</summary>
    public static RectTransform FindOrAddChildRect(this Transform t, string name) => EnsureRect(t.FindOrAddChild(name));

    // Swapping a plain transform for a rect keeps the pose.
    private static RectTransform EnsureRect(Transform t) => t as RectTransform ?? t.Object.AddComponent<RectTransform>();

    /// <summary>Every descendant with exactly that name, pre-order.</summary>
    public static List<Transform> FindChilds(this Transform t, string name)
    {
        var list = new List<Transform>();
        foreach (var o in t.Object.GetDescendants(includeInactive: true))
            if (o.Name == name) list.Add(o.Transform);
        return list;
    }

    /// <summary>For each name in order, the child of that name or of its lower-cased form; the first hit wins.</summary>
    public static Transform? FindFuzzy(this Transform t, params string[] names)
    {
        foreach (var n in names)
        {
            var hit = t.Find(n) ?? t.Find(n.ToLowerInvariant());
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The element nearest in world position; ties keep the earlier one.</summary>
    public static Transform? GetClosestChild(this Transform t, IEnumerable<Transform?> candidates)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        var here = t.Position;
        foreach (var c in candidates)
        {
            if (c is null || !c.IsAlive()) continue;
            var d = Vector3.Distance(here, c.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        return best;
    }

    public static Transform[] GetAllChild(this Transform t)
        => t.Object.Children.Select(c => c.Transform).ToArray();

    /// <summary>Each direct child's rect transform, null where a child has a plain transform.</summary>
    public static RectTransform?[] GetAllChild(this RectTransform t)
        => t.Object.Children.Select(c => c.Transform as RectTransform).ToArray();

    /// <summary>Each direct child's component of that type, null where a child has none.</summary>
    public static T?[] GetAllChild<T>(this Transform t) where T : class
        => t.Object.Children.Select(c => c.GetComponent<T>()).ToArray();

    public static SceneObject[] GetAllChildGO(this Transform t) => t.Object.Children.ToArray();

    public static Transform? GetRandomTran(this Transform[] array)
        => array.Length == 0 ? null : array[GameHost.Current.Random.Range(0, array.Length)];

    /// <summary>Every descendant (pre-order) whose lower-cased name starts with the lower-cased start.</summary>
    public static List<Transform> FindAllChildWithStartName(this Transform t, string start)
    {
        var list = new List<Transform>();
        GetAllChildWithStartNameOneLayer(t, start.ToLowerInvariant(), list);
        return list;
    }

    public static void GetAllChildWithStartNameOneLayer(Transform parent, string lowerStart, List<Transform> into)
    {
        foreach (var child in parent.Object.Children)
        {
            if (child.IsDestroyed) continue;
            if (child.Name.ToLowerInvariant().StartsWith(lowerStart, StringComparison.Ordinal)) into.Add(child.Transform);
            GetAllChildWithStartNameOneLayer(child.Transform, lowerStart, into);
        }
    }

    /// <summary>As <see cref="FindAllChildWithStartName"/>, keeping only names that end with <paramref name="end"/>
    /// in their own letter case.</summary>
    public static List<Transform> FindAllChildWith(this Transform t, string start, string end)
    {
        var list = t.FindAllChildWithStartName(start);
        for (var i = list.Count - 1; i >= 0; i--)
            if (!list[i].Object.Name.EndsWith(end, StringComparison.Ordinal)) list.RemoveAt(i);
        return list;
    }

    /// <summary>Destroys every child at once, last to first.</summary>
    public static void DestoryAllChild(this Transform t)
    {
        var kids = t.Object.Children;
        for (var i = kids.Count - 1; i >= 0; i--) kids[i].DestroyImmediate();
    }
}
