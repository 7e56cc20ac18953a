using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// "DressUp": the studio on its stage. The model stands on the left; on the right the category table (two pages
/// of three) and the item list of the chosen category. Tapping the model closes both lists, the wardrobe button
/// brings them back, the make-up is painted on with the brush while the model zooms to her face, and after three
/// categories the green tick finishes: the outfit is kept and the photo view opens, whose close leads to the map.
/// </summary>
public static partial class DressUpScene
{
    public const string Name = "DressUp";
    public const float ModelScale = 1.3f;
    public const float FaceZoom = 2.5f;
    public static readonly Vector2 ModelAt = new(-330, -20);
    /// <summary>The face's centre in the model's frame, from the frame's centre.</summary>
    public static readonly Vector2 FaceInFrame = new(0, 200);

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/studio");
        var root = UiBuild.Stretch(canvas, "Studio");
        var studio = root.AddComponent<DressUpSystemCreate2>();
        studio.autoLoad = true;

        BuildStage(root);
        var hideArea = UiBuild.Node(root, "HideAllArea", new Vector2(0f, 0.5f), new Vector2(480, 0), new Vector2(960, 1080));
        hideArea.AddComponent<Image>().Color = Color.Clear;
        hideArea.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.FadeFast;
        studio.classAllHideBtn = hideArea.Transform;

        var model = UiBuild.Node(root, "Model", SceneKit.Centre, ModelAt, StudioModel.Frame);
        UiBuild.Rect(model).LocalScale = new Vector3(ModelScale, ModelScale, 1f);
        StudioModel.Build(model, studio);
        AddFaceTarget(model);
        var zoom = root.AddComponent<ScaleController>();
        zoom.targetRect = UiBuild.Rect(model);
        zoom.normalScale = new Vector3(ModelScale, ModelScale, 1f);
        zoom.normalPos = new Vector3(ModelAt, 0f);
        zoom.zoomScale = new Vector3(FaceZoom, FaceZoom, 1f);
        zoom.zoomPos = new Vector3(ModelAt.X, 40f - FaceInFrame.Y * FaceZoom, 0f);
        zoom.onlyMoveX = false;
        zoom.durationTime = 0.8f;
        studio.scaleController1 = zoom;
        studio.scale1TypeNames.Add(StudioWardrobe.Makeup);

        studio.Class1View = BuildCategoryTable(root, studio);
        studio.class2View = BuildItemList(root, studio);

        var show = SceneKit.PictureButton(root, "ShowListsBtn", "studio/button_wardrobe", SceneKit.Centre, new Vector2(380, 300), new Vector2(190, 190)).WithClickSound();
        studio.class1ShowBtn = show;
        studio.class1ShowBtnView = show.Object.AddComponent<ViewItemDisplay>();

        var finish = SceneKit.PictureButton(root, "FinishBtn", "ui/button_ok", SceneKit.Centre, new Vector2(-800, -380), new Vector2(210, 210)).WithClickSound();
        finish.Object.AddComponent<ViewItemDisplay>();
        SceneKit.Bob(finish.Object.Find("Face")!, 14f, 0.6f);
        studio.finishBtn = finish.Transform;
        var check = root.AddComponent<DressUpFinishCheck>();
        check.targetTypeNames.AddRange(StudioWardrobe.Categories.Select(c => c.Type));

        var brushTool = BuildBrush(root, "Tool_" + StudioWardrobe.Makeup, new Vector2(20, 60));
        brushTool.AddComponent<DressUpUseToolAnim>().item = brushTool.Find("Face")!.Transform;
        var brush = brushTool.Transform;
        studio.dragImageChangeTypes = new Transform?[] { brush };

        var map = SceneKit.PictureButton(canvas, "MapBtn", "ui/button_map", new Vector2(0f, 1f), new Vector2(110, -110), new Vector2(140, 140)).WithClickSound();
        map.OnClick.AddListener(map.Object.AddComponent<SceneChangeCtrl>().ToMap);

        var visit = canvas.AddComponent<DressUpVisit>();
        visit.studio = studio;
        visit.brush = brush;
        studio.finMsg = new MyMessage(canvas, nameof(DressUpVisit.Play), nameof(DressUpVisit), null);
        canvas.AddComponent<PlayBGMusic>().BGMusic = "map";
        RewardTemplates.AddViews(canvas);
        SettingsMenuTemplate.AddTo(canvas, map: true);
    }

    // A soft spotlight and a round rug under the model.
    internal static void BuildStage(SceneObject root)
    {
        var light = UiBuild.Node(root, "Spotlight", SceneKit.Centre, new Vector2(ModelAt.X, 40), new Vector2(900, 1100));
        UiBuild.Decor(light, "fx/glow").Color = new Color(1f, 1f, 0.85f, 0.55f);
        var rug = UiBuild.Node(root, "Rug", SceneKit.Centre, new Vector2(ModelAt.X, -470), new Vector2(620, 120));
        UiBuild.Decor(rug, "fx/glow").Color = new Color(0.93f, 0.25f, 0.48f, 0.5f);
        for (var i = 0; i < 6; i++)
        {
            var star = UiBuild.Node(root, "Twinkle" + i, SceneKit.Centre, new Vector2(ModelAt.X - 360 + i * 150, 430 - (i % 2) * 90), new Vector2(56, 56));
            UiBuild.Decor(star, "fx/twinkle_gold");
            SceneKit.Bob(star, 12f, 0.9f + 0.2f * i);
        }
    }

    // The brush strokes land on the face: a hit target the size of the face on the make-up layer.
    private static void AddFaceTarget(SceneObject model)
    {
        var layer = model.Find("Layer_" + StudioWardrobe.Makeup)!;
        var face = UiBuild.Node(layer, "FaceTarget", SceneKit.Centre, FaceInFrame, new Vector2(300, 300));
        face.SetAsFirstSibling();
        face.AddComponent<TriggerActivation>();
        face.AddComponent<BoxCollider2D>();   // sized to the face's rect
    }

    /// <summary>The make-up brush: dragged over the face it paints the chosen make-up in and the old one out.</summary>
    internal static SceneObject BuildBrush(SceneObject root, string name, Vector2 at)
    {
        var tool = UiBuild.Node(root, name, SceneKit.Centre, at, new Vector2(230, 230));
        var face = UiBuild.Stretch(tool, "Face");
        UiBuild.Decor(face, "studio/brush");
        tool.AddComponent<Image>().Color = Color.Clear;   // the whole square takes the finger
        var tip = UiBuild.Node(tool, "Tip", SceneKit.Centre, new Vector2(-80, -80), Vector2.Zero);
        var drag = tool.AddComponent<UIDragFSM>();
        drag.isTriggerWithDraging = true;
        drag.ResetPosWhenDragEnd = true;
        drag.UseStartPos = true;
        drag.Point = tip.Transform;
        SceneKit.Swing(face, 6f, 1.4f);
        return tool;
    }
}
