/*
 * Finds a child under a given parent by name, falling back to the lower-cased name, and gives null
 * on a miss.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class TransformSelecter
{
    public static Transform? FindChild(Transform parent, string name)
        => parent.Find(name) ?? parent.Find(name.ToLowerInvariant());

    public static Transform? FindWithExpand(Transform parent, params string[] names)
    {
        // Both spellings of one name are tried before the next name, so earlier names take
        // precedence.
        foreach (var n in names)
        {
            var hit = FindChild(parent, n);
            if (hit is not null) return hit;
        }
        return null;
    }
}
