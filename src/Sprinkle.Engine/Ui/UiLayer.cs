namespace Sprinkle.Engine.Ui;

/// <summary>A unit of the draw order: a canvas's own graphics, or one renderer.</summary>
internal struct UiLayer
{
    public Canvas? Canvas;
    public int Order;
    /// <summary>Where its items start in the draw-ordered item list, and how many there are.</summary>
    public int First;
    public int Count;
}
