/*
 * Ties a button to one item id, which a click sends through DressUpEvent. SetData stores the id
 * and resizes the button; SetIcon does not, so UpdateBtnSize has to follow a later change of
 * picture.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An item button: announces its item; sized to hold its icon.</summary>
public class Class2Btn : Behaviour
{
    public Image? iconImg;
    public int itemId;
    public float minHeight = 50f;
    public float minWidth = 50f;

    private DressDataItem? _item;

    protected override void OnStart()
    {
        if (Object.GetComponent<Button>() is { } button) button.OnClick.AddListener(BtnClick);
    }

    public void SetIcon(Sprite? sprite) => CellSlot.SetIcon(iconImg, sprite);

    public void SetData(DressDataItem? item)
    {
        _item = item;
        itemId = item?.id ?? 0;
        UpdateBtnSize();
    }

    public void UpdateBtnSize()
    {
        if (Transform is not RectTransform rt) return;
        // A live image decides the size, otherwise the item's icon template. With minimums of 50,
        // a 120 by 30 icon gives 120 by 50.
        var icon = iconImg.IsAlive() ? CellSlot.SizeOf(iconImg!.Object) : CellSlot.SizeOf(_item?.iconTemplate);
        rt.SetSize(new Vector2(MathF.Max(minWidth, icon.X), MathF.Max(minHeight, icon.Y)));
    }

    public void BtnClick() => DressUpEvent.ChangeItem(itemId);
}
