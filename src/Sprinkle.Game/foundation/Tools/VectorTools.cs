using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class VectorTools
{
    /// <summary>
    /// Among the elements that carry a 2D collider, the one nearest in world position; ties keep the earlier one.
    /// Null when no element has a collider.
    /// </summary>
    public static Transform? GetClosestTran(Transform t, Transform?[] transforms)
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        var here = t.Position;
        foreach (var c in transforms)
        {
            if (!c.IsAlive() || c!.Object.GetComponent<Collider2D>() is null) continue;
            var d = Vector3.Distance(here, c.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        return best;
    }
}
