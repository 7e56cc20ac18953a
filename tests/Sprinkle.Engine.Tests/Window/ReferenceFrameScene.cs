/*
 * Builds one frame that covers solid, rotated and textured quads, blending, scissors and text, and
 * lists the colours expected in it. RenderAndCapture renders the list from Build, adds raylib's
 * own marker, reads the screen back and presents it. Probes and the public text positions describe
 * the same layout, so moving a shape in Build means changing them too. Shapes are kept apart so
 * that each probe sees only its own.
 */
using System.Numerics;
using Sprinkle.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Sprinkle.Engine.Tests.Window;

/// <summary>
/// A 640 × 360 frame on black that exercises each drawing path, with the colour expected at chosen pixels
/// (bottom-left origin). A white 10 × 10 square is drawn by raylib itself at its own top-left corner, so the
/// read-back orientation is checked independently of the renderer's flip.
/// </summary>
internal static class ReferenceFrameScene
{
    public static readonly Rgba32 Background = new(0, 0, 0, 255);
    private static readonly Rgba32 Red = new(255, 0, 0, 255);
    private static readonly Rgba32 Green = new(0, 255, 0, 255);
    private static readonly Rgba32 Blue = new(0, 0, 255, 255);
    private static readonly Rgba32 White = new(255, 255, 255, 255);
    private static readonly Rgba32 Yellow = new(255, 255, 0, 255);
    private static readonly Rgba32 Magenta = new(255, 0, 255, 255);

    public const string Latin = "Sprinkle";
    public const float LatinSize = 32;
    /// <summary>
    /// Text hangs down from its anchor because y grows upward: size 32 from y 340 fills roughly 308
    /// to 340.
    /// </summary>
    public static readonly Vector2 LatinTopLeft = new(20, 340);
    public static readonly Vector2 ChineseNiTopLeft = new(220, 340);
    public static readonly Vector2 ChineseChuTopLeft = new(280, 340);
    public const float ChineseSize = 40;
    /// <summary>
    /// Turned a quarter, the text climbs from y 130 and its line box spans about x 600 to 624,
    /// inside the 640 width.
    /// </summary>
    public static readonly Vector2 RotatedTopLeft = new(600, 130);
    public const float RotatedSize = 24;

    /// <summary>(what, x, y, expected colour).</summary>
    public static TheoryData<string, int, int, Rgba32> Probes => new()
    {
        { "raylib marker at its top-left lands at the top of the read-back", 5, 355, White },
        { "solid quad at the bottom", 60, 60, Red },
        { "nothing above the solid quad", 60, 300, Background },
        { "rotated quad centre", 180, 60, Green },
        { "rotated quad corner pokes out along x", 216, 60, Green },
        { "rotated quad leaves the unrotated corner empty", 206, 86, Background },
        { "texture bottom-left texel", 260, 40, Red },
        { "texture bottom-right texel", 300, 40, Green },
        { "texture top-left texel", 260, 80, Blue },
        { "texture top-right texel", 300, 80, White },
        { "mirrored quad shows the left column on the right", 400, 40, Red },
        { "mirrored quad shows the right column on the left", 360, 40, Green },
        { "uv sub-rectangle with v0 at the top picks the top-left texel", 460, 40, Blue },
        { "half-transparent white over black", 530, 40, new Rgba32(128, 128, 128, 255) },
        { "half-transparent texel is premultiplied", 600, 40, new Rgba32(128, 0, 0, 255) },
        { "inside the scissor", 40, 160, Blue },
        { "left of the scissor", 10, 160, Background },
        { "right of the scissor", 80, 160, Background },
        { "below the scissor", 40, 130, Background },
        { "above the scissor", 40, 190, Background },
        { "after the pop, drawing is unclipped", 140, 160, Yellow },
        { "inside both nested scissors", 260, 160, Magenta },
        { "clipped by the inner scissor", 220, 160, Background },
        { "clipped by the outer scissor", 300, 160, Background },
    };

    public static PixelImage RenderAndCapture(RaylibBackend backend)
    {
        backend.Renderer.Render(Build());
        // Drawn after the list, so its clear cannot wipe the marker. Raylib's rows 0 to 9 from the
        // top are rows 350 to 359 from the bottom, where the probe at (5, 355) looks.
        Rl.DrawRectangle(0, 0, 10, 10, Raylib_cs.Color.White);
        // The capture comes before Present, while the finished frame is still the one being drawn.
        var frame = backend.CaptureScreen();
        backend.Present();
        return frame;
    }

