using System.Numerics;
using Sprinkle.Engine;
using static Sprinkle.Game.Level1Kit;

namespace Sprinkle.Game;

/// <summary>
/// "Level4": fried shrimp with fruit, in three parts behind black cross-fades: fry the shrimp in the pan, cut a
/// lemon and a kiwi, and plate everything. The victory view ends the level and leads back to the map.
/// </summary>
public static partial class Level4Scene
{
    public const string Name = "Level4";
    public const int LevelIndex = 3;

    public static void Register(GameHost host) => host.Catalog.Add(Name, Build);

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/kitchen", new Vector2(0.5f, 0.4f));
        var view = UiBuild.Stretch(canvas, "View");
        var manager = canvas.AddComponent<Lv4GameManager>();
        manager.zhaXiaRenCtrl = FryingPart(view);
        manager.qieShuiGuoCtrl = FruitPart(view);
        var plating = PlatingPart(view);
        manager.pinTuCtrl = plating;
        LevelFrame(ctx, canvas, "food/shrimp_fried", plating.panZiDisplay!.Object, manager.finEvent, nameof(Lv4GameManager));
    }

    /// <summary>A part's own screen: a stretched object holding its props and its step controller.</summary>
    private static SceneObject Part(SceneObject view, string name) => UiBuild.Stretch(view, name);
}
