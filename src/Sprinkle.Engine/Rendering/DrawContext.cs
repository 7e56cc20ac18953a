using System.Numerics;

namespace Sprinkle.Engine.Rendering;

/// <summary>What a drawable gets while the draw list is built: the list and the camera's projection.</summary>
public abstract class DrawContext
{
    public DrawList List { get; protected set; } = new();

    /// <summary>A world point to screen pixels (origin bottom-left, y up).</summary>
    public abstract Vector2 WorldToScreen(Vector3 world);

    /// <summary>The alpha the drawable's ancestors multiply in (canvas groups).</summary>
    public float Alpha { get; set; } = 1f;
}
