using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>"Loading": the general loading screen as a scene, for loader set-ups that pass through it: a bouncing
/// cupcake among swinging fruit, a bar filling with the load, and the words in both languages.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/loading");
        var c = SceneKit.Centre;

        var fruits = new (string Key, Vector2 At)[]
        {
            ("fruit/strawberry", new(-560, 200)), ("fruit/orange", new(560, 220)),
            ("fruit/cherries", new(-700, -120)), ("fruit/banana", new(700, -100)),
        };
        for (var i = 0; i < fruits.Length; i++)
        {
            var f = UiBuild.Node(canvas, "Fruit" + (i + 1), c, fruits[i].At, new Vector2(150, 150));
            UiBuild.Decor(f, fruits[i].Key);
            SceneKit.Swing(f, 12f, 0.9f + 0.15f * i);
            SceneKit.Bob(f, 20f, 1.1f, 0.2f * i);
        }

        var shadow = UiBuild.Node(canvas, "IconShadow", c, new Vector2(0, -20), new Vector2(230, 50));
        UiBuild.Decor(shadow, "fx/glow").Color = new Color(0.25f, 0f, 0.35f, 0.35f);
        var icon = UiBuild.Node(canvas, "Icon", c, new Vector2(0.5f, 0f), new Vector2(0, -10), new Vector2(300, 300));
        UiBuild.Decor(icon, "food/cupcake");
        var bounce = icon.AddComponent<LoadingIconBounce>();
        bounce.height = 60f;

        var frame = UiBuild.Node(canvas, "BarFrame", c, new Vector2(0, -190), new Vector2(860, 86));
        UiBuild.Decor(frame, "ui/progress_frame");
        var fillObj = UiBuild.Stretch(frame, "BarFill", 14f, 14f, 14f, 14f);
        var fill = UiBuild.Decor(fillObj, "ui/progress_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        canvas.AddComponent<LoadingScreenBar>().fill = fill;

        var label = UiBuild.Node(canvas, "Label", c, new Vector2(0, -300), new Vector2(900, 90));
        UiBuild.OutlinedLabel(label, "Loading...  加载中", 60, Color.White, Color.FromHex("#6A1B9A"));
    }
}
