namespace Sprinkle.Engine;

public enum DrawKind
{
    Quad,
    PushScissor,
    PopScissor,
    Text,
}
