/*
 * Builds the dress-up studio from an authored hierarchy in separate steps that share this
 * component's fields. SetFilePath scans the hierarchy into typePackageList and PackageList;
 * CreateData replaces the two category data objects. AddUI then reads those fields: it maps the
 * packages onto a DressModelManager and adds the lists and category buttons. Scan and data
 * therefore have to be in place before AddUI, and SetDefaultModel needs the model manager that
 * AddUI creates.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Turns a hierarchy of category pictures, item icons and model parts (named by prefix, see
/// <see cref="DressUpHierarchyScan"/>) into the id-based studio: category buttons or list, the model's
/// containers per category, and the item list. Its operations are authoring steps; a scene built in code runs
/// them while it is built.
/// </summary>
public class DressUpSystemCreate : Behaviour
{
    public const string List1PanePath = "Template/List/List1Pane";
    public const string List2PanePath = "Template/List/List2Pane";
    public const string Class1BtnPath = "Template/Button/Class1Btn";
    public const string Class2BtnPath = "Template/Button/Class2Btn";

    public string path = "Assets/DressUpSystem/Data";
    public bool CreateList1;
    public bool CreateAllButton1 = true;
    public List<DressUpTypePackage> typePackageList = new();
    public List<DressUpResourcePackage> PackageList = new();
    public DressTypeCorrespondence? correspondence;
    public DressData? dressData;
    public DressClass1Data? dressClass1Data;
    public DressClass2Data? dressClass2Data;
    public SceneObject? spriteToParticlesTemplate;

    protected override void OnStart() => Log.Info("DressUpSystemCreate on " + Object.Name);

    public void SetFilePath()
    {
        correspondence = DressUpHierarchyScan.Table(Object, correspondence);
        // Without a table there is nothing to match names against, so both lists keep their
        // earlier contents.
        if (correspondence is null) return;
        typePackageList ??= new();
        PackageList ??= new();
        DressUpHierarchyScan.Scan(Object, correspondence, typePackageList, PackageList);
    }

    /// <summary>Fresh, empty category data; filling it belongs to the authoring.</summary>
    public void CreateData()
    {
        // The path is only checked for being non-empty. An empty one leaves the present data
        // objects in place.
        if (string.IsNullOrEmpty(path))
        {
            Log.Warning("Path is empty");
            return;
        }
        Log.Info("Start CreateDressClass1Data");
        dressClass1Data = new DressClass1Data();
        Log.Info("Start CreateDressClass2Data");
        // A new object replaces the old reference, so a list manager filled earlier keeps the old
        // data until AddList hands out the new one.
        dressClass2Data = new DressClass2Data();
        Log.Info("Finish");
    }

    /// <summary>One catalogue list: an item per icon in the container, numbered from 0 in child order.</summary>
    public DressDataList CreateDataList(DressType type, Transform? iconPackage, Transform? part1, Transform? part2, Transform? part3)
    {
        var list = new DressDataList { type = type };
        if (iconPackage is null) return list;
        // The id is the child's position: three icons give 0, 1 and 2. Reordering the icons
        // therefore changes which picture an id stands for.
        for (var i = 0; i < iconPackage.Object.Children.Count; i++) list.dressItems.Add(new DressDataItem { id = i });
        return list;
    }

    public DressData? CreateMainData() => dressData;

    public DressModelManager CreateModelManager(DressData? data)
    {
        var model = Object.GetOrAddComponent<DressModelManager>();
        // ToList takes a snapshot of the packages, so a later scan reaches the model only when
        // this method runs again. The component itself is reused and its paths are overwritten.
        model.entityPaths = PackageList.Select(p => new EntityPath
        {
            dressType = p.dressType,
            transform1 = p.template1Package,
            transform2 = p.template2Package,
            transform3 = p.template3Package,
        }).ToList();
        model.dressData = data;
        return model;
    }

    public void AddList(DressData? data, DressClass2Data? class2Data)
    {
        // The flag is tested first, so no pane is instantiated when the list is switched off.
        if (CreateList1 && Host.Templates.Instantiate(List1PanePath, Object) is { } pane1
            && pane1.GetComponentInChildren<DressClass1Manager>(true) is { } class1)
        {
            class1.dressClass1Data = dressClass1Data;
            class1.btnTemplate = Shelved(Class1BtnPath, pane1);
        }
        if (CreateAllButton1)
            foreach (var package in typePackageList)
            {
                // The picture itself becomes the button, so a category without one is skipped.
                // Class1Btn reacts to clicks only if the object also carries a Button.
                if (package.spriteTran is null) continue;
                package.spriteTran.Object.GetOrAddComponent<Class1Btn>().SetData(new DressClass1 { type = package.dressType });
            }
        // Unlike the category list, the item list depends on no flag. Each call instantiates
        // another pane.
        if (Host.Templates.Instantiate(List2PanePath, Object) is { } pane2
            && pane2.GetComponentInChildren<DressClass2Manager>(true) is { } class2)
        {
            class2.dressClass2Data = class2Data;
            class2.dressData = data;
            class2.btnTemplate = Shelved(Class2BtnPath, pane2);
        }
    }

    // A button template kept inactive under its list.
    private SceneObject? Shelved(string templatePath, SceneObject pane)
    {
        // An existing "Templates" child is reused, so a pane keeps one shelf for its templates.
        var shelf = pane.Find("Templates") ?? SceneKit.Shelf(pane);
        return Host.Templates.Instantiate(templatePath, shelf);
    }

    public void AddUI()
    {
        CreateModelManager(dressData);
        AddList(dressData, dressClass2Data);
    }

    /// <summary>The model wears the first item of every category.</summary>
    public void SetDefaultModel()
    {
        if (dressData is null || Object.GetComponent<DressModelManager>() is not { } model) return;
        // Null and empty lists are skipped, leaving that category as it was. The 0 matches the
        // first id that CreateDataList gives out.
        foreach (var list in dressData.dataList)
            if (list is { dressItems.Count: > 0 }) model.ChangeDressUpItem(list.type, 0, true);
    }

    public void SetRandomModel() { }

    public DressUpResourcePackage? GetDressUpResourcePackage(DressType type) => DressUpHierarchyScan.Package(PackageList, type);

    public void FindAllChildTransform(Transform parent, string prefix, List<Transform> into)
        => DressUpHierarchyScan.FindAllChildTransform(parent, prefix, into);

    public void SetGameObjectFalse(SceneObject? o)
    {
        if (o.IsAlive()) o!.SetActive(false);
    }
}
