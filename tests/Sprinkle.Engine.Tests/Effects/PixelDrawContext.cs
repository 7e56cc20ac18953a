using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Effects;

/// <summary>A camera stand-in: 100 px per world unit, world origin at the centre of a 1920 × 1080 screen.</summary>
internal sealed class PixelDrawContext : DrawContext
{
    public override Vector2 WorldToScreen(Vector3 world) => new(world.X * 100f + 960f, world.Y * 100f + 540f);
}
