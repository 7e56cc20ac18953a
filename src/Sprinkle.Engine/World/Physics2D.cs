using System.Numerics;
using Sprinkle.Engine.Hosting;

namespace Sprinkle.Engine.World;

/// <summary>Point queries over the current host's 2D colliders, topmost drawn first.</summary>
public static class Physics2D
{
    /// <summary>Every layer: the default mask of all queries.</summary>
    public const int AllLayers = -1;

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
        => PhysicsWorld.Of(GameHost.Current).OverlapPointAll(point, layerMask);

    /// <summary>The allocation-free form: fills the list and returns the count.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
        => PhysicsWorld.Of(GameHost.Current).OverlapPointAll(point, layerMask, results);

    /// <summary>The topmost collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
        => PhysicsWorld.Of(GameHost.Current).OverlapPoint(point, layerMask);
}
