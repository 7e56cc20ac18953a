using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

/// <summary>
/// "Level5": a biscuit party plate, in five parts behind black cross-fades: the biscuits (mix the dough, roll
/// it, cut it and bake it), fruit cut on the board, a watermelon and a melon carved, seeds from the seed
/// machine, and the plate. The victory view ends the level and leads back to the map.
/// </summary>
public static partial class Level5Scene
{
    public const string Name = "Level5";
    public const int LevelIndex = 4;

    public static void Register(GameHost host) => host.Catalog.Add(Name, Build);

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/kitchen", new Vector2(0.5f, 0.4f));
        var view = UiBuild.Stretch(canvas, "View");
        var manager = canvas.AddComponent<Lv5GameManager>();
        manager.bingGanCtrl = BiscuitPart(view);
        manager.qieShuiGuoCtrl = FruitPart(view);
        manager.keShuiGuoCtrl = CarvingPart(view);
        manager.keGuaZiCtrl = SeedPart(view);
        var plating = PlatingPart(view);
        manager.pinTuCtrl = plating;
        LevelFrame(ctx, canvas, "food/biscuit", plating.panZiDisplay!.Object, manager.finEvent, nameof(Lv5GameManager));
    }

    /// <summary>A part's own screen: a stretched object holding its props and its step controller.</summary>
    private static SceneObject Part(SceneObject view, string name) => UiBuild.Stretch(view, name);
}
