namespace Sprinkle.Game;

/// <summary>The catalogue items of one category.</summary>
[Serializable]
public class DressDataList
{
    public DressType type;
    public List<DressDataItem> dressItems = new();
}
