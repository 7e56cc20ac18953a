using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class StudioDemoScene
{
    public const float ModelScale = DressUpScene.ModelScale;
    public const float FaceZoom = DressUpScene.FaceZoom;
    public static readonly Vector2 ModelAt = DressUpScene.ModelAt;
    public const float IconCell = DressUpListTemplates.ItemCell;

    /// <summary>The artist's pictures the lists copy: "Class1_" category pictures and "Class2_" icon sets,
    /// kept on a hidden shelf.</summary>
    private static SceneObject BuildArt(SceneObject builder)
    {
        var art = SceneKit.Shelf(builder);
        art.Name = "Art";
        foreach (var c in StudioDemoWardrobe.Categories)
        {
            var picture = UiBuild.Node(art, "Class1_" + c.TableName, SceneKit.Centre, Vector2.Zero, new Vector2(190, 190));
            UiBuild.Decor(picture, c.Pieces.Icon);
        }
        foreach (var c in StudioDemoWardrobe.Categories)
        {
            var icons = UiBuild.Node(art, "Class2_" + c.TableName, SceneKit.Centre, Vector2.Zero, Vector2.Zero);
            foreach (var item in StudioDemoWardrobe.Items(c)) Icon(icons, c, item);
        }
        return art;
    }

    private static void Icon(SceneObject icons, StudioDemoWardrobe.Category c, string item)
    {
        var clear = item == DressUpDataItem.ClearName;
        var o = UiBuild.Node(icons, "Icon_" + item, SceneKit.Centre, Vector2.Zero, new Vector2(IconCell, IconCell));
        if (c.Pieces.Brush && !clear) UiBuild.Decor(UiBuild.Stretch(o, "Under", 18f, 22f, 18f, 14f), "studio/icon_face");
        var icon = UiBuild.Stretch(o, "Icon", clear ? 53f : 18f, clear ? 57f : 22f, clear ? 53f : 18f, clear ? 49f : 14f);
        UiBuild.Decor(icon, clear ? "studio/clear" : "studio/icon_" + item);
    }

    /// <summary>The model: the body, then one "Entity1_" container per category, bottom layer first, whose
    /// children are the item variants numbered by <see cref="DataInt.TypeId"/>; make-up is brushed in.</summary>
    private static SceneObject BuildModel(SceneObject builder)
    {
        var model = UiBuild.Node(builder, "Model", SceneKit.Centre, ModelAt, StudioModel.Frame);
        UiBuild.Rect(model).LocalScale = new Vector3(ModelScale, ModelScale, 1f);
        UiBuild.Decor(UiBuild.Stretch(model, "Body"), "studio/body");
        foreach (var type in StudioDemoWardrobe.LayerOrder)
        {
            var c = StudioDemoWardrobe.Of(type);
            var container = UiBuild.Stretch(model, "Entity1_" + c.TableName);
            if (c.Pieces.Brush) AddFaceTarget(container);
            var items = StudioDemoWardrobe.Items(c);
            for (var id = 0; id < items.Length; id++) Variant(container, c, items[id], id);
        }
        BuildHatSpot(model);
        var zoom = model.AddComponent<ModelScaleController>();
        zoom.normalScale = new Vector3(ModelScale, ModelScale, 1f);
        zoom.normalPos = new Vector3(ModelAt, 0f);
        zoom.zoomScale = new Vector3(FaceZoom, FaceZoom, 1f);
        zoom.zoomPos = new Vector3(ModelAt.X, 40f - DressUpScene.FaceInFrame.Y * FaceZoom, 0f);
        zoom.durationTime = 0.8f;
        return model;
    }

    // The brush strokes land on the face: a hit target the size of the face shared by the make-up pictures.
    private static void AddFaceTarget(SceneObject container)
    {
        // Kept below the hat spot, so a stroke never lands on the hat.
        var face = UiBuild.Node(container, "FaceTarget", SceneKit.Centre, DressUpScene.FaceInFrame - new Vector2(0, 5), new Vector2(280, 240));
        face.AddComponent<TriggerActivation>();
        face.AddComponent<BoxCollider2D>();
    }

    private static void Variant(SceneObject container, StudioDemoWardrobe.Category c, string item, int id)
    {
        var (at, size) = c.Pieces.Box ?? (Vector2.Zero, StudioModel.Frame);
        var o = UiBuild.Node(container, item, SceneKit.Centre, at, size);
        o.AddComponent<DataInt>().TypeId = id;
        if (item != DressUpDataItem.ClearName)
        {
            var image = UiBuild.Decor(o, "studio/" + item);
            if (c.Pieces.Brush && image.Sprite?.Texture is ImageTexture picture)
            {
                var reveal = o.AddComponent<ImageChange>();
                reveal.width = (int)size.X;
                reveal.height = (int)size.Y;
                reveal.originTexture = picture;
                reveal.drawRange = 34;
                // The bar at the top fills while the make-up is brushed in.
                o.AddComponent<ImageChangeCompletion>();
            }
        }
        o.SetActive(false);
    }
}
