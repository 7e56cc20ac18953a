using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The model of the studio, built once for the studio and once for the display copy: the body, then one layer
/// per category (named "Layer_" + type, each with a canvas group for the exclusions) holding a model item per
/// piece and the category's "Clear". Make-up items carry a brush reveal of their picture.
/// </summary>
public static class StudioModel
{
    public static readonly Vector2 Frame = new(512, 768);

    /// <summary>Adds the model under <paramref name="holder"/> and fills the studio's lists with it.</summary>
    public static void Build(SceneObject holder, DressUpSystemCreate2 studio)
    {
        UiBuild.Decor(UiBuild.Stretch(holder, "Body"), "studio/body");
        foreach (var type in StudioWardrobe.LayerOrder)
        {
            var category = StudioWardrobe.Of(type);
            var layer = UiBuild.Stretch(holder, "Layer_" + type);
            layer.AddComponent<CanvasGroup>();
            studio.entityParentList.Add(layer.Transform);
            foreach (var item in category.Items) studio.entityDataList.Add(Item(layer, studio, category, item));
            studio.entityDataList.Add(Item(layer, studio, category, DressUpDataItem.ClearName));
        }
        studio.MEList.Add(new MutuallyExclusiveDressUpItem
        {
            type1List = { StudioWardrobe.Dress },
            type2List = { StudioWardrobe.Top, StudioWardrobe.Skirt },
        });
    }

    private static DressUpDataItem Item(SceneObject layer, DressUpSystemCreate2 studio, StudioWardrobe.Category category, string item)
    {
        var (at, size) = category.Box ?? (Vector2.Zero, Frame);
        var type = category.Type;
        var brush = category.Brush;
        var o = UiBuild.Node(layer, item, SceneKit.Centre, at, size);
        var data = o.AddComponent<DressUpDataItem>();
        data.dressUpLayer = DressUpLayer.Entity;
        data.typeName = type;
        data.itemName = item;
        o.AddComponent<DressUpEntityCtrl>().modelManager = studio;
        var isClear = item == DressUpDataItem.ClearName;
        if (!isClear)
        {
            var image = UiBuild.Decor(o, "studio/" + item);
            if (brush && image.Sprite?.Texture is ImageTexture picture)
            {
                var reveal = o.AddComponent<ImageChange>();
                reveal.width = (int)size.X;
                reveal.height = (int)size.Y;
                reveal.originTexture = picture;
                reveal.drawRange = 34;
            }
        }
        // The scene starts plain: the "Clear" of every category is worn.
        o.SetActive(isClear);
        return data;
    }
}
