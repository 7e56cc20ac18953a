/*
 * Gathers category pictures and part containers by passing its own object to DressUpHierarchyScan,
 * which does the matching. SetFilePath has to run before GetDressUpResourcePackage, which searches
 * only what PackageList holds.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Scans a dress-up hierarchy by its name prefixes and keeps what it found.</summary>
public class MyDressUpManager : Behaviour
{
    public List<DressUpTypePackage> typePackageList = new();
    public List<DressUpResourcePackage> PackageList = new();
    public DressTypeCorrespondence? correspondence;

    public void SetFilePath()
    {
        correspondence = DressUpHierarchyScan.Table(Object, correspondence);
        // Without a table the lists keep their earlier contents.
        if (correspondence is null) return;
        typePackageList ??= new();
        PackageList ??= new();
        DressUpHierarchyScan.Scan(Object, correspondence, typePackageList, PackageList);
    }

    public void FindAllChildTransform(Transform parent, string prefix, List<Transform> into)
        => DressUpHierarchyScan.FindAllChildTransform(parent, prefix, into);

    public DressUpResourcePackage? GetDressUpResourcePackage(DressType type) => DressUpHierarchyScan.Package(PackageList, type);
}
