/*
 * Pushes one sorting order into the sprite, particle and mesh renderers of an object and, on
 * request, of its whole subtree. The ByActor methods look up a component and hand it to the
 * matching setter, which ignores a missing or dead one.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Gives renderers a sorting order, so particles and sprites inside a canvas draw above it.</summary>
public static class ParticleTools
{
    /// <summary>
    /// Handles the object itself, then calls itself for each child, so nested levels get the same
    /// order and not an increasing one. A dead object ends the walk for its branch.
    /// </summary>
    public static void setRenderSortingLayerByActor(SceneObject? obj, int order, bool recursion)
    {
        if (!obj.IsAlive()) return;
        setSpriteRenderSortingLayerByActor(obj, order);
        setParticleSystemSortingLayerByActor(obj, order);
        setMeshRenderSortingLayerByActor(obj, order);
        if (!recursion) return;
        foreach (var child in obj!.Children) setRenderSortingLayerByActor(child, order, true);
    }

    public static void setSpriteRenderSortingLayerByActor(SceneObject? obj, int order)
        => setSpriteRenderSortingLayerBySpriteRenderer(obj.IsAlive() ? obj!.GetComponent<SpriteRenderer>() : null, order);

    public static void setParticleSystemSortingLayerByActor(SceneObject? obj, int order)
        => setParticleSystemSortingLayer(obj.IsAlive() ? obj!.GetComponent<ParticleSystem>() : null, order);

    public static void setMeshRenderSortingLayerByActor(SceneObject? obj, int order)
        => setMeshRenderSortingLayer(obj.IsAlive() ? obj!.GetComponent<MeshRenderer>() : null, order);

    public static void setSpriteRenderSortingLayerBySpriteRenderer(SpriteRenderer? r, int order)
    {
        // Writes only when the value differs, so repeated calls with the same order leave the
        // renderer untouched.
        if (r.IsAlive() && r!.SortingOrder != order) r.SortingOrder = order;
    }

    public static void setParticleSystemSortingLayer(ParticleSystem? ps, int order)
    {
        if (ps.IsAlive() && ps!.SortingOrder != order) ps.SortingOrder = order;
    }

    public static void setMeshRenderSortingLayer(MeshRenderer? r, int order)
    {
        if (r.IsAlive() && r!.SortingOrder != order) r.SortingOrder = order;
    }
}
