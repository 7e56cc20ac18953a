using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Reads a hierarchy laid out by name: "Class1_" category pictures, "Class2_" icon containers and
/// "Entity1_".."Entity3_" model-part containers, each naming its category by a name of the correspondence table.
/// </summary>
internal static class DressUpHierarchyScan
{
    public const string Class1Prefix = "Class1_";
    public const string Class2Prefix = "Class2_";
    public const string Entity1Prefix = "Entity1_";
    public const string Entity2Prefix = "Entity2_";
    public const string Entity3Prefix = "Entity3_";
    public const string MissingTable = "找不到参照关系数据,请手动设置 \n correspondence can't find,please manual setting";

    /// <summary>The table given, else the one at its resource path; null (logged) when there is none.</summary>
    public static DressTypeCorrespondence? Table(SceneObject owner, DressTypeCorrespondence? given)
    {
        var table = given ?? owner.Host.Templates.LoadAsset<DressTypeCorrespondence>(DressTypeCorrespondence.ResourcePath);
        if (table is null) Log.Error(MissingTable);
        return table;
    }

    public static void Scan(SceneObject root, DressTypeCorrespondence table, List<DressUpTypePackage> types, List<DressUpResourcePackage> packages)
    {
        types.Clear();
        packages.Clear();
        table.GetAllRelationship();
        var names = OrderedNames(table);

        foreach (var t in FindAll(root, Class1Prefix))
            if (TypeOf(t, names) is { } type) types.Add(new DressUpTypePackage { dressType = type, spriteTran = t });
        foreach (var t in FindAll(root, Class2Prefix))
            if (TypeOf(t, names) is { } type) packages.Add(new DressUpResourcePackage { dressType = type, iconPackage = t });
        foreach (var t in FindAll(root, Entity1Prefix))
            AssignFirstLayer(t, names, packages);
        foreach (var t in FindAll(root, Entity2Prefix))
            if (TypeOf(t, names) is { } type && Package(packages, type) is { } p) p.template2Package = t;
        foreach (var t in FindAll(root, Entity3Prefix))
            if (TypeOf(t, names) is { } type && Package(packages, type) is { } p) p.template3Package = t;
    }

    // A first-layer container goes to the first category it names that has icons; each miss is logged.
    private static void AssignFirstLayer(Transform t, List<(string Name, DressType Type)> names, List<DressUpResourcePackage> packages)
    {
        foreach (var (name, type) in names)
        {
            if (!t.Object.Name.Contains(name, StringComparison.Ordinal)) continue;
            if (Package(packages, type) is { } p)
            {
                p.template1Package = t;
                return;
            }
            Log.Debug("dressUpResourcePackage is null:" + type);
        }
    }

    public static DressUpResourcePackage? Package(List<DressUpResourcePackage> packages, DressType type)
        => packages.FirstOrDefault(p => p.dressType == type);

    private static List<(string, DressType)> OrderedNames(DressTypeCorrespondence table)
    {
        var list = new List<(string, DressType)>();
        foreach (var row in table.dataList)
        {
            if (row?.customNameList is null) continue;
            foreach (var name in row.customNameList)
                if (!string.IsNullOrEmpty(name)) list.Add((name, row.dressType));
        }
        return list;
    }

    /// <summary>The category of the first table name (in table order) the object's name holds.</summary>
    public static DressType? TypeOf(Transform t, List<(string Name, DressType Type)> names)
    {
        foreach (var (name, type) in names)
            if (t.Object.Name.Contains(name, StringComparison.Ordinal)) return type;
        return null;
    }

    /// <summary>The object and its descendants whose names start with the prefix, depth first in hierarchy order.</summary>
    public static void FindAllChildTransform(Transform parent, string prefix, List<Transform> into)
    {
        if (parent.Object.Name.StartsWith(prefix, StringComparison.Ordinal)) into.Add(parent);
        foreach (var child in parent.Object.Children) FindAllChildTransform(child.Transform, prefix, into);
    }

    private static List<Transform> FindAll(SceneObject root, string prefix)
    {
        var list = new List<Transform>();
        FindAllChildTransform(root.Transform, prefix, list);
        return list;
    }
}
