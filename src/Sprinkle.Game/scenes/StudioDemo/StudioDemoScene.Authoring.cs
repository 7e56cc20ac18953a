using Sprinkle.Engine;

namespace Sprinkle.Game;

public static partial class StudioDemoScene
{
    /// <summary>
    /// What the authoring does with the builder: scan the hierarchy, write the three data sets from what it
    /// found (each item's icon and model parts are the objects at its place), add the model manager and the
    /// lists, and dress the model in the first item of every category.
    /// </summary>
    private static void Author(DressUpSystemCreate create)
    {
        create.SetFilePath();
        create.CreateData();
        var catalogue = new DressData();
        var class1 = create.dressClass1Data ??= new DressClass1Data();
        var class2 = create.dressClass2Data ??= new DressClass2Data();
        foreach (var type in create.typePackageList)
            class1.AddItem(new DressClass1 { type = type.dressType, iconTemplate = type.spriteTran?.Object });
        foreach (var p in create.PackageList)
        {
            var list = create.CreateDataList(p.dressType, p.iconPackage, p.template1Package, p.template2Package, p.template3Package);
            foreach (var item in list.dressItems)
            {
                item.iconTemplate = ChildAt(p.iconPackage, item.id);
                item.template = VariantOf(p.template1Package, item.id);
                item.template2 = VariantOf(p.template2Package, item.id);
                item.template3 = VariantOf(p.template3Package, item.id);
            }
            catalogue.AddItem(list);
            class2.AddItem(new DressClass2 { type = p.dressType, dressItems = list.dressItems.Select(i => i.id).ToList() });
        }
        create.dressData = catalogue;
        create.AddUI();
        create.SetDefaultModel();
    }

    private static SceneObject? ChildAt(Transform? container, int index)
        => container is not null && index < container.Object.Children.Count ? container.Object.GetChild(index) : null;

    private static SceneObject? VariantOf(Transform? container, int id)
        => container?.Object.Children.FirstOrDefault(c => c.GetComponent<DataInt>()?.TypeId == id);
}
