using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

/// <summary>
/// "Level3": a pie and rice balls, in four parts behind black cross-fades. The pie base is made in four steps
/// (mix and knead the dough, roll it, prick it, bake it); then three rice balls are pressed, coloured and
/// decorated; fruit is cut and carried away; and everything is plated. The victory view ends the level and
/// leads back to the map.
/// </summary>
public static partial class Level3Scene
{
    public const string Name = "Level3";
    public const int LevelIndex = 2;

    /// <summary>Where the left zoom centres the mixing bowl.</summary>
    public static readonly Vector2 BowlSide = new(-150, -170);

    public static void Register(GameHost host) => host.Catalog.Add(Name, Build);

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        Level1Scene.Shelf(SceneKit.Background(canvas, "bg/kitchen", new Vector2(0.5f, 0.4f)).Object);
        var view = UiBuild.Stretch(canvas, "View");
        var left = Level1Scene.Zoom(canvas, "LeftZoom", view, BowlSide);
        var right = Level1Scene.Zoom(canvas, "RightZoom", view, -BowlSide);

        var manager = canvas.AddComponent<Lv3GameManager>();
        manager.leftScaleCtrl = left;
        manager.rightScaleCtrl = right;
        manager.part1Ctrl = PieBasePart(view);
        // The plate is built first: its rice-ball copies are what the rice-ball part loads its looks into.
        var plating = PlatingPart(view, out var copies);
        manager.part2Ctrl = RiceBallPart(view, copies);
        var fruit = FruitPart(view);
        manager.part3Ctrl = fruit.Cut;
        manager.shuiGuoDao = fruit.Knife;
        manager.outScreenPos = Spot(view, "KnifeAway", new Vector2(1300, 600)).Transform;
        manager.part3_2Ctrl = FruitCarryPart(view);
        manager.part4Ctrl = plating;
        plating.Object.SetAsLastSibling();

        LevelFrame(ctx, canvas, "food/pie_baked", plating.panZiDisplay!.Object, manager.finEvent, nameof(Lv3GameManager));
    }

    /// <summary>A part's own screen: a stretched object holding its props and its step controller.</summary>
    private static SceneObject Part(SceneObject parent, string name) => UiBuild.Stretch(parent, name);

    /// <summary>A picture that starts hidden and is faded in by its step.</summary>
    private static SceneObject Hidden(SceneObject parent, string name, string key, Vector2 at, Vector2 size)
    {
        var o = Pic(parent, name, key, at, size);
        MyUGUI.FadeImmediate(o, 0f);
        return o;
    }
}
