namespace Sprinkle.Game;

/// <summary>An item by id and category.</summary>
[Serializable]
public class DressUpItemInfo
{
    public int id;
    public DressType dressType;
}
