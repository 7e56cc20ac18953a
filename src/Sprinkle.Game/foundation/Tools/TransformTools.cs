/*
 * Converts between arrays of objects and transforms, dropping null and dead entries, so the result
 * can be shorter and its indexes may shift.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static class TransformTools
{
    public static Transform[] Object2Tran(SceneObject?[] objects)
        => objects.Where(o => o.IsAlive()).Select(o => o!.Transform).ToArray();

    public static SceneObject[] Tran2Object(Transform?[] transforms)
        => transforms.Where(t => t.IsAlive()).Select(t => t!.Object).ToArray();
}
