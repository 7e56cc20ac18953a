using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

/// <summary>
/// "Level1": tomato spaghetti and a rice friend, in nine parts behind black cross-fades: cut and blend the
/// tomato, boil the spaghetti, fry the sauce, wash the rice, cook it, shape a rice ball and give it a face, wrap
/// it in seaweed, cut fruit, and plate everything. The kitchen view zooms toward the side the child works on;
/// the victory view ends the level and leads back to the map.
/// </summary>
public static partial class Level1Scene
{
    public const string Name = "Level1";
    public const int LevelIndex = 0;
    public const string Music = "level";
    public const float StartDelay = 2.2f;
    public const float ZoomScale = 1.3f;

    /// <summary>Where the right zoom centres the board and the rice cooker.</summary>
    public static readonly Vector2 RightSide = new(330, -130);

    public static void Register(GameHost host) => host.Catalog.Add(Name, Build);

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        Shelf(SceneKit.Background(canvas, "bg/kitchen", new Vector2(0.5f, 0.4f)).Object);
        var view = UiBuild.Stretch(canvas, "View");
        var left = Zoom(canvas, "LeftZoom", view, -RightSide);
        var right = Zoom(canvas, "RightZoom", view, RightSide);

        var manager = canvas.AddComponent<Lv1GameManager>();
        manager.leftScaleCtrl = left;
        manager.rightScaleCtrl = right;
        manager.part1Ctrl = TomatoPart(view);
        manager.part2Ctrl = NoodlePart(view);
        manager.part3Ctrl = FryingPart(view);
        manager.part4Ctrl = WashingPart(view);
        manager.part5Ctrl = CookerPart(view);
        manager.part6Ctrl = FacePart(view);
        manager.part7Ctrl = WrapPart(view);
        manager.part8Ctrl = FruitPart(view);
        manager.part9Ctrl = PlatingPart(view);

        LevelFrame(ctx, canvas, "food/spaghetti", ((Lv4PinTuCtrl)manager.part9Ctrl).panZiDisplay!.Object, manager.finEvent, nameof(Lv1GameManager));
    }

    // Both zooms drive the one kitchen view from the same normal pose, each toward its own side.
    internal static ScaleController Zoom(SceneObject canvas, string name, SceneObject view, Vector2 side)
    {
        var zoom = UiBuild.Node(canvas, name, Level1Kit.Mid, Vector2.Zero, Vector2.Zero).AddComponent<ScaleController>();
        zoom.targetRect = UiBuild.Rect(view);
        zoom.zoomScale = new Vector3(ZoomScale, ZoomScale, 1f);
        zoom.zoomPos = new Vector3(-side * ZoomScale + side * 0.45f, 0f);
        zoom.onlyMoveX = false;
        zoom.durationTime = 1f;
        return zoom;
    }

    // Jars, a teapot, a lemon and a cup on the kitchen shelf, swaying a little.
    internal static void Shelf(SceneObject background)
    {
        (string Key, Vector2 At, float Size)[] things =
        [
            ("tool/jar", new(-760, 268), 130f), ("tool/teapot", new(-610, 268), 150f), ("fruit/lemon", new(-480, 250), 90f),
            ("tool/cup", new(-360, 258), 110f), ("food/honey", new(-250, 262), 110f),
        ];
        for (var i = 0; i < things.Length; i++)
        {
            var t = Level1Kit.Pic(background, "Shelf" + (i + 1), things[i].Key, things[i].At, new Vector2(things[i].Size, things[i].Size));
            UiBuild.Rect(t).Pivot = new Vector2(0.5f, 0f);
            UiBuild.Rect(t).AnchoredPosition = things[i].At - new Vector2(0, things[i].Size / 2f);
            SceneKit.Swing(t, 3f, 1.6f + 0.2f * i);
        }
    }

    /// <summary>A part's own screen: a stretched object holding its props and its step controller.</summary>
    private static SceneObject Part(SceneObject view, string name) => UiBuild.Stretch(view, name);
}
