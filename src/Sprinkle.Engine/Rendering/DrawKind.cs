

/*
 * Tags each DrawCommand so a renderer knows which fields carry meaning.
 */
namespace Sprinkle.Engine.Rendering;

public enum DrawKind
{
    Quad,
    PushScissor,
    PopScissor,
    Text,
}
