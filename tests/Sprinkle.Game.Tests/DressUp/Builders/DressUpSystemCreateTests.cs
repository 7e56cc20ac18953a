/*
 * Checks DressUpSystemCreate from the scan of a named hierarchy to the finished model and lists.
 * Each test builds its own Art, whose object names carry both a role prefix and a category name.
 * SetFilePath sorts those objects into packages, CreateData makes the two list data objects,
 * CreateDataList turns a package into catalogue items, and AddUI hangs the managers and panes on
 * the root. The full build test runs these steps in that order, because the later ones read what
 * the earlier ones leave on the builder.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Builders;

/// <summary>The dress-up builder on a small artist's hierarchy: hair with three icons and two part layers, a
/// coat with two icons, a shoe layer without icons, and a picture named for no category.</summary>
public class DressUpSystemCreateTests
{
    /// <summary>
    /// Builds the hierarchy under one root that also carries the builder, so a test can look at the
    /// scan's input and the build's output in the same tree.
    /// </summary>
    private sealed class Art : SceneTest
    {
        public readonly DressUpSystemCreate Create;
        public readonly SceneObject Root;

        public Art(bool registerTable = true)
        {
            EffectTemplates.Register(Host);
            DressUpListTemplates.Register(Host);
            // Puts a plain string at the table's resource path, so that what is found there is not
            // a correspondence table and the scan has to take its refusal branch.
            if (!registerTable) Host.Templates.RegisterAsset(DressTypeCorrespondence.ResourcePath, "not a table");
            using (Host.BeginBuild())
            {
                Root = Node("Builder", default, new Vector2(1920, 1080), image: false);
                Create = Root.AddComponent<DressUpSystemCreate>();
                var art = Node("Art", default, default, Root, image: false);
                Node("Class1_头发_big", default, new Vector2(100, 100), art);
                Node("Class1_衣服", default, new Vector2(100, 100), art);
                // Holds no name from the table, so the scan must leave it out of typePackageList.
                Node("Class1_hat", default, new Vector2(100, 100), art);
                Icons(art, "Class2_头发", 3);
                // These icons sit one level lower than the hair icons, so the scan has to search
                // below the direct children of Art.
                Icons(Node("Deep", default, default, art, image: false), "Class2_衣服", 2);
                var model = Node("Model", default, new Vector2(300, 600), Root, image: false);
                Variants(model, "Entity1_头发", 3);
                Variants(model, "Entity2_头发", 3);
                // Shoe has part layers but no icons and no category picture; the scan makes no
                // package for it, which is why PackageList counts 2 and not 3.
                Variants(model, "Entity1_鞋", 2);
                Variants(model, "Entity2_鞋", 2);
                Variants(model, "Entity1_衣服", 2);
            }
        }

        private void Icons(SceneObject parent, string name, int count)
        {
            var o = Node(name, default, default, parent, image: false);
            for (var i = 0; i < count; i++) Node("Icon" + i, default, new Vector2(200, 200), o);
        }

        private void Variants(SceneObject parent, string name, int count)
        {
            var o = Node(name, default, new Vector2(300, 600), parent, image: false);
            for (var i = 0; i < count; i++)
            {
                var v = Node("Part" + i, default, new Vector2(300, 600), o);
                // TypeId equals the child index, so item id 0 belongs to GetChild(0). The parts
                // start inactive, so one found active later was switched on by the code under
                // test.
                v.AddComponent<DataInt>().TypeId = i;
                v.SetActive(false);
            }
        }

        /// <summary>
        /// Throws with the missing name, so a wrong name fails here and not later as a null
        /// reference.
        /// </summary>
        public SceneObject Find(string name) => SceneObject.FindByName(name) ?? throw new InvalidOperationException("no " + name);
    }

    [Fact]
    public void TheScanSortsPicturesIconsAndPartsByTheCategoryTheirNamesHold()
    {
        using var a = new Art();
        a.Create.SetFilePath();
        Assert.Equal(new[] { (DressType.Hair, "Class1_头发_big"), (DressType.Coat, "Class1_衣服") },
            a.Create.typePackageList.Select(p => (p.dressType, p.spriteTran!.Object.Name)));
        var hair = a.Create.GetDressUpResourcePackage(DressType.Hair)!;
        Assert.Equal(("Class2_头发", "Entity1_头发", "Entity2_头发"), (hair.iconPackage!.Object.Name, hair.template1Package!.Object.Name, hair.template2Package!.Object.Name));
        // The hierarchy has no Entity3 layer for hair, so that slot stays null while the other two
        // are filled.
        Assert.Null(hair.template3Package);
        Assert.Equal("Entity1_衣服", a.Create.GetDressUpResourcePackage(DressType.Coat)!.template1Package!.Object.Name);
        Assert.Null(a.Create.GetDressUpResourcePackage(DressType.Shoe));
        // The failed Shoe lookup above both returns null and writes this line.
        Assert.True(a.Log.Contains("dressUpResourcePackage is null:Shoe"));

        a.Create.SetFilePath();   // a second scan starts over
        Assert.Equal(2, a.Create.typePackageList.Count);
        Assert.Equal(2, a.Create.PackageList.Count);
    }

    /// <summary>
    /// The table's order decides, not the position in the name: 鞋 stands before 头发 in the second
    /// row and still loses to it, and 裤子 stands before 衣服 in the third and loses as well. A null
    /// type means that no package may be made.
    /// </summary>
    [Theory]
    [InlineData("Class1_头发_big", DressType.Hair)]
    [InlineData("Class1_鞋和头发", DressType.Hair)]   // 头发 comes before 鞋 in the table
    [InlineData("Class1_裤子衣服", DressType.Coat)]
    [InlineData("Class1_hat", null)]
    public void AnObjectTakesTheFirstTableNameItsNameHolds(string name, DressType? type)
    {
        using var a = new Art();
        var o = a.Node(name, default, default, a.Root, image: false);
        var manager = a.Root.AddComponent<MyDressUpManager>();
        manager.SetFilePath();
        // When no package points at the object, FirstOrDefault gives null and the ?. passes it on,
        // which matches the null of the hat row.
        Assert.Equal(type, manager.typePackageList.FirstOrDefault(p => p.spriteTran!.Object == o)?.dressType);
    }

    [Fact]
    public void WithoutATableTheScanIsRefusedAndLogged()
    {
        using var a = new Art(registerTable: false);
        // A package placed beforehand shows that the refusal comes before the list is cleared: it
        // is still the single entry afterwards.
        a.Create.typePackageList.Add(new DressUpTypePackage { dressType = DressType.Pants });
        a.Create.SetFilePath();
        Assert.Contains(DressUpHierarchyScanMessage, a.Log.At(LogLevel.Error));
        Assert.Single(a.Create.typePackageList);
    }

    /// <summary>
    /// The expected text has to match the logged one exactly, with the spaces around the line
    /// break.
    /// </summary>
    private const string DressUpHierarchyScanMessage = "找不到参照关系数据,请手动设置 \n correspondence can't find,please manual setting";

    [Fact]
    public void TheBuildMakesACatalogueTheModelsContainersAndBothLists()
    {
        using var a = new Art();
        a.Create.CreateList1 = true;
        // The scan must run first, since the hair package read below comes from it; CreateData
        // must run before AddUI, which hands dressClass1Data and dressClass2Data to the managers.
        a.Create.SetFilePath();
        a.Create.CreateData();
        var hair = a.Create.GetDressUpResourcePackage(DressType.Hair)!;
        var list = a.Create.CreateDataList(DressType.Hair, hair.iconPackage, hair.template1Package, hair.template2Package, null);
        // Ids are numbered from 0 in icon order, so three icons give 0, 1 and 2, the same numbers
        // as the TypeIds of the hair parts.
        Assert.Equal(new[] { 0, 1, 2 }, list.dressItems.Select(i => i.id));
        a.Create.dressData = new DressData();
        a.Create.dressData.AddItem(list);
        // The coat list is left empty on purpose for SetDefaultModel: with no item 0 to put on,
        // the coat part must stay off at the end.
        a.Create.dressData.AddItem(new DressDataList { type = DressType.Coat });
        a.Create.AddUI();

        var model = a.Root.GetComponent<DressModelManager>()!;
        Assert.Same(a.Create.dressData, model.dressData);
        // Coat has a model path although its list has no items, because its part layer was found
        // by the scan.
        Assert.Equal(new[] { DressType.Hair, DressType.Coat }, model.entityPaths.Select(p => p.dressType));
        Assert.Same(hair.template2Package, model.entityPaths[0].transform2);
        var class1 = a.Root.Find("List1Pane")!.GetComponent<DressClass1Manager>()!;
        Assert.Same(a.Create.dressClass1Data, class1.dressClass1Data);
        Assert.NotNull(class1.btnTemplate!.GetComponent<Class1Btn>());
        var class2 = a.Root.Find("List2Pane")!.GetComponent<DressClass2Manager>()!;
        Assert.Same(a.Create.dressData, class2.dressData);
        Assert.Same(a.Create.dressClass2Data, class2.dressClass2Data);
        Assert.NotNull(class2.btnTemplate!.GetComponent<Class2Btn>());
        Assert.Equal(DressType.Hair, a.Find("Class1_头发_big").GetComponent<Class1Btn>()!.data!.type);

        a.Create.SetDefaultModel();   // item 0 of every category with items
        // One item switches its part in both layers, so the two hair layers stay in step.
        Assert.True(a.Find("Entity1_头发").GetChild(0).ActiveSelf && a.Find("Entity2_头发").GetChild(0).ActiveSelf);
        Assert.False(a.Find("Entity1_头发").GetChild(1).ActiveSelf);
        Assert.False(a.Find("Entity1_衣服").GetChild(0).ActiveSelf);
    }

    /// <summary>
    /// Each row turns one flag on and the other off, which shows that CreateList1 governs only the
    /// category pane and CreateAllButton1 only the buttons on the category pictures. The item pane
    /// is made in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    public void TheFlagsChooseTheCategoryListAndTheCategoryButtons(bool list1, bool buttons, bool hasList1, bool hasButtons)
    {
        using var a = new Art();
        a.Create.CreateList1 = list1;
        a.Create.CreateAllButton1 = buttons;
        a.Create.SetFilePath();
        a.Create.AddList(null, null);
        Assert.Equal(hasList1, a.Root.Find("List1Pane") is not null);
        Assert.Equal(hasButtons, a.Find("Class1_衣服").GetComponent<Class1Btn>() is not null);
        Assert.NotNull(a.Root.Find("List2Pane"));
    }

    [Fact]
    public void DataNeedsAPathAndTheStartIsLogged()
    {
        using var a = new Art();
        a.Create.path = "";
        // This call stops early: it logs and leaves dressClass1Data null. The second call, with a
        // path set, makes the data on the same builder.
        a.Create.CreateData();
        Assert.True(a.Log.Contains("Path is empty"));
        Assert.Null(a.Create.dressClass1Data);
        a.Create.path = "Data";
        a.Create.CreateData();
        // The data objects now exist but hold no entries; this test never scans the hierarchy.
        Assert.Equal(0, a.Create.dressClass1Data!.GetDataCount());
        Assert.Equal(0, a.Create.dressClass2Data!.GetDataCount());
        a.Host.Step(2);
        Assert.True(a.Log.Contains("DressUpSystemCreate on Builder"));
    }
}
