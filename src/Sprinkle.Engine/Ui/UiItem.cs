using System.Numerics;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Ui;

/// <summary>One thing the draw pass draws: a UI graphic in a canvas layer, or a renderer in a layer of its own,
/// with what its ancestors add (canvas-group alpha, mask clip, whether touches may reach it).</summary>
internal struct UiItem
{
    public Graphic? Graphic;
    public IDrawable? Drawable;
    public int Layer;
    public float Alpha;
    public bool Clipped;
    /// <summary>The clip rectangle on screen: x, y of the bottom-left corner, width, height.</summary>
    public Vector4 Clip;
    /// <summary>Every canvas group above blocks rays and the nearest canvas has a graphic raycaster.</summary>
    public bool Raycastable;
}
