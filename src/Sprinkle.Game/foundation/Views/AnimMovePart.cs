/*
 * Adds a direction and a custom position to the shared timing and ease settings of AnimPart.
 */
using System.Numerics;

namespace Sprinkle.Game;

[Serializable]
public class AnimMovePart : AnimPart
{
    public AnimMoveDirection direction = AnimMoveDirection.Left;
    public Vector3 customPosition;

    public AnimMovePart Copy()
    {
        // A field added to this class must be listed here too, since CopyBaseTo carries only the
        // inherited ones.
        var c = new AnimMovePart { direction = direction, customPosition = customPosition };
        CopyBaseTo(c);
        return c;
    }
}
