using System.Globalization;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class ArrayTools
{
    private static RandomSource Random => GameHost.Current.Random;

    public static T GetRandomItem<T>(IReadOnlyList<T> items) => items[Random.Range(0, items.Count)];

    /// <summary>Up to <paramref name="itemCounts"/> distinct elements, in the order drawn.</summary>
    public static T[] GetRandomItem<T>(T[] items, int itemCounts)
    {
        var pool = Enumerable.Range(0, items.Length).ToList();
        var result = new List<T>();
        while (result.Count < itemCounts && pool.Count > 0)
        {
            var k = Random.Range(0, pool.Count);
            result.Add(items[pool[k]]);
            pool.RemoveAt(k);
        }
        return result.ToArray();
    }

    /// <summary>Selection sort into a new list: the first of equal elements first, so ties keep their order.</summary>
    public static List<T> Sort<T>(List<T> items)
    {
        var rest = new List<T>(items);
        var sorted = new List<T>(items.Count);
        while (rest.Count > 0)
        {
            var best = 0;
            for (var i = 1; i < rest.Count; i++)
                if (CompareAny(rest[i], rest[best]) < 0) best = i;
            sorted.Add(rest[best]);
            rest.RemoveAt(best);
        }
        return sorted;
    }

    private static int CompareAny<T>(T a, T b) => (a, b) switch
    {
        (SceneObject x, SceneObject y) => Compare(x, y),
        (string x, string y) => Compare(x, y),
        _ => 0,
    };

    public static int Compare(SceneObject a, SceneObject b) => Compare(a.Name, b.Name);

    // Culture-aware, but the same order whatever the player's locale.
    public static int Compare(string a, string b) => string.Compare(a, b, CultureInfo.InvariantCulture, CompareOptions.None);

    /// <summary>Destroys each component at once, last to first.</summary>
    public static void DestoryAllItems(Component?[] items)
    {
        for (var i = items.Length - 1; i >= 0; i--)
            if (items[i].IsAlive()) items[i]!.Object.RemoveComponent(items[i]);
    }

    /// <summary>Destroys each object at the end of the frame, last to first.</summary>
    public static void DestoryAllItems(IReadOnlyList<SceneObject?> items)
    {
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i].IsAlive()) items[i]!.Destroy();
    }
}
