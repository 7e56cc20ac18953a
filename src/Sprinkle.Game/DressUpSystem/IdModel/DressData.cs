using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The item catalogue: one list of items per category.</summary>
[Serializable]
public class DressData : DressDataAsset<DressDataList>
{
    public void Clear() => dataList.Clear();

    /// <summary>The first item with that id among the lists of that type, in list order.</summary>
    public DressDataItem? GetItemWithId(DressType type, int id)
    {
        foreach (var list in dataList)
        {
            if (list is null || list.type != type) continue;
            foreach (var item in list.dressItems)
                if (item is not null && item.id == id) return item;
        }
        Log.Debug("dressItem is not exist");
        return null;
    }
}
