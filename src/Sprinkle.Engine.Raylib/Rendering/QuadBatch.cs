using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Sprinkle.Engine.Raylib;

/// <summary>
/// Sends quads to rlgl, one run per texture: consecutive quads on the same texture share a draw call, and the
/// draw order is kept. Corners come in screen pixels with y up and leave flipped to raylib's y down.
/// </summary>
internal sealed class QuadBatch
{
    private bool _open;
    private uint _texture;
    private float _screenHeight;

    /// <summary>Runs sent since the frame began; each is at least one draw call.</summary>
    public int Runs { get; private set; }

    public void BeginFrame(int screenHeight)
    {
        _screenHeight = screenHeight;
        _open = false;
        Runs = 0;
    }

    /// <summary>Corners bottom-left, bottom-right, top-right, top-left; uv is (u0, v0, u1, v1) with v0 at the top.</summary>
    public void Quad(uint texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Vector4 uv, RlColor color)
    {
        if (!_open || texture != _texture)
        {
            End();
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            _open = true;
            _texture = texture;
            Runs++;
        }
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(tl, uv.X, uv.Y);
        Vertex(bl, uv.X, uv.W);
        Vertex(br, uv.Z, uv.W);
        Vertex(tr, uv.Z, uv.Y);
    }

    private void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, _screenHeight - p.Y);
    }

    /// <summary>Closes the current run; needed before anything that changes GPU state (scissors, uploads).</summary>
    public void End()
    {
        if (!_open) return;
        Rlgl.End();
        _open = false;
    }

    /// <summary>Colours go to the GPU premultiplied, as the textures are.</summary>
    public static RlColor Premultiply(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
