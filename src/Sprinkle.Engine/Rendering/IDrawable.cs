namespace Sprinkle.Engine.Rendering;

/// <summary>
/// A renderer outside the UI graphics (sprites, particles, lines, trails). The draw pass sorts drawables by
/// their sorting order; at an equal order a canvas's UI draws first and these after it.
/// </summary>
public interface IDrawable
{
    int SortingOrder { get; }

    /// <summary>False when nothing should be drawn this frame (disabled, inactive, empty).</summary>
    bool IsVisible { get; }

    void Draw(DrawContext context);
}