    private static DrawList Build()
    {
        var list = new DrawList { ClearColor = Color.Black };
        Rect(list, 20, 20, 100, 100, Color.Red);

        var c = new Vector2(180, 60);
        // Turns a corner by 45 degrees about the centre. Corners 30 out on both axes end 42.4 from
        // it along the axes, so x 216 is covered, while (206, 86), inside the unturned square, is
        // not.
        Vector2 Turn(float x, float y) => c + Vector2.Transform(new Vector2(x, y), Matrix3x2.CreateRotation(MathF.PI / 4));
        list.AddQuad(Turn(-30, -30), Turn(30, -30), Turn(30, 30), Turn(-30, 30), Color.Green);

        var quadrants = new PixelImage(2, 2);
        // Row 0 of a PixelImage is the bottom one, so red and green are the lower texels.
        quadrants.SetPixel(0, 0, Red);
        quadrants.SetPixel(1, 0, Green);
        quadrants.SetPixel(0, 1, Blue);
        quadrants.SetPixel(1, 1, White);
        var tex = new ImageTexture("test/quadrants", quadrants);
        // Each texel covers 40 × 40 pixels, and the probes sit at their centres, away from any
        // blending between neighbours.
        list.AddQuad(new(240, 20), new(320, 20), new(320, 100), new(240, 100), Color.White, tex);
        // The corners start at the right, which mirrors the picture: the red left column shows at
        // x 400.
        list.AddQuad(new(420, 20), new(340, 20), new(340, 100), new(420, 100), Color.White, tex);
        // The rectangle counts v from the top, so 0 to 0.5 on both axes selects the blue top-left
        // texel.
        list.AddQuad(new(440, 20), new(480, 20), new(480, 60), new(440, 60), Color.White, tex, new Vector4(0, 0, 0.5f, 0.5f));

        // Half of white over black is 127.5 a channel, which the probe expects as 128.
        Rect(list, 500, 20, 560, 60, new Color(1, 1, 1, 0.5f));
        var halfRed = new PixelImage(1, 1);
        // Alpha 128 scales red 255 to 128 over black; without that scaling the probe would see
        // full red.
        halfRed.SetPixel(0, 0, new Rgba32(255, 0, 0, 128));
        list.AddQuad(new(580, 20), new(620, 20), new(620, 60), new(580, 60), Color.White, new ImageTexture("test/half-red", halfRed));

        // A scissor is x, y, width, height, so this one spans x 20 to 60 and y 140 to 180; Rect
        // takes two corners instead. The blue quad overlaps it on all four sides, so each edge of
        // the clip has a probe.
        list.PushScissor(new Vector4(20, 140, 40, 40));
        Rect(list, 0, 120, 100, 200, Color.Blue);
        list.PopScissor();
        Rect(list, 120, 140, 160, 180, new Color(1, 1, 0));

        list.PushScissor(new Vector4(200, 120, 80, 80));
        // Nested scissors intersect: x 200 to 280 with 240 to 320 leaves 240 to 280. The probe at
        // 220 is cut by the inner one, and the one at 300 by the outer one.
        list.PushScissor(new Vector4(240, 120, 80, 80));
        Rect(list, 180, 130, 340, 190, new Color(1, 0, 1));
        list.PopScissor();
        // Both pops are needed, or the text below would be clipped as well.
        list.PopScissor();

        Text(list, Latin, LatinTopLeft, LatinSize, 0);
        Text(list, "你", ChineseNiTopLeft, ChineseSize, 0);
        Text(list, "厨", ChineseChuTopLeft, ChineseSize, 0);
        Text(list, Latin, RotatedTopLeft, RotatedSize, 90);
        return list;
    }

    private static void Rect(DrawList list, float x0, float y0, float x1, float y1, Color color)
        => list.AddQuad(new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), color);

    private static void Text(DrawList list, string text, Vector2 topLeft, float size, float degrees)
    {
        // Add returns a reference to the new command, so the fields are set in the list itself;
        // dropping ref would fill a copy.
        ref var c = ref list.Add();
        c.Kind = DrawKind.Text;
        c.Text = text;
        c.P0 = topLeft;
        // For text, the X of P1 carries the angle in degrees, counter-clockwise, and not a second
        // corner.
        c.P1 = new Vector2(degrees, 0);
        c.FontSize = size;
        c.Color = Color.White;
    }
}
