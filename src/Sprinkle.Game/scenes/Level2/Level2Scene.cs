using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// "Level2": an egg breakfast with sweets, in five parts behind black cross-fades: crack, whisk, fry and cut
/// the egg; cut fruit; spin cotton candy; make hot chocolate; plate the egg with a chocolate pattern, an
/// orange sun and broccoli trees. The kitchen view zooms toward the candy and the pot; the victory
/// view ends the level and leads back to the map.
/// </summary>
public static partial class Level2Scene
{
    public const string Name = "Level2";
    public const int LevelIndex = 1;

    /// <summary>Where the right zoom looks: the cotton candy over its machine.</summary>
    public static readonly Vector2 CandySide = new(-40, 20);

    /// <summary>Where the left zoom looks: the top of the pot, where the chocolate is stirred.</summary>
    public static readonly Vector2 PotSide = new(40, 100);

    private static readonly Vector2 Mid = Level1Kit.Mid;

    public static void Register(GameHost host) => host.Catalog.Add(Name, Build);

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        Level1Scene.Shelf(SceneKit.Background(canvas, "bg/kitchen", new Vector2(0.5f, 0.4f)).Object);
        var view = UiBuild.Stretch(canvas, "View");
        var left = Level1Scene.Zoom(canvas, "LeftZoom", view, PotSide);
        var right = Level1Scene.Zoom(canvas, "RightZoom", view, CandySide);

        var manager = canvas.AddComponent<Lv2GameManager>();
        manager.leftScaleCtrl = left;
        manager.rightScaleCtrl = right;
        manager.jianJiDanCtrl = EggPart(view);
        manager.qieShuiGuoCtrl = FruitPart(view);
        manager.mianHuaTangCtrl = CandyPart(view);
        manager.qiaoKeLiCtrl = ChocolatePart(view);
        var plating = PlatingPart(view);
        manager.pinTuCtrl = plating;

        Level1Kit.LevelFrame(ctx, canvas, "food/omelette_heart", plating.panZiDisplay!.Object, manager.finEvent, nameof(Lv2GameManager));
    }

    /// <summary>A part's own screen: a stretched object holding its props and its step controller.</summary>
    private static SceneObject Part(SceneObject view, string name) => UiBuild.Stretch(view, name);

    /// <summary>A picture shown at once with its alpha at 0, for a step to fade in.</summary>
    private static Transform Hidden(SceneObject o)
    {
        MyUGUI.FadeImmediate(o, 0f);
        return o.Transform;
    }

    /// <summary>A holder whose contents can be seen and touched only once it is shown.</summary>
    private static ViewItemDisplay Gate(SceneObject parent, string name)
    {
        var gate = UiBuild.Stretch(parent, name);
        return Level1Kit.View(gate, DisplayAnimType.Fade);
    }

    /// <summary>A short burst of bits (crumbs, shell pieces) played once each time.</summary>
    private static ParticleSystem Burst(SceneObject parent, string name, string sprite, Vector2 at, Color colour)
    {
        var ps = Level1Kit.Particles(parent, name, sprite, at, 0f, 20f, 36f);
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.AddBurst(0f, 14);
        ps.StartColor = colour;
        ps.Gravity = new Vector2(0f, -900f);
        ps.Shape = EmitShape.Circle;
        return ps;
    }
}
