using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Ui;

namespace Sprinkle.Engine.Rendering;

/// <summary>One entry of a <see cref="DrawList"/>.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Vector2 P0, P1, P2, P3;
    /// <summary>Texture coordinates (u0, v0, u1, v1) with v0 at the top of the texture; the scissor rectangle for scissors.</summary>
    public Vector4 Uv;
    public Color Color;
    public Texture? Texture;
    /// <summary>Text runs, one command per laid-out line: P0 is the top-left corner of the line box in screen
    /// pixels, P1.X the rotation in degrees (counter-clockwise), FontSize the size in screen pixels.</summary>
    public string? Text;
    public float FontSize;
    /// <summary>Text runs: weight, outline and shadow.</summary>
    public TextStyle Style;
}
