using System.Numerics;
using Sprinkle.Engine;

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

        canvas.AddComponent<ParticleManager>();
        Hud(canvas);
        GuideBuilder.Build(canvas);
        var victory = ctx.Host.Templates.Instantiate(VictoryViewTemplate.Path, canvas);
        if (victory?.GetComponent<VictoryView>() is { } v) v.OldBGMusic = Music;
        canvas.AddComponent<VictoryDish>().dish = ((Lv4PinTuCtrl)manager.part9Ctrl).panZiDisplay!.Object;
        SettingsMenuTemplate.AddTo(canvas, home: true, map: true);

        var start = canvas.AddComponent<MyGameStart>();
        start.delayTime = StartDelay;
        start.myMessage = new MyMessage(canvas, "Play", nameof(Lv1GameManager), null);
        canvas.AddComponent<PlayBGMusic>().BGMusic = Music;
        LevelWiring.Check();
    }

    // Both zooms drive the one kitchen view from the same normal pose, each toward its own side.
    private static ScaleController Zoom(SceneObject canvas, string name, SceneObject view, Vector2 side)
    {
        var zoom = UiBuild.Node(canvas, name, Level1Kit.Mid, Vector2.Zero, Vector2.Zero).AddComponent<ScaleController>();
        zoom.targetRect = UiBuild.Rect(view);
        zoom.zoomScale = new Vector3(ZoomScale, ZoomScale, 1f);
        zoom.zoomPos = new Vector3(-side * ZoomScale + side * 0.45f, 0f);
        zoom.onlyMoveX = false;
        zoom.durationTime = 1f;
        return zoom;
    }

    private static void Hud(SceneObject canvas)
    {
        var hud = UiBuild.Stretch(canvas, "Hud");
        var frame = UiBuild.Node(hud, "ProgressBar", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(720, 72));
        UiBuild.Decor(frame, "ui/progress_frame");
        var area = UiBuild.Node(frame, "FillArea", Level1Kit.Mid, Vector2.Zero, new Vector2(696, 48));
        var fill = UiBuild.Stretch(area, "Fill");
        UiBuild.Decor(fill, "ui/progress_fill");
        var slider = frame.AddComponent<Slider>();
        slider.FillRect = UiBuild.Rect(fill);
        slider.Interactable = false;
        var icon = Level1Kit.Pic(frame, "Icon", "food/spaghetti", new Vector2(-390, 0), new Vector2(120, 120));
        SceneKit.Swing(icon, 8f, 1f);
        Level1Kit.View(frame, DisplayAnimType.Fade);
        var bar = frame.AddComponent<ProgressBar>();
        bar.slider = slider;
        bar.IsInstance = true;
    }

    // Jars, a teapot, a lemon and a cup on the kitchen shelf, swaying a little.
    private static void Shelf(SceneObject background)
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
