/*
 * Sets up the scene shared by the id-based tests: a catalogue, category lists, the item pane and a
 * model. The constructor fills the data, connects pane and model inside one build scope and then
 * steps the host, so a test can start by sending DressUpEvent messages. Pane and model are not
 * linked to each other here; the tests reach both through the event bus or call the model
 * directly. Variants are children in id order, and the accessors at the end depend on that.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.IdModel;

/// <summary>
/// A small id-based studio on the headless host: the item list from its template, a catalogue of hair (ids 0-2)
/// and coats (0-1), category lists where hair is listed twice (2, 0 and a missing 9 first; 1 second), and a model
/// with a hair container of plain variants and an eye-shadow container of two real 10 x 10 reveals.
/// </summary>
internal sealed class IdStudio : SceneTest
{
    public readonly DressData Catalogue = new();
    public readonly DressClass2Data Lists = new();
    public readonly DressClass2Manager ItemList;
    public readonly BasicGridAdapter Grid;
    public readonly DressModelManager Model;
    public readonly SceneObject Hair;
    public readonly SceneObject Shadow;

    public IdStudio(bool withLists = true)
    {
        EffectTemplates.Register(Host);
        DressUpListTemplates.Register(Host);
        using (Host.BeginBuild())
        {
            var shelf = SceneKit.Shelf(Canvas);
            Catalogue.AddItem(Catalogue1(DressType.Hair, 3, shelf));
            Catalogue.AddItem(Catalogue1(DressType.Coat, 2, shelf));
            // The order 2, 0 differs from the catalogue's, so a test can tell which one the list
            // follows; 9 has no catalogue item.
            Lists.AddItem(new DressClass2 { type = DressType.Hair, dressItems = { 2, 0, 9 } });
            Lists.AddItem(new DressClass2 { type = DressType.Hair, dressItems = { 1 } });
            Lists.AddItem(new DressClass2 { type = DressType.Coat, dressItems = { 0, 1 } });

            var pane = Host.Templates.Instantiate(DressUpSystemCreate.List2PanePath, Canvas)!;
            ItemList = pane.GetComponent<DressClass2Manager>()!;
            ItemList.dressData = Catalogue;
            // Without lists only this field is null; the catalogue stays set, so the tests see the
            // missing lists alone.
            ItemList.dressClass2Data = withLists ? Lists : null;
            Grid = pane.GetComponent<BasicGridAdapter>()!;

            var model = Node("Model", new Vector2(-500, 0), new Vector2(100, 100), image: false);
            Model = model.AddComponent<DressModelManager>();
            Hair = Node("Hair", default, new Vector2(100, 100), model, image: false);
            for (var id = 0; id < 3; id++) Variant(Hair, "Hair" + id, id, reveal: false);
            Shadow = Node("Shadow", default, new Vector2(100, 100), model, image: false);
            for (var id = 0; id < 2; id++) Variant(Shadow, "Shadow" + id, id, reveal: true);
            // Hair fills transform1 and eye shadow transform2, so the model has to cope with a
            // path in which only one slot is set.
            Model.entityPaths.Add(new EntityPath { dressType = DressType.Hair, transform1 = Hair.Transform });
            Model.entityPaths.Add(new EntityPath { dressType = DressType.EyeShadow, transform2 = Shadow.Transform });
        }
        Host.Step(2);
    }

    private static DressDataList Catalogue1(DressType type, int count, SceneObject shelf)
    {
        var list = new DressDataList { type = type };
        // Ids run from 0 to count - 1. The icon height of 180 is the number the cell height test
        // expects.
        for (var id = 0; id < count; id++)
            list.dressItems.Add(new DressDataItem { id = id, iconTemplate = UiBuild.Node(shelf, type + "Icon" + id, SceneKit.Centre, Vector2.Zero, new Vector2(200, 180)) });
        return list;
    }

    private SceneObject Variant(SceneObject container, string name, int id, bool reveal)
    {
        var o = Node(name, default, new Vector2(10, 10), container, image: false);
        // The id the model matches against. It equals the child index here, which lets HairVariant
        // and ShadowReveal use GetChild(id).
        o.AddComponent<DataInt>().TypeId = id;
        if (reveal)
        {
            var pic = new PixelImage(10, 10);
            // Fully opaque, so a pixel's alpha tells the state of the reveal: 255 when shown
            // whole, near 0 when hidden.
            pic.Fill(new Rgba32(120, 60, 200, 255));
            var change = o.AddComponent<ImageChange>();
            // Must agree with the 10 x 10 picture made above.
            change.width = change.height = 10;
            change.drawRange = 2;
            change.AutoConnect = false;
            change.originTexture = new ImageTexture(name, pic);
        }
        // Variants start off, so an active one was chosen by the model or switched on by the test.
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Ids in cell order; empty when the list has no cells. It needs an item on each holder, so
    /// step the host after a category change before reading it.
    /// </summary>
    public int[] ListedIds => Grid.Holders.Select(h => h.item!.itemId).ToArray();

    public SceneObject HairVariant(int id) => Hair.GetChild(id);

    public ImageChange ShadowReveal(int id) => Shadow.GetChild(id).GetComponent<ImageChange>()!;
}
