using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The category grid.</summary>
public class List1GridAdapter : GridAdapter<DressClass1, List1GridAdapter.MyGridItemViewsHolder>
{
    /// <summary>A category cell: the item component sits on its view root or the root's parent.</summary>
    public class MyGridItemViewsHolder : GridViewsHolder
    {
        public Class1GridAdapterItem? item;

        public override void CollectViews() => item = root?.GetComponentInParent<Class1GridAdapterItem>();
    }

    public void SetItems(IList<DressClass1> items) => List.ResetItems(items);

    public void AddItemsAt(int index, IList<DressClass1> items) => List.InsertItems(index, items);

    public void RemoveItemsFrom(int index, int count) => List.RemoveItems(index, count);

    protected override void UpdateCellViewsHolder(MyGridItemViewsHolder holder)
    {
        if (holder.ItemIndex < 0 || holder.ItemIndex >= List.Count) return;
        holder.item?.SetData(List[holder.ItemIndex]);
    }

    /// <summary>Taps the category in the first cell that shows.</summary>
    public void ClickDefaultBtn() => GetCellViewsHolder(0)?.item?.BtnClick();
}
