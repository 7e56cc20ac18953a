/*
 * Adds an alpha to the shared timing and ease settings of AnimPart.
 */
namespace Sprinkle.Game;

[Serializable]
public class AnimFadePart : AnimPart
{
    public float alpha = 1f;

    public AnimFadePart Copy()
    {
        var c = new AnimFadePart { alpha = alpha };
        // Brings over the inherited settings, which the initializer above leaves at their
        // defaults.
        CopyBaseTo(c);
        return c;
    }
}
