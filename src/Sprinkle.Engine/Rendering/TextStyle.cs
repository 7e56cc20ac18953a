using System.Numerics;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Rendering;

/// <summary>How a text run is drawn besides its colour: the font weight, an outline ring and a drop shadow,
/// all from the same glyphs. Widths and offsets are in screen pixels once in a draw command.</summary>
public struct TextStyle
{
    public bool Bold;
    public Color OutlineColor;
    public float OutlineWidth;
    public Color ShadowColor;
    /// <summary>x right, y up.</summary>
    public Vector2 ShadowOffset;

    public readonly bool HasOutline => OutlineWidth > 0f && OutlineColor.A > 0f;
    public readonly bool HasShadow => ShadowColor.A > 0f && ShadowOffset != Vector2.Zero;
}
