/*
 * Builds a demonstration scene in code and hooks up its drawing. Register puts Build in the host's
 * catalog under Name and adds a TestSceneDrawer to the draw phase; the drawer compares the active
 * scene's name with Name, so both must use this constant. Build makes its objects through Rect,
 * which attaches the TestRect that the drawer looks for, and TestSpin turns some of them.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>A built-in scene that shows the window works: solid, spinning, nested, mirrored and textured rectangles.</summary>
internal static class TestScene
{
    public const string Name = "Test";

    public static void Register(GameHost host)
    {
        host.Catalog.Add(Name, Build);
        host.GetOrAddService(h => new TestSceneDrawer(h), FramePhase.Draw);
    }

    private static void Build(SceneBuildContext ctx)
    {
        Rect(ctx, "Grass", null, new Vector2(640, 60), new Vector2(1400, 120), Color.FromHex("#7BC950"));

        var sun = Rect(ctx, "Sun", null, new Vector2(1100, 560), new Vector2(120, 120), Color.FromHex("#FFD23F"));
        sun.AddComponent<TestSpin>().DegreesPerSecond = 30f;

        var tilted = Rect(ctx, "Tilted", null, new Vector2(330, 300), new Vector2(220, 120), Color.FromHex("#EE4266"));
        tilted.Transform.LocalEulerAngles = new Vector3(0, 0, 20);

        // Picture and Mirrored are children placed 160 to either side, so they orbit as Arm turns:
        // 60 degrees a second is one lap in 6 seconds.
        var arm = Rect(ctx, "Arm", null, new Vector2(760, 320), new Vector2(60, 60), Color.FromHex("#540D6E"));
        arm.AddComponent<TestSpin>().DegreesPerSecond = -60f;
        var picture = Rect(ctx, "Picture", arm, new Vector2(160, 0), new Vector2(140, 140), Color.White);
        picture.GetComponent<TestRect>()!.Texture = new ImageTexture("test/gradient", Gradient(64));
        var mirrored = Rect(ctx, "Mirrored", arm, new Vector2(-160, 0), new Vector2(140, 140), Color.White);
        mirrored.GetComponent<TestRect>()!.Texture = picture.GetComponent<TestRect>()!.Texture;
        // The negative x scale swaps the left and right corners, so the shared texture's red
        // stripe shows on the opposite edge.
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    private static SceneObject Rect(SceneBuildContext ctx, string name, SceneObject? parent, Vector2 position, Vector2 size, Color color)
    {
        var obj = ctx.Create(name, parent);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        var rect = obj.AddComponent<TestRect>();
        rect.Size = size;
        rect.Color = color;
        return obj;
    }

    /// <summary>Blue at the bottom, yellow at the top, a red stripe on the left: easy to check for flips.</summary>
    private static PixelImage Gradient(int size)
    {
        var img = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // For size 64, row 0 gives 0 (blue), row 63 gives 1 (yellow) and columns 0 to 9 are
            // red; size must be at least 2 to avoid dividing by zero.
            var t = y / (float)(size - 1);
            var c = x < size / 6 ? new Color(0.9f, 0.1f, 0.1f) : Color.Lerp(new Color(0.2f, 0.4f, 1f), new Color(1f, 0.9f, 0.2f), t);
            img.SetPixel(x, y, Rgba32.From(c));
        }
        return img;
    }
}
