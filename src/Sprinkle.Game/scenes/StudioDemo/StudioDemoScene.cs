using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// "StudioDemo": the studio built the older way, by id. The artist's hierarchy (category pictures, item icons
/// and the model's containers, named by prefix) goes through the dress-up builder, which adds the model's
/// manager and the two lists. The category strip sweeps, the first category opens, a tap on an item dresses
/// the model, the eye make-up is brushed on while the model zooms to her face, a hat pulled from the list on the left is
/// put on by dropping it on her head, and the green tick opens the photo stage: stickers pulled out of a list
/// onto the stage, a slider for the model's size, and the camera, which opens the photo view.
/// </summary>
public static partial class StudioDemoScene
{
    public const string Name = "StudioDemo";
    public static readonly Vector2 TableAt = new(330, 300);
    public static readonly Vector2 ListAt = new(330, -190);
    public static readonly Vector2 BrushAt = new(-120, -400);

    public static void Register(GameHost host) => host.Catalog.Add(Name, Build);

    private static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/studio");
        var root = UiBuild.Stretch(canvas, "Studio");
        var game = root.AddComponent<DressUpGameController>();

        var space = UiBuild.Node(root, "BGSpaceBtn", new Vector2(0f, 0.5f), new Vector2(480, 0), new Vector2(960, 1080));
        space.AddComponent<Image>().Color = Color.Clear;
        game.BGSpaceBtn = space.AddComponent<Button>();
        DressUpScene.BuildStage(root);

        var builder = UiBuild.Stretch(root, "DressUp");
        var create = builder.AddComponent<DressUpSystemCreate>();
        create.CreateList1 = true;
        create.CreateAllButton1 = false;
        var art = BuildArt(builder);
        var model = BuildModel(builder);
        Author(create);
        PlaceLists(builder);

        BuildHatList(root, art);
        var brush = DressUpScene.BuildBrush(root, "Brush", BrushAt);
        var next = SceneKit.PictureButton(root, "NextBtn", "ui/button_ok", SceneKit.Centre, new Vector2(-800, -380), new Vector2(210, 210)).WithClickSound();
        game.nextStepBtn = next.Object.AddComponent<ViewItemDisplay>();
        SceneKit.Bob(next.Object.Find("Face")!, 14f, 0.6f);

        // Above the model's head, where the eye stays while the face is brushed.
        var bar = Level1Kit.ProgressHud(canvas, "makeup/eyeshadow");
        UiBuild.Rect(bar.Object).AnchoredPosition = new Vector2(ModelAt.X, -80);

        var map = SceneKit.PictureButton(canvas, "MapBtn", "ui/button_map", new Vector2(0f, 1f), new Vector2(110, -110), new Vector2(140, 140)).WithClickSound();
        map.OnClick.AddListener(map.Object.AddComponent<SceneChangeCtrl>().ToMap);

        var visit = canvas.AddComponent<StudioDemoVisit>();
        visit.game = game;
        visit.zoom = model.GetComponent<ModelScaleController>();
        visit.brush = brush.Transform;
        visit.categories = builder.Find("List1Pane")?.Transform;
        visit.hats = root.Find("HatList")?.Transform;
        visit.stage = BuildPhotoStage(root, model);
        visit.stage.camera?.OnClick.AddListener(visit.OpenPhoto);
        visit.colouring = BuildColouringPage(root, builder);
        next.OnClick.AddListener(visit.Finish);
        canvas.AddComponent<PlayBGMusic>().BGMusic = "map";
        SettingsMenuTemplate.AddTo(canvas, map: true);
    }

    // The lists the builder made, placed beside the model.
    private static void PlaceLists(SceneObject builder)
    {
        if (builder.Find("List1Pane") is { } list1) UiBuild.Rect(list1).AnchoredPosition = TableAt;
        if (builder.Find("List2Pane") is { } list2)
        {
            UiBuild.Rect(list2).AnchoredPosition = ListAt;
            list2.SetAsLastSibling();
        }
    }
}
