namespace Sprinkle.Game;

/// <summary>The item list bound to a grid: every change of its items tells the grid so.</summary>
public sealed class GridItemList<T> : List<T>
{
    private readonly Action _changed;

    public GridItemList(Action changed) => _changed = changed;

    public void ResetItems(IEnumerable<T> items)
    {
        Clear();
        AddRange(items);
        _changed();
    }

    public void InsertItems(int index, IEnumerable<T> items)
    {
        InsertRange(Math.Clamp(index, 0, Count), items);
        _changed();
    }

    public void RemoveItems(int index, int count)
    {
        if (index < 0 || index >= Count) return;
        RemoveRange(index, Math.Min(count, Count - index));
        _changed();
    }

    public void NotifyListChanged() => _changed();
}
