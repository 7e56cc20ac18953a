namespace Sprinkle.Engine.Rendering;

/// <summary>Draws one frame's draw list.</summary>
public interface IRenderDevice
{
    void Render(DrawList list);
}
