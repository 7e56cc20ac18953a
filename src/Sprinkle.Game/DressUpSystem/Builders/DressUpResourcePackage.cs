using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>What the hierarchy holds for one category: its item icons and up to three layers of model parts.</summary>
[Serializable]
public class DressUpResourcePackage
{
    public DressType dressType;
    public Transform? iconPackage;
    public Transform? template1Package;
    public Transform? template2Package;
    public Transform? template3Package;
}
