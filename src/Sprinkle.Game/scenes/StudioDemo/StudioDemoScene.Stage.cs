using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class StudioDemoScene
{
    /// <summary>The stickers of the photo stage, pulled up out of their list onto the stage.</summary>
    public static readonly string[] Stickers = { "fx/heart_pink", "fx/star", "misc/butterfly", "misc/balloon", "fx/music_note", "map/rainbow", "map/flower" };
    public const string StickerGroup = "StudioDemoStickers";
    public static readonly Vector2 StickerListAt = new(330, -330);
    public static readonly Vector2 PoseAt = new(330, 20);
    public static readonly Vector2 CameraAt = new(-800, -380);
    public const float StickerCell = 150f;

    /// <summary>
    /// The photo stage that follows the tick: a sticker list below on the right, a slider that makes the model
    /// and her stage bigger or smaller, and the camera button. All of it steps aside while the photo view is open.
    /// </summary>
    private static StudioDemoStage BuildPhotoStage(SceneObject root, SceneObject model)
    {
        var board = UiBuild.Node(root, "StickerBoard", new Vector2(0f, 0.5f), new Vector2(520, 0), new Vector2(1040, 1080));
        var stickers = board.AddComponent<StickerBoard>();
        stickers.groupId = StickerGroup;

        var stage = root.AddComponent<StudioDemoStage>();
        stage.stickerList = BuildStickerList(root, stickers);
        stage.pose = BuildPose(root, model);
        var camera = SceneKit.PictureButton(root, "CameraBtn", "ui/button_photo", SceneKit.Centre, CameraAt, new Vector2(210, 210)).WithClickSound();
        SceneKit.Bob(camera.Object.Find("Face")!, 14f, 0.6f);
        Follow(camera.Object.AddComponent<ViewItemDisplay>());
        stage.camera = camera;
        stage.board = stickers;
        return stage;
    }

    private static ScrollViewWithDragCreateBtn2 BuildStickerList(SceneObject root, StickerBoard board)
    {
        var panel = UiBuild.Node(root, "StickerList", SceneKit.Centre, StickerListAt, new Vector2(820, 230));
        UiBuild.Picture(panel, "studio/panel");
        var viewport = UiBuild.Stretch(panel, "Viewport", 36f, 30f, 36f, 30f);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Node(viewport, "Content", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, StickerCell));
        var row = content.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20f;
        row.Padding = new Padding(10, 10, 0, 0);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = panel.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Viewport = UiBuild.Rect(viewport);
        scroll.Content = UiBuild.Rect(content);

        var list = panel.AddComponent<ScrollViewWithDragCreateBtn2>();
        list.content = content.Transform;
        list.dragStartMsg = new MyMessage(board.Object, nameof(StickerBoard.PickUp), nameof(StickerBoard), null);
        list.dragEndMsg = new MyMessage(board.Object, nameof(StickerBoard.Drop), nameof(StickerBoard), null);
        foreach (var key in Stickers)
        {
            // Each sticker sits in a cell of its own, which holds the selection glow behind it.
            var name = key[(key.IndexOf('/') + 1)..];
            var cell = UiBuild.Node(content, "Cell_" + name, SceneKit.Centre, Vector2.Zero, new Vector2(StickerCell, StickerCell));
            var entry = UiBuild.Stretch(cell, name);
            UiBuild.Picture(entry, key);
            entry.AddComponent<SampleScrollViewButton>();
            list.InitItem(entry);
        }
        Follow(panel.AddComponent<ViewItemDisplay>()).displayAnimType = DisplayAnimType.MoveDown;
        return list;
    }

    /// <summary>The size slider: a small and a big model at its ends; it scales the model and the stage's light.
    /// It starts three quarters along, so the model can shrink a lot and grow a little without leaving the picture.</summary>
    private static ScreenShotScale BuildPose(SceneObject root, SceneObject model)
    {
        var group = UiBuild.Node(root, "Pose", SceneKit.Centre, PoseAt, new Vector2(820, 170));
        UiBuild.Picture(group, "studio/panel");
        var small = UiBuild.Node(group, "Small", new Vector2(0f, 0.5f), new Vector2(75, 0), new Vector2(70, 70));
        UiBuild.Decor(small, "people/girl");
        var big = UiBuild.Node(group, "Big", new Vector2(1f, 0.5f), new Vector2(-80, 0), new Vector2(110, 110));
        UiBuild.Decor(big, "people/girl");

        var track = UiBuild.Node(group, "Slider", SceneKit.Centre, Vector2.Zero, new Vector2(520, 64));
        UiBuild.Picture(track, "ui/progress_frame");
        var fill = UiBuild.Stretch(UiBuild.Stretch(track, "FillArea", 12f, 12f, 12f, 12f), "Fill");
        UiBuild.Decor(fill, "ui/progress_fill_pink");
        var handle = UiBuild.Node(UiBuild.Stretch(track, "HandleArea", 36f, 0f, 36f, 0f), "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var star = UiBuild.Picture(handle, "ui/star_full");
        var slider = track.AddComponent<Slider>();
        slider.FillRect = UiBuild.Rect(fill);
        slider.HandleRect = UiBuild.Rect(handle);
        slider.TargetGraphic = star;
        slider.PressedColor = new Color(1f, 0.85f, 0.6f);

        var pose = group.AddComponent<ScreenShotScale>();
        pose.scaleSlider = slider;
        pose.peopleTrans = new[] { UiBuild.Rect(model) };
        // At the middle the model keeps her studio size.
        pose.peopleScaleMin = ModelScale - 0.3f;
        pose.peopleScaleMax = ModelScale + 0.1f;
        pose.bgTrans = new[] { UiBuild.Rect(root.Find("Spotlight")!), UiBuild.Rect(root.Find("Rug")!) };
        pose.scaleMin = 0.8f;
        pose.scaleMax = 1.0667f;
        pose.scaleValue = PoseStart;
        slider.SetValueWithoutNotify(PoseStart);
        Follow(group.AddComponent<ViewItemDisplay>()).displayAnimType = DisplayAnimType.Fade;
        return pose;
    }

    /// <summary>Where the slider starts: the model at her studio size, the stage's light as it was.</summary>
    public const float PoseStart = 0.75f;

    // Hidden until the stage opens, and out of the picture while the photo view is open.
    private static ViewItemDisplay Follow(ViewItemDisplay view)
    {
        var follow = view.Object.AddComponent<DisplayWithSS>();
        follow.IsSameDisplay = false;
        return view;
    }
}
