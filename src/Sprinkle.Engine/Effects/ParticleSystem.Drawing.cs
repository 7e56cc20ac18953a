/*
 * Turns the pool of live particles into screen quads, reading what Simulate left there and writing
 * nothing back. Local-space particles pass through the system's transform before the camera
 * projection, while world-space ones are already placed. Size and colour over life are worked out
 * on copies, so the pooled values stay as picked at emission.
 */
using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Engine.Rendering;

namespace Sprinkle.Engine.Effects;

public sealed partial class ParticleSystem
{
    /// <summary>Each particle as a quad of its sprite (or a plain square), corners projected through the camera.</summary>
    public void Draw(DrawContext context)
    {
        if (_count == 0) return;
        var sprite = Sprite;
        var texture = sprite?.Texture;
        var uv = QuadMath.SpriteUv(sprite);
        var aspect = QuadMath.Aspect(sprite);
        var local = SimulationSpace == ParticleSpace.Local;
        var matrix = local ? Transform.LocalToWorld : Matrix4x4.Identity;
        var list = context.List;
        var alpha = context.Alpha;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            // Stays within [0, 1), since AgeParticles drops a particle once its age reaches its
            // lifetime and EmitMany keeps lifetimes above zero.
            var life = p.Age / p.Lifetime;
            var size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            if (size <= 0f) continue;
            var color = ColorOverLifetime is { } g ? p.Color * g.Evaluate(life) : p.Color;
            color.A *= alpha;
            if (color.A <= 0f) continue;
            var hy = size * 0.5f;
            var hx = hy * aspect;
            var rad = p.Rotation * Deg;
            var cos = MathF.Cos(rad);
            var sin = MathF.Sin(rad);
            // Half-extents turned by the rotation: size 2, aspect 1 and 90 degrees give ax (0, 1)
            // and ay (-1, 0).
            var ax = new Vector3(cos * hx, sin * hx, 0f);
            var ay = new Vector3(-sin * hy, cos * hy, 0f);
            var c = p.Position;
            list.AddQuad(
                Project(context, c - ax - ay, local, matrix),
                Project(context, c + ax - ay, local, matrix),
                Project(context, c + ax + ay, local, matrix),
                Project(context, c - ax + ay, local, matrix),
                color, texture, uv);
        }
    }

    private static Vector2 Project(DrawContext context, Vector3 p, bool local, in Matrix4x4 matrix)
        => context.WorldToScreen(local ? Vector3.Transform(p, matrix) : p);
}
