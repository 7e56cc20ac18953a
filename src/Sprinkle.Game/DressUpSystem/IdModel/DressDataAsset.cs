namespace Sprinkle.Game;

/// <summary>A data asset holding one list of records; a missing list reads as empty.</summary>
[Serializable]
public abstract class DressDataAsset<T>
{
    private List<T>? _dataList = new();

    public List<T> dataList
    {
        get => _dataList ??= new List<T>();
        set => _dataList = value;
    }

    public int GetDataCount() => dataList.Count;

    public void AddItem(T item) => dataList.Add(item);

    /// <summary>The record at an index, or the default past either end.</summary>
    public T? GetItem(int index) => index >= 0 && index < dataList.Count ? dataList[index] : default;
}
