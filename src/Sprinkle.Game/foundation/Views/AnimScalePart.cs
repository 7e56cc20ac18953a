/*
 * Holds a scale that In starts from, Out ends at and State adds to the resting scale.
 */
using System.Numerics;

namespace Sprinkle.Game;

[Serializable]
public class AnimScalePart : AnimPart
{
    public Vector3 scale;

    public AnimScalePart Copy()
    {
        var c = new AnimScalePart { scale = scale };
        CopyBaseTo(c);
        return c;
    }
}
