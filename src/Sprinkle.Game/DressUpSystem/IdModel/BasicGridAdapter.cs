using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The item grid: the tapped cell stays lit until another is tapped or the list changes.</summary>
public class BasicGridAdapter : GridAdapter<DressDataItem, BasicGridAdapter.MyGridItemViewsHolder>
{
    /// <summary>An item cell: the item component sits on its view root or the root's parent.</summary>
    public class MyGridItemViewsHolder : GridViewsHolder
    {
        public Class2GridAdapterItem? item;

        public override void CollectViews() => item = root?.GetComponentInParent<Class2GridAdapterItem>();
    }

    public int selectedIndex = -1;

    /// <summary>A new list: the cells take the height of its first icon, nothing is selected.</summary>
    public void SetItems(IList<DressDataItem> items)
    {
        if (items.Count > 0)
        {
            if (cellTemplate.IsAlive() && items[0]?.iconTemplate is { } icon)
                cellTemplate!.GetOrAddComponent<LayoutElement>().PreferredHeight = CellSlot.SizeOf(icon).Y;
            ClearCells();
            Init();
        }
        selectedIndex = -1;
        List.ResetItems(items);
    }

    public void AddItemsAt(int index, IList<DressDataItem> items) => List.InsertItems(index, items);

    public void RemoveItemsFrom(int index, int count) => List.RemoveItems(index, count);

    protected override void UpdateCellViewsHolder(MyGridItemViewsHolder holder)
    {
        var index = holder.ItemIndex;
        if (index < 0 || index >= List.Count || holder.item is not { } cell) return;
        cell.SetData(List[index], index == selectedIndex, () =>
        {
            selectedIndex = index;
            cell.BtnClick();
            Refresh();
        });
    }
}
