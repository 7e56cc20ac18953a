using System.Numerics;
using Sprinkle.Engine.Hosting;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.World;

/// <summary>
/// The 2D colliders of one host and point queries over them. A query returns the enabled colliders on active
/// objects that contain the point, topmost drawn first; colliders at the same draw position (no renderer of their
/// own, or on one object) come in hierarchy order. A collider disabled or removed is out of the very next query.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly GameHost _host;
    internal readonly List<Collider2D> Colliders = new();
    private int _nextId;

    private PhysicsWorld(GameHost host) => _host = host;

    public static PhysicsWorld Of(GameHost host) => host.GetOrAddService(static h => new PhysicsWorld(h));

    internal void Register(Collider2D c)
    {
        if (c.Id == 0) c.Id = ++_nextId;
        if (!Colliders.Contains(c)) Colliders.Add(c);
    }

    internal void Unregister(Collider2D c) => Colliders.Remove(c);

    /// <summary>Fills <paramref name="results"/> with the colliders containing a world point; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, int layerMask, List<Collider2D> results)
    {
        results.Clear();
        var stale = false;
        var scene = UiScene.Of(_host);
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!c.IsActiveAndEnabled || (layerMask & (1 << (c.Object.Layer & 31))) == 0) continue;
            if (!c.OverlapPoint(point)) continue;
            results.Add(c);
            stale |= c.DrawStamp != scene.BuildId;
        }
        if (results.Count > 1)
        {
            if (stale) scene.Build();
            SortTopmostFirst(results, scene);
        }
        return results.Count;
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics2D.AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapPointAll(point, layerMask, list);
        return list.ToArray();
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers)
    {
        var list = new List<Collider2D>();
        OverlapPointAll(point, layerMask, list);
        return list.Count > 0 ? list[0] : null;
    }

    // Stable insertion sort: hits are few.
    private static void SortTopmostFirst(List<Collider2D> list, UiScene scene)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && Compare(scene, list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static int Compare(UiScene scene, Collider2D a, Collider2D b)
    {
        var ra = scene.RankOf(a.DrawLayer);
        var rb = scene.RankOf(b.DrawLayer);
        if (ra != rb) return rb.CompareTo(ra);
        // In one drawn layer the later object is on top; undrawn colliders keep hierarchy order.
        return ra < 0 ? a.DrawSeq.CompareTo(b.DrawSeq) : b.DrawSeq.CompareTo(a.DrawSeq);
    }
}
