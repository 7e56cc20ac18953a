using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>A coloured (optionally textured) rectangle centred on its object, sized in screen pixels.</summary>
internal sealed class TestRect : Behaviour
{
    public Color Color = Color.White;
    public Vector2 Size = new(100, 100);
    public Texture? Texture;
}
